namespace Quorvane.Desktop.Tests.Hosting;

public class FirstWindowTests
{
    [Theory]
    // work area (x, y, width, height), then the window placed in it
    [InlineData(0, 0, 1920, 1080, 690, 60, 540, 960)]
    [InlineData(0, 0, 2560, 1440, 920, 80, 720, 1280)]
    [InlineData(0, 0, 3840, 2160, 1380, 120, 1080, 1920)]
    // A panel along the top: the window is centred in what is left below it.
    [InlineData(0, 32, 1366, 736, 503, 80, 360, 640)]
    // A second monitor to the right of the first.
    [InlineData(1920, 0, 1280, 1024, 2308, 64, 504, 896)]
    // A monitor turned portrait: the height still decides.
    [InlineData(0, 0, 1080, 1920, 63, 112, 954, 1696)]
    // A work area too narrow for 9:16 at that height: the width decides.
    [InlineData(0, 0, 400, 1400, 24, 388, 351, 624)]
    public void The_first_window_is_9_by_16_and_centred_in_the_work_area(int x, int y, int width, int height, int windowX, int windowY, int windowWidth, int windowHeight)
    {
        var window = FirstWindow.Place(new DesktopRect(x, y, width, height));

        Assert.Equal((windowX, windowY, windowWidth, windowHeight), (window.X, window.Y, window.Width, window.Height));
        Assert.Equal(9 * window.Height, 16 * window.Width);
        Assert.InRange(window.X, x, x + width - window.Width);
        Assert.InRange(window.Y, y, y + height - window.Height);
    }

    [Fact]
    public void A_tiny_work_area_still_gets_a_window()
    {
        var window = FirstWindow.Place(new DesktopRect(0, 0, 8, 8));
        Assert.Equal((9, 16), (window.Width, window.Height));
    }

    [Fact]
    public void Only_a_run_without_a_size_is_fitted_to_the_monitor()
    {
        var fitted = DesktopOptions.Parse([]);
        Assert.Equal((0, 0), (fitted.Width, fitted.Height));
        var exact = DesktopOptions.Parse(["--size", "400x1400"]);
        Assert.Equal((400, 1400), (exact.Width, exact.Height));
    }
}

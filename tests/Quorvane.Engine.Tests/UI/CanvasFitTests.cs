namespace Quorvane.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    public static TheoryData<int, int, float> Windows => new()
    {
        // window width, height, expected scale for a 720 x 1280 reference
        { 720, 1280, 1f },
        { 1080, 1920, 1.5f },
        { 360, 640, 0.5f },
        // Narrow and tall: the width decides.
        { 400, 1400, 400f / 720f },
        // Wide: the height decides.
        { 1400, 800, 800f / 1280f },
        { 3840, 2160, 2160f / 1280f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_fitting_canvas_takes_the_smaller_ratio_and_shows_its_whole_reference_area(int width, int height, float scale)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.FitWhole = true;
        // A blend that would let a narrow window cut the sides must not count once the canvas fits whole.
        canvas.MatchWidthOrHeight = 1f;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 720f - 0.01f && canvas.Size.Y >= 1280f - 0.01f, $"canvas is {canvas.Size}");
        // One side always meets the window's edge exactly.
        Assert.True(MathF.Abs(canvas.Size.X - 720f) < 0.01f || MathF.Abs(canvas.Size.Y - 1280f) < 0.01f);
        // The canvas's corners are the window's corners.
        var corner = canvas.CanvasToScreen(canvas.Size);
        Assert.Equal(width, corner.X, 1);
        Assert.Equal(0f, corner.Y, 1);
    }
}

/*
 * Checks that a canvas's reference width is chosen from the ratio of screen width to height while
 * its reference height stays at 1280, both at launch and after a resize.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.UI;

public sealed class MainUIHelperTests
{
    /// <summary>
    /// The canvas exists only once LoadNow has run the scene callback, and the frame after it gives
    /// the helper its chance to act before a test reads the width.
    /// </summary>
    private static (HeadlessHost Host, Canvas Canvas) Launch(int width, int height)
    {
        var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas canvas = null!;
        host.Scenes.Register(0, "UI", _ =>
        {
            var root = new GameObject("Canvas");
            canvas = root.AddComponent<Canvas>();
            canvas.ReferenceResolution = new Vector2(720f, 1280f);
            root.AddComponent<MainUIHelper>();
        });
        host.Scenes.LoadNow(0);
        host.RunFrames(1);
        return (host, canvas);
    }

    /// <summary>
    /// The limits are inclusive: 700/1000 = 0.7 still gives 800 and 0.701 gives 1150, a square
    /// still gives 1150 and 1.0001 gives 1640.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 800f)]
    [InlineData(700, 1000, 800f)]
    [InlineData(701, 1000, 1150f)]
    [InlineData(1000, 1000, 1150f)]
    [InlineData(10001, 10000, 1640f)]
    [InlineData(1920, 1080, 1640f)]
    public void The_reference_width_follows_the_screen_shape_and_the_height_stays(int width, int height, float expected)
    {
        var (host, canvas) = Launch(width, height);
        using var _ = host;

        Assert.Equal(new Vector2(expected, 1280f), canvas.ReferenceResolution);
    }

    [Fact]
    public void A_resized_screen_picks_again()
    {
        var (host, canvas) = Launch(720, 1280);
        using var _ = host;

        host.ScreenWidth = 1400;
        host.ScreenHeight = 1000;
        host.RunFrames(1);

        Assert.Equal(1640f, canvas.ReferenceResolution.X);
    }
}

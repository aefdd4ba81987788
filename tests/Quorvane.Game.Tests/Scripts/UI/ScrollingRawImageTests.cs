/*
 * Runs a scrolling image for a set number of frames and checks that only the X of its UV rectangle
 * moves, by speed times time, and wraps at ten.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.UI;

public sealed class ScrollingRawImageTests
{
    /// <summary>
    /// No frame is run here, so the frame count a test gives is the whole scrolling time.
    /// </summary>
    private static (HeadlessHost Host, RawImage Image) Launch(UiRect uv, float speed)
    {
        var host = new HeadlessHost(new HostOptions());
        RawImage image = null!;
        host.Scenes.Register(0, "UI", _ =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            var go = new GameObject("Pattern", root.Transform);
            image = go.AddComponent<RawImage>();
            image.UvRect = uv;
            go.AddComponent<ScrollingRawImage>().ScrollSpeed = speed;
        });
        host.Scenes.LoadNow(0);
        return (host, image);
    }

    /// <summary>
    /// At 60 frames a second, 9.95 + 6/60 = 10.05 wraps to 0.05, and 9.5 + 1 = 10.5 wraps to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 60, 0.1f)]
    [InlineData(0f, 0.5f, 120, 1f)]
    [InlineData(9.95f, 6f, 1, 0.05f)]
    [InlineData(9.5f, 1f, 60, 0.5f)]
    public void The_texture_moves_at_its_speed_and_wraps_back_by_ten_widths(float startX, float speed, int frames, float expectedX)
    {
        var (host, image) = Launch(new UiRect(startX, 0.25f, 9f, 2.5f), speed);
        using var _ = host;

        host.RunFrames(frames);

        Assert.Equal(expectedX, image.UvRect.X, 3);
        Assert.Equal(new UiRect(image.UvRect.X, 0.25f, 9f, 2.5f), image.UvRect);
    }
}

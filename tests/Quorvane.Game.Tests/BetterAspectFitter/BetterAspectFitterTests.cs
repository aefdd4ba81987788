/*
 * Checks how BetterAspectFitter picks one layout entry from its list by comparing screen width
 * over height with each entry's ratio. Fit builds a one-panel scene on a headless host, fills the
 * list and loads the scene; the tests then read the panel's position and size to see which entry
 * was applied. The host goes back to the test, which has to dispose it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Tests.AspectFitting;

public sealed class BetterAspectFitterTests
{
    /// <summary>
    /// Differs from the position and size of the entries Fit creates, so a panel nobody touched can
    /// be told from one given entry 0 at (0, 0).
    /// </summary>
    private static readonly Vector2 SceneLayout = new(11f, 22f);

    /// <summary>Builds an element listing one entry per ratio (width part, height part); entry i has position (i, -i).</summary>
    private static (HeadlessHost Host, CapturingLogSink Log, BetterAspectFitter Fitter) Fit(int screenWidth, int screenHeight, params (float W, float H)[] ratios)
    {
        var log = new CapturingLogSink();
        var host = new HeadlessHost(new HostOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight, Log = log });
        BetterAspectFitter fitter = null!;
        // The callback runs inside LoadNow, so fitter is null until then. The entries are filled
        // in after AddComponent, so the fitter can only choose correctly once the callback has got
        // past the loop.
        host.Scenes.Register(0, "Fit", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var element = new GameObject("Panel", canvas.Transform);
            var rect = element.AddComponent<RectTransform>();
            rect.AnchoredPosition = SceneLayout;
            rect.SizeDelta = SceneLayout;
            fitter = element.AddComponent<BetterAspectFitter>();
            for (var i = 0; i < ratios.Length; i++)
            {
                fitter.AddNew();
                fitter.betterAspectObjects[i].targetAspectRatio = new Vector2(ratios[i].W, ratios[i].H);
                fitter.betterAspectObjects[i].targetPosition = new Vector2(i, -i);
                fitter.betterAspectObjects[i].targetSize = new Vector2(100f + i, 200f + i);
            }
        });
        host.Scenes.LoadNow(0);
        return (host, log, fitter);
    }

    // Width and height of the screen, the listed ratios, the entry expected and whether the list reads as rising.
    public static TheoryData<int, int, (float, float)[], int, bool> Picks => new()
    {
        // One entry is always taken.
        { 500, 1000, [(9f, 16f)], 0, true },
        { 1600, 900, [(9f, 16f)], 0, true },
        // Falling ratios 0.75, 0.5625, 0.45: the narrowest ratio still at least the screen's.
        { 500, 1000, [(3f, 4f), (9f, 16f), (9f, 20f)], 1, false },
        { 800, 1000, [(3f, 4f), (9f, 16f), (9f, 20f)], 0, false },
        { 450, 1000, [(3f, 4f), (9f, 16f), (9f, 20f)], 2, false },
        { 300, 1000, [(3f, 4f), (9f, 16f), (9f, 20f)], 2, false },
        { 720, 1280, [(3f, 4f), (9f, 16f), (9f, 20f)], 1, false },
        // Rising ratios 0.45, 0.5625, 0.75: the widest ratio the screen still reaches.
        { 720, 1280, [(9f, 20f), (9f, 16f), (3f, 4f)], 1, true },
        { 400, 1000, [(9f, 20f), (9f, 16f), (3f, 4f)], 0, true },
        { 800, 1000, [(9f, 20f), (9f, 16f), (3f, 4f)], 2, true },
        { 600, 1000, [(9f, 20f), (9f, 16f), (3f, 4f)], 1, true },
    };

    /// <summary>
    /// The position (i, -i) and size (100 + i, 200 + i) identify the entry applied. A 500 × 1000
    /// screen has ratio 0.5, so a falling list gives 0.5625 at index 1. A screen outside the listed
    /// range gets the nearest end: 0.8 takes 0.75 and 0.3 takes 0.45. An equal ratio, 720 / 1280 =
    /// 0.5625, counts as a match in both directions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Picks))]
    public void It_applies_the_entry_that_fits_the_screen_best(int width, int height, (float, float)[] ratios, int expected, bool rising)
    {
        var (host, _, fitter) = Fit(width, height, ratios);
        using var _host = host;

        var rect = fitter.rect!;
        Assert.Equal(new Vector2(expected, -expected), rect.AnchoredPosition);
        Assert.Equal(new Vector2(100f + expected, 200f + expected), rect.SizeDelta);
        Assert.Equal(rising, fitter.moreThan);
    }

    [Fact]
    public void An_empty_list_keeps_the_scene_layout_and_the_screen_is_logged()
    {
        var (host, log, fitter) = Fit(720, 1280);
        using var _host = host;

        Assert.Equal(SceneLayout, fitter.rect!.AnchoredPosition);
        Assert.Equal(SceneLayout, fitter.rect.SizeDelta);
        Assert.Contains("Screen Res: 720 x 1280 @ 60Hz      aspectRatioNormalised: 0.5625", log.Infos);
    }

    [Fact]
    public void The_choice_is_made_once_and_a_later_resolution_does_not_redo_it()
    {
        var (host, _, fitter) = Fit(500, 1000, (3f, 4f), (9f, 16f));
        using var _host = host;

        // At 900 × 1000 the ratio 0.9 would pick entry 0 at (0, 0); staying at (1, -1) shows that
        // the running frames do not choose again.
        host.ScreenWidth = 900;
        host.RunFrames(3);

        Assert.Equal(new Vector2(1f, -1f), fitter.rect!.AnchoredPosition);
    }

    [Fact]
    public void Remove_drops_the_entry_at_its_index()
    {
        var (host, _, fitter) = Fit(720, 1280, (1f, 1f), (2f, 1f), (3f, 1f));
        using var _host = host;

        fitter.Remove(1);

        // The width parts 1, 2 and 3 serve as labels, so the check also covers the order of the
        // entries left.
        Assert.Equal([1f, 3f], fitter.betterAspectObjects.Select(e => e.targetAspectRatio.X));
    }
}

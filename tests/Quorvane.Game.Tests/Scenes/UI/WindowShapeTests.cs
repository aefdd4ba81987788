/*
 * Opens the game at several window shapes and measures where its screens land in pixels. Each test
 * launches a rig at the given size, lets six seconds pass, brings up what it needs and runs a few
 * settling frames before measuring. One test sweeps the main screen and the states listed by
 * ScreenFitViews, gathering offenders in a list; the others look closely at the travel page and
 * the premium upgrade shop. The small helpers at the end turn rectangle corners into screen
 * positions, with y growing downwards.
 */
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes.UI;

/// <summary>The main screen and every screen state stay inside windows of every shape the game supports.</summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// Frames run after a screen opens or closes, so that its layout has come to rest before it is
    /// measured.
    /// </summary>
    private const int SettleFrames = 12;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(400, 1400)]
    [InlineData(1400, 800)]
    [InlineData(3840, 2160)]
    public void Nothing_runs_off_the_window(int width, int height)
    {
        using var rig = new GameRig(GameRigOptions.Screens with { ScreenWidth = width, ScreenHeight = height });
        rig.Seconds(6f);
        var views = ScreenFitViews.All(rig.Host.Ui.TextMeasurer);
        // Closes the views first so that the main screen is inspected on its own.
        ScreenFitViews.CloseAll(views);
        rig.Host.RunFrames(SettleFrames, GameRigOptions.ScreensDelta);

        var off = new List<string>();
        rig.Host.Ui.Collect();
        OffWindow(rig, Objects.FindFirst<GameManager>()!.currentMoneyText!.Rect.Canvas!.GameObject, "main screen", off);
        foreach (var view in views)
        {
            foreach (var open in view.States)
            {
                // Each state starts from closed screens; otherwise one left open by the previous
                // state would be measured along with it.
                ScreenFitViews.CloseAll(views);
                open();
                rig.Host.RunFrames(SettleFrames, GameRigOptions.ScreensDelta);
                rig.Host.Ui.Collect();
                OffWindow(rig, view.Root, view.Name, off);
            }
        }
        // Failures are gathered over all states and reported together. Distinct drops repeats of
        // an element that runs off in several states of one view.
        Assert.Empty(off.Distinct());
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(400, 1400)]
    // Wide windows give the row of pages its wider margin.
    [InlineData(1400, 800)]
    [InlineData(1000, 1000)]
    public void The_travel_page_shown_stands_in_the_middle_of_its_card(int width, int height)
    {
        using var rig = new GameRig(GameRigOptions.Screens with { ScreenWidth = width, ScreenHeight = height });
        rig.Seconds(6f);
        rig.Travel.SetUp();
        rig.Host.RunFrames(SettleFrames, GameRigOptions.ScreensDelta);

        var pages = rig.Travel.contentSection!;
        // The card is two levels above the row of pages, so a change in that nesting breaks this
        // lookup.
        var card = RectTransform.Of(pages.Transform.Parent!.Parent!.GameObject);
        var page = RectTransform.Of(pages.Transform.GetChild(rig.Travel.currentPage).GameObject);
        // The page must match its card to one decimal place, while the card may be up to a pixel
        // off the window's middle.
        Assert.Equal(ScreenMiddle(card), ScreenMiddle(page), 1);
        Assert.InRange(ScreenMiddle(card), width / 2f - 1f, width / 2f + 1f);
    }

    [Theory]
    [InlineData(1400, 800)]
    [InlineData(1000, 1000)]
    public void On_a_wide_window_every_premium_upgrade_row_shows_without_scrolling(int width, int height)
    {
        using var rig = new GameRig(GameRigOptions.Screens with { ScreenWidth = width, ScreenHeight = height });
        rig.Seconds(6f);
        var shop = Objects.FindFirst<PremiumUpgradeShop>()!;
        // Opened twice: the second opening must not grow the card again.
        shop.SetupScreen();
        shop.SetupScreen();
        rig.Host.RunFrames(SettleFrames, GameRigOptions.ScreensDelta);

        var view = shop.scrollRect!.Viewport!;
        var rows = shop.scrollRect.Content!;
        var card = RectTransform.Of(view.Transform.Parent!.GameObject);
        // With the rows exactly as tall as the viewport there is nothing to scroll, so scrolling
        // is off.
        Assert.False(shop.scrollRect.Enabled);
        Assert.Equal(rows.SizeDelta.Y, view.SizeDelta.Y);
        // A chain from the inside out: rows end within the viewport, the viewport within the card,
        // the card within the window. Half a pixel is allowed for rounding at the first step.
        Assert.InRange(ScreenBottom(rows), 0f, ScreenBottom(view) + 0.5f);
        Assert.InRange(ScreenBottom(view), 0f, ScreenBottom(card));
        Assert.InRange(ScreenBottom(card), 0f, height);
    }

    private static float ScreenMiddle(RectTransform rect) => (ScreenCorner(rect, rect.Rect.Min).X + ScreenCorner(rect, rect.Rect.Max).X) / 2f;

    /// <summary>The screen row (y down) of the rectangle's lower edge.</summary>
    private static float ScreenBottom(RectTransform rect) => ScreenCorner(rect, rect.Rect.Min).Y;

    private static System.Numerics.Vector2 ScreenCorner(RectTransform rect, System.Numerics.Vector2 corner) =>
        rect.Canvas!.CanvasToScreen(System.Numerics.Vector2.Transform(corner, rect.LocalToCanvas));

    /// <summary>
    /// Only the off-screen problem counts here; other findings of the inspection are ignored.
    /// Entries are added to the caller's list.
    /// </summary>
    private static void OffWindow(GameRig rig, GameObject root, string name, List<string> off) =>
        off.AddRange(UiFitCheck.Inspect(rig.Host.Ui, root).Where(f => f.Problem == "runs off the screen").Select(f => $"{name}: {UiFitCheck.PathOf(f.Label.GameObject)}"));
}

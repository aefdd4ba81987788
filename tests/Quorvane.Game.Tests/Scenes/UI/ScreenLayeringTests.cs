/*
 * Checks that an open screen wins the pointer over the floating buttons. Launched starts a game
 * and shows the floating buttons, then Open brings up one screen by name and returns the object
 * that shows it. The first theory hit-tests points across each visible button under that object,
 * and the second sends a real press and release to the Close button. Both take their names from
 * lists that must match the cases in Open, and both run half a second of frames before they look
 * at positions.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Scripts;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes.UI;

/// <summary>Every screen that opens over the main screen takes the clicks on its own buttons while every floating button is shown.</summary>
public sealed class ScreenLayeringTests
{
    /// <summary>
    /// Each name is a key of the switch in Open; a name without a case there throws
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "upgrade", "missions", "purchase", "travel", "settings", "settings-prompt", "premium-store", "premium-upgrades", "boosts",
        "idle-payout", "review", "offer", "advert-confirm", "consent", "achievements", "debug", "cheats", "simulator", "tuning",
    ];

    /// <summary>Opens <paramref name="screen"/> as the game does and returns the object that shows it.</summary>
    private static GameObject Open(string screen)
    {
        // Needs a launched game, because the cases reach the screens through the managers'
        // instances and the objects in the scene.
        var game = GameManager.Instance!;
        switch (screen)
        {
            case "upgrade":
                UpgradeScreen.Instance!.SetupScreen(game.stationManager!.conveyers[0]);
                return UpgradeScreen.Instance.upgradeScreen!;
            case "missions":
                MissionManager.Instance!.missionScreen!.GameObject.SetActive(true);
                return MissionManager.Instance.missionScreen.GameObject;
            case "purchase": return FramePanel("Purchase screen");
            case "travel":
                game.stationManager!.travelScreen!.SetUp();
                // Returns the root panel inside the screen's object, so the tests judge the
                // panel's buttons and whether the panel itself is still active.
                return game.stationManager.travelScreen.GameObject.GetChild(ScreenFrame.RootPanel);
            case "settings":
                Press("Settings button");
                return Objects.FindFirst<SettingsMenu>()!.GameObject;
            case "settings-prompt":
                Press("Settings button");
                Press("Delete");
                // Returns just the prompt, so the buttons of the settings menu beneath it are not
                // checked; the prompt is expected to cover them.
                return Objects.FindFirst<SettingsMenu>()!.Transform.Find("Delete prompt")!.GameObject;
            case "premium-store":
                OfferManager.Instance!.premiumShop!.GameObject.SetActive(true);
                return OfferManager.Instance.premiumShop.GameObject;
            case "premium-upgrades":
                var upgrades = Objects.FindFirst<PremiumUpgradeShop>()!;
                upgrades.SetupScreen();
                return upgrades.upgradeScreen!;
            case "boosts":
                MonitisationManager.Instance!.marketingScreen!.GameObject.SetActive(true);
                return MonitisationManager.Instance.marketingScreen.GameObject;
            case "idle-payout":
                game.idlePayoutScreen!.GameObject.SetActive(true);
                game.idlePayoutScreen.SetUp(new BigDouble(1234), new TimeSpan(2, 35, 0));
                return game.idlePayoutScreen.GameObject;
            case "review":
                game.ShowReviewRequestScreen();
                return game.reviewScreen!;
            case "offer":
                OfferManager.Instance!.SetUpScreen(12);
                return OfferManager.Instance.OfferInfoScreen!;
            case "advert-confirm":
                MonitisationManager.Instance!.ShowAdScreen("Ultimate");
                return MonitisationManager.Instance.AdConfirmScreen!;
            case "consent":
                MonitisationManager.Instance!.blocker!.SetActive(true);
                MonitisationManager.Instance.consentPrompt!.SetActive(true);
                // Both objects are switched on, but the blocker is returned, so the checks take in
                // the buttons found beneath it.
                return MonitisationManager.Instance.blocker;
            case "achievements":
                SocialManager.Instance!.ShowAchievements();
                return ((AchievementsScreen)SocialManager.Instance.achievementsScreen!).GameObject;
            case "debug": return FramePanel("Debug panel");
            case "cheats": return FramePanel("Cheat menu");
            case "simulator": return FramePanel("Simulator screen");
            case "tuning": return FramePanel("Tuning screen");
            default: throw new ArgumentException(screen);
        }
    }

    /// <summary>
    /// Calls the click handler directly, without a hit test, so opening a screen does not depend on
    /// the layering under test. First throws if no button has the name.
    /// </summary>
    private static void Press(string name) => Objects.FindAll<Button>().First(b => b.GameObject.Name == name).OnPointerClick();

    /// <summary>Shows the panel of a screen that stands on a canvas of its own.</summary>
    private static GameObject FramePanel(string name)
    {
        var panel = Objects.FindAll<Canvas>().First(c => c.GameObject.Name == name).Transform.Find("Panel")!.GameObject;
        panel.SetActive(true);
        return panel;
    }

    private static GameRig Launched()
    {
        var rig = new GameRig(GameRigOptions.Screens with { Save = save => save.lastLogoffTime = GameRigOptions.ScreensStart });
        rig.Seconds(4f);
        // The floating buttons are shown before any screen opens, so the screen has to come out
        // above buttons that are already there.
        FloatingButtonsRecipe.ShowAll();
        rig.Seconds(0.5f);
        return rig;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_an_open_screen_takes_the_clicks_across_it_over_the_floating_buttons(string screen)
    {
        using var rig = Launched();
        var top = Open(screen);
        rig.Seconds(0.5f);

        var ui = rig.Host.Ui;
        var checkedButtons = 0;
        foreach (var item in ui.DrawList)
        {
            // Keeps only the graphic a button names as its target. Captions and icons inside the
            // button are drawn items too, but would repeat the check with smaller rectangles.
            if (item.Graphic.GameObject.GetComponentInParent<Button>() is not { } button || button.TargetGraphic != item.Graphic) continue;
            // Buttons outside the opened screen, the floating ones included, are not expected to
            // take clicks here.
            if (!IsUnder(button.Transform, top.Transform)) continue;
            // The rectangle is in the item's own space: ToCanvas takes it to the canvas, and
            // CanvasToScreen then gives the pixels that HitTest expects.
            var centre = Vector2.Transform(item.Rect.Center, item.ToCanvas);
            // A button scrolled out of its view is not there to press.
            if (item.Clip >= 0 && !ui.Clips[item.Clip].Contains(centre)) continue;
            var point = item.Canvas.CanvasToScreen(centre);
            // A button whose centre lies outside the window cannot be pressed there, so it is
            // skipped and not counted.
            if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) continue;

            // The centre, and four points halfway from it to the corners.
            foreach (var (dx, dy) in new[] { (0f, 0f), (-0.25f, -0.25f), (0.25f, -0.25f), (-0.25f, 0.25f), (0.25f, 0.25f) })
            {
                // The offsets are shares of the size: on a 100 by 40 button, -0.25 means 25 left
                // of the centre and 10 along the other axis, halfway to a corner.
                var local = item.Rect.Center + new Vector2(dx * item.Rect.Width, dy * item.Rect.Height);
                var at = item.Canvas.CanvasToScreen(Vector2.Transform(local, item.ToCanvas));
                // The hit may be a caption or icon, so it is traced up to its button before
                // comparing. Anything without a button above it counts as a miss.
                var hit = ui.HitTest(at)?.GameObject.GetComponentInParent<Button>();
                Assert.True(hit == button, $"{screen}: {at} of {Path(button.Transform)} goes to {(hit == null ? "nothing" : Path(hit.Transform))}");
            }
            checkedButtons++;
        }
        // Without this a screen that drew no button would pass, since the loop would have asserted
        // nothing.
        Assert.True(checkedButtons > 0, screen + " shows no button");
    }

    /// <summary>
    /// The screens whose opened object contains a button named "Close"; each name also needs its
    /// case in Open.
    /// </summary>
    public static TheoryData<string> ScreensWithClose() => ["upgrade", "missions", "purchase", "travel", "settings", "premium-store", "premium-upgrades", "boosts", "offer", "achievements"];

    [Theory]
    [MemberData(nameof(ScreensWithClose))]
    public void A_click_on_the_close_button_closes_the_screen_over_the_floating_buttons(string screen)
    {
        using var rig = Launched();
        var top = Open(screen);
        rig.Seconds(0.5f);
        var close = top.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Close");
        var rect = close.GetComponent<RectTransform>()!;
        var point = rect.Canvas!.CanvasToScreen(Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas));

        // One frame with the button down and one with it up at the same point make a click. It
        // travels through the input system, so a floating button lying on top would receive it
        // instead.
        foreach (var held in new[] { true, false })
        {
            rig.Host.Input.BeginFrame(point);
            rig.Host.Input.SetButton(0, held);
            rig.Host.Step(GameRigOptions.ScreensDelta);
        }

        // Looks at the whole hierarchy, so the screen also counts as closed when a parent was
        // switched off.
        Assert.False(top.ActiveInHierarchy, screen + " is still open");
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        // Starts at the transform itself, so a button that sits on the root object counts as under
        // it.
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>
    /// Builds the name from the topmost parent down, such as "Screens/Panel/Close", for the failure
    /// message.
    /// </summary>
    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}

/*
 * Assembles the advert and player-service objects at scene start and wires them to screens that
 * already exist. Build creates the manager first and fills its references to the landing, station
 * and idle-payout objects, then hands it to the consent, advert and marketing builders, and
 * finally returns it to the caller. The social, remote-configuration and notification components
 * each get their own object; only the social one is used further, by the trophy button.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.Ui;

/// <summary>
/// The monetisation object of the start scene (the offer manager joins it on the same object) with the consent gate,
/// the advert and boost screens, and the games-service, remote-configuration and notification components.
/// </summary>
public static class MonetisationBuilder
{
    public static MonitisationManager Build(Hud hud, ScreenManager screens, GameManager game, IdlePayoutScreen idlePayout, LandingScreen landing)
    {
        var root = new GameObject("Monetisation");
        var manager = root.AddComponent<MonitisationManager>();
        manager.landingScreen = landing;
        manager.stationManager = game.stationManager;
        manager.idlePayoutScreen = idlePayout;
        // Reached through the label's parent, since the button is that parent object; a missing
        // label or parent leaves this null.
        manager.idlePayoutButton = idlePayout.DoubleClaimText?.Transform.Parent?.GameObject.GetComponent<Button>();
        manager.GainMoneyScreen = idlePayout.GainMoneyScreen;
        manager.GainMoneyText = idlePayout.GainMoneyText;

        // The HUD canvas must already have a parent, because the screens are built beside the
        // canvas, not inside it.
        var screensRoot = hud.Canvas.Transform.Parent!;
        ConsentScreenBuilder.Build(screensRoot, manager);
        AdvertScreenBuilder.Build(hud.Canvas.Transform, screensRoot, manager);
        MarketingScreenBuilder.Build(hud, screens, manager);

        var social = new GameObject("Social").AddComponent<SocialManager>();
        BuildAchievementsButton(hud, social);
        new GameObject("Remote config").AddComponent<RemoteManager>();
        new GameObject("Notifications").AddComponent<NotificationManager>();
        return manager;
    }

    /// <summary>A trophy button hanging below the top bar, left of the settings and premium-upgrade buttons.</summary>
    private static void BuildAchievementsButton(Hud hud, SocialManager social)
    {
        var open = UiKit.Button(UiKit.Rect("Achievements button", hud.TopBar.Transform, new Vector2(1f, 0f), new Vector2(88f, 88f), new Vector2(-291f, -12f)), "",
            UiKit.Ink with { A = 215 });
        // With the pivot at the top-right corner, the offset places that corner, so the 88-unit
        // square spans 291 to 379 left of the bar's right edge.
        open.GetComponent<RectTransform>()!.Pivot = Vector2.One;
        var gold = Color.FromHex("#FFD75E");
        var cup = open.Transform;
        // Handles centre on the cup's side edges (±17, half its 34 width), so the cup added later
        // overlaps their inner halves.
        ScreenFrame.Piece("Handle left", cup, new Vector2(-17f, 10f), new Vector2(20f, 24f), gold with { A = 200 }, 10f);
        ScreenFrame.Piece("Handle right", cup, new Vector2(17f, 10f), new Vector2(20f, 24f), gold with { A = 200 }, 10f);
        ScreenFrame.Piece("Cup", cup, new Vector2(0f, 8f), new Vector2(34f, 36f), gold, 12f);
        ScreenFrame.Piece("Stem", cup, new Vector2(0f, -15f), new Vector2(9f, 14f), gold);
        ScreenFrame.Piece("Base", cup, new Vector2(0f, -24f), new Vector2(32f, 9f), gold, 3f);
        open.OnClick.AddListener(social.ShowAchievements);
    }
}

using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The monetisation object of the start scene (the offer manager joins it on the same object) with the consent gate,
/// the advert and boost screens, and the games-service, remote-configuration and notification components.
/// </summary>
public static class MonetisationBuilder
{
    public static MonitisationManager Build(Hud hud, ScreenManager screens, GameManager game, IdlePayoutScreen idlePayout, LandingScreen landing, GameServices services)
    {
        var root = new GameObject("Monetisation");
        var manager = root.AddComponent<MonitisationManager>();
        var online = services.Online();
        manager.adMediation = services.Ads();
        manager.consentManager = services.Consent();
        manager.onlineServices = online;
        manager.landingScreen = landing;
        manager.stationManager = game.stationManager;
        manager.idlePayoutScreen = idlePayout;
        manager.idlePayoutButton = idlePayout.DoubleClaimText?.Transform.Parent?.GameObject.GetComponent<Button>();
        manager.GainMoneyScreen = idlePayout.GainMoneyScreen;
        manager.GainMoneyText = idlePayout.GainMoneyText;

        var screensRoot = hud.Canvas.Transform.Parent!;
        ConsentScreenBuilder.Build(screensRoot, manager);
        AdvertScreenBuilder.Build(hud.Canvas.Transform, screensRoot, manager);
        MarketingScreenBuilder.Build(hud, screens, manager);

        var social = new GameObject("Social").AddComponent<SocialManager>();
        social.achievementsScreen = AchievementsScreenBuilder.Build(hud, screens);
        social.gamesServices = services.Games([.. social.achievementIds.Values], social.achievementsScreen);
        BuildAchievementsButton(hud, social);
        new GameObject("Remote config").AddComponent<RemoteManager>().onlineServices = online;
        new GameObject("Notifications").AddComponent<NotificationManager>().notifications = services.Notifications();
        return manager;
    }

    /// <summary>A trophy button hanging below the top bar, left of the settings and premium-upgrade buttons.</summary>
    private static void BuildAchievementsButton(Hud hud, SocialManager social)
    {
        var open = UiKit.Button(UiKit.Rect("Achievements button", hud.TopBar.Transform, new Vector2(1f, 0f), new Vector2(88f, 88f), new Vector2(-291f, -12f)), "",
            UiKit.Ink with { A = 215 });
        open.GetComponent<RectTransform>()!.Pivot = Vector2.One;
        AchievementsScreenBuilder.Trophy(open.Transform);
        open.OnClick.AddListener(social.ShowAchievements);
    }
}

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
        manager.idlePayoutButton = idlePayout.DoubleClaimText?.Transform.Parent?.GameObject.GetComponent<Button>();
        manager.GainMoneyScreen = idlePayout.GainMoneyScreen;
        manager.GainMoneyText = idlePayout.GainMoneyText;

        var screensRoot = hud.Canvas.Transform.Parent!;
        ConsentScreenBuilder.Build(screensRoot, manager);
        AdvertScreenBuilder.Build(hud.Canvas.Transform, screensRoot, manager);
        MarketingScreenBuilder.Build(hud, screens, manager);

        new GameObject("Social").AddComponent<SocialManager>();
        new GameObject("Remote config").AddComponent<RemoteManager>();
        new GameObject("Notifications").AddComponent<NotificationManager>();
        return manager;
    }
}

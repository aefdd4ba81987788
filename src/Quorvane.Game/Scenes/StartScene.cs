using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game.Scenes;

/// <summary>Scene 0: the whole game (managers, floor, street, camera and screens). Each location adds its own scene around it.</summary>
internal static class StartScene
{
    /// <summary>
    /// Where the camera first looks, under its rig: the first line whole, from the start of its belt to its end, between
    /// the main screen's top bar and its bottom buttons, and far enough right of the left-hand column of boost and
    /// marketing timers that none of them lies over a station; inside the camera's bounds.
    /// </summary>
    public static readonly Vector3 FirstView = new(0.1f, 0f, -11f);

    public static void Build(GameServices services)
    {
        var managers = new GameObject("Managers");
        var analytics = services.Analytics();
        var game = managers.AddComponent<GameManager>();
        game.analytics = analytics;
        game.reviewManagerFactory = services.Review;
        managers.AddComponent<PerformanceManager>().ap = services.Performance();
        managers.AddComponent<SoundManager>();

        var world = new GameObject("Plant");
        game.stationManager = FloorBuilder.Build(world.Transform, analytics);
        StreetBuilder.BuildRoad(world.Transform);
        StreetBuilder.BuildTraffic();
        var camera = BuildCamera();
        new GameObject("Shadow culling").AddComponent<ShadowFrustumCullingManager>();

        var screensRoot = new GameObject("Screens").Transform;
        var hud = Hud.Build(screensRoot, game);
        var handles = screensRoot.GameObject.AddComponent<ScreenHandles>();
        foreach (var clearance in world.GetComponentsInChildren<TopBarClearance>(includeInactive: true)) clearance.topBar = hud.TopBar;
        ReviewScreenBuilder.Build(hud.Canvas.Transform, game);
        var screens = new GameObject("Screen manager").AddComponent<ScreenManager>();
        UpgradeScreenBuilder.Build(hud.Canvas.Transform, game.stationManager, screens);
        MissionScreenBuilder.Build(hud, screens);
        PurchaseScreenBuilder.Build(hud, game.stationManager, screens);
        TravelScreenBuilder.Build(hud, game.stationManager, screens, analytics);
        handles.Settings = SettingsMenuBuilder.Build(hud, managers.GetComponent<SoundManager>()!, screens, camera);
        var idlePayout = IdlePayoutScreenBuilder.Build(hud.Canvas.Transform, game);
        var landing = LandingScreenBuilder.Build(screensRoot, game, idlePayout);
        NewMultiplierScreenBuilder.Build(game);
        var monetisation = MonetisationBuilder.Build(hud, screens, game, idlePayout, landing, services);
        var offers = OfferScreenBuilder.Build(monetisation.GameObject, hud, game);
        PremiumShopBuilder.Build(hud, screens, offers, game);
        PremiumUpgradeScreenBuilder.Build(hud, screens);
        // Players' builds carry no developer button or screens: the cheats could wipe a save in one press.
        if (!AppInfo.IsDeveloperBuild) return;
        handles.Developer = DeveloperScreensBuilder.Build(hud, screens, game, camera, monetisation, offers);
        DeveloperToolsBuilder.Build(hud, game.stationManager, screens, handles.Developer);
    }

    private static CameraController BuildCamera()
    {
        var rig = new GameObject("Camera rig");
        rig.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        var cameraObject = Shapes.Object("Main camera", rig.Transform, FirstView);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 15f;
        var controller = cameraObject.AddComponent<CameraController>();
        // The floor is seen straight from above, so it takes a wider range than a tilted view would.
        controller.zoomRange = new Vector2(8f, 20f);
        var low = Shapes.Object("Camera bound low", rig.Transform, new Vector3(FloorLayout.LotX(8) - 2f, 0f, FloorLayout.HallBottom + 6f));
        var high = Shapes.Object("Camera bound high", rig.Transform, new Vector3(FloorLayout.LotRight + 2f, 0f, FloorLayout.StreetZ));
        controller.contraints = [low.Transform, high.Transform];
        return controller;
    }
}

using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game;

/// <summary>
/// Developer recipes that stage the game's screens in a state worth looking at, a few frames into a run: the desktop's
/// scripted runs open them for screenshots, and the bench and the tests share them. Several names joined by commas
/// are opened in that order in the same frame (for example "advert-buttons,missions": a screen over the floating
/// buttons).
/// </summary>
public static class ScreenRecipes
{
    public const string Names = "fit:VIEW[:STATE], upgrade-conveyer, upgrade-lot, idle-payout, missions, purchase, travel, travel-run, settings, settings-prompt, premium-store, offer, premium-upgrades, boosts, advert-buttons, achievements, advert-confirm, advert-playing, consent-prompt, debug, cheats, stats, simulator, simulator-to-value, tuning";

    /// <summary>The frame in which the screens open.</summary>
    public const int OpenFrame = 5;

    /// <summary>"fit:VIEW" or "fit:VIEW:STATE" opens a state of the fit check's tour, as the check looks at it.</summary>
    private const string FitPrefix = "fit:";
    private static readonly string[] DeveloperScreens = ["debug", "cheats", "stats", "simulator", "simulator-to-value", "tuning"];

    /// <summary>The screen exists only in a developer build.</summary>
    public static bool IsDeveloperScreen(string screen) => DeveloperScreens.Contains(screen);

    /// <summary>The names of <paramref name="screens"/>, joined by commas.</summary>
    public static string[] Split(string? screens) => (screens ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Opens <paramref name="screens"/> in the <see cref="OpenFrame"/>th frame. Unless it is null, <paramref name="language"/>
    /// goes into the save first, so the launch, which comes after, fills every screen in it, the offline payout
    /// included. An unknown name throws at once.
    /// </summary>
    public static void Attach(GameHost host, string? screens, GameManager.Languages? language)
    {
        var opens = Split(screens).Select(screen => Recipe(host, screen)).ToArray();
        if (language is { } chosen) ScriptedSave.Change(data => data.currentLanguage = (int)chosen);
        OnceAfter(host, OpenFrame - Time.FrameCount, () =>
        {
            foreach (var open in opens) open();
        });
    }

    private static Action Recipe(GameHost host, string screen)
    {
        return screen switch
        {
            _ when screen.StartsWith(FitPrefix, StringComparison.Ordinal) => () => OpenFitState(host, screen[FitPrefix.Length..]),
            "upgrade-conveyer" => () => OpenUpgrade(manager => manager.conveyers[0]),
            "upgrade-lot" => () => OpenUpgrade(manager => manager.parkingLots[0]),
            "idle-payout" => OpenIdlePayout,
            "missions" => () => MissionManager.Instance!.missionScreen!.GameObject.SetActive(true),
            "purchase" => OpenPurchase,
            "travel" => OpenTravel,
            "travel-run" => () => TravelRun(host),
            "settings" => () => Press(Handles().Settings!.Open),
            "settings-prompt" => () =>
            {
                var settings = Handles().Settings!;
                Press(settings.Open);
                Press(settings.Delete);
            },
            "premium-store" => OpenPremiumStore,
            "offer" => () => OfferManager.Instance!.SetUpScreen(12),
            "premium-upgrades" => OpenPremiumUpgrades,
            "boosts" => OpenBoosts,
            "advert-buttons" => FloatingButtonsRecipe.ShowAll,
            "achievements" => () =>
            {
                var social = SocialManager.Instance!;
                social.UnlockAchievement(SocialManager.achievement_built_conveyer_2);
                social.UnlockAchievement(SocialManager.achievement_reach_location_2);
                social.ShowAchievements();
            },
            "advert-confirm" => () => MonitisationManager.Instance!.ShowAdScreen(AdvertRewards.Ultimate),
            "advert-playing" => () => MonitisationManager.Instance!.ShowRewardedAd(AdvertRewards.DoubleSpeed),
            "consent-prompt" => () =>
            {
                var monetisation = MonitisationManager.Instance!;
                monetisation.blocker!.SetActive(true);
                monetisation.consentPrompt!.SetActive(true);
            },
            "debug" => () => Press(Developer().Open),
            "cheats" => () =>
            {
                Press(Developer().Open);
                Press(Developer().Cheats);
            },
            "stats" => () => Objects.FindFirst<StatsMonitor>()!.ToggleVisibility(),
            "simulator" => () => OpenDeveloperScreen(panel => panel.Simulator, menu => menu.OnClickRunSim()),
            "simulator-to-value" => () => OpenDeveloperScreen(panel => panel.Simulator, menu =>
            {
                menu.OnToggleView();
                menu.OnClickRunSim();
            }),
            "tuning" => () => OpenDeveloperScreen(panel => panel.Tuning, null),
            _ => throw new ArgumentException($"Unknown screen '{screen}'. Screens: {Names}."),
        };
    }

    private static void OpenFitState(GameHost host, string which)
    {
        var parts = which.Split(':');
        var views = ScreenFitViews.All(host.Ui.TextMeasurer);
        var view = views.FirstOrDefault(v => v.Name == parts[0])
            ?? throw new ArgumentException($"No fit view '{parts[0]}'. Views: {string.Join(", ", views.Select(v => v.Name))}.");
        var state = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        view.States[Math.Clamp(state, 0, view.States.Count - 1)]();
    }

    /// <summary>Two store boosts, marketing and double income, then the boost screen.</summary>
    private static void OpenBoosts()
    {
        var game = GameManager.Instance!;
        game.doubleIncome = true;
        game.AddBoost(5);
        game.AddBoost(10);
        var monetisation = MonitisationManager.Instance!;
        monetisation.currentAdID = AdvertRewards.DoubleMoney;
        monetisation.GrantAdReward();
        monetisation.marketingScreen!.GameObject.SetActive(true);
    }

    /// <summary>Runs <paramref name="action"/> once, after the update of the frame <paramref name="frames"/> from now.</summary>
    private static void OnceAfter(GameHost host, long frames, Action action)
    {
        var at = Time.FrameCount + frames;
        void Once()
        {
            if (Time.FrameCount < at) return;
            host.Hooks.AfterUpdate -= Once;
            action();
        }
        host.Hooks.AfterUpdate += Once;
    }

    private static void OpenUpgrade(Func<StationManager, UpgradableStation> pick)
    {
        var game = GameManager.Instance!;
        game.CurrentMoney = new BigDouble(2.5, 4);
        UpgradeScreen.Instance!.SetupScreen(pick(game.stationManager!));
    }

    private static ScreenHandles Handles() => Objects.FindFirst<ScreenHandles>()!;

    private static DeveloperPanel Developer() =>
        Handles().Developer ?? throw new InvalidOperationException("The developer screens exist only in a developer build.");

    /// <summary>Presses <paramref name="button"/> as a tap would; one that is not on screen cannot be tapped.</summary>
    private static void Press(Button button)
    {
        if (!button.GameObject.ActiveInHierarchy) throw new InvalidOperationException($"'{button.GameObject.Name}' is not on screen to be pressed.");
        button.OnPointerClick();
    }

    /// <summary>Opens a developer screen from the developer button; the simulator then runs with the inputs it shows.</summary>
    private static void OpenDeveloperScreen(Func<DeveloperPanel, Button> choice, Action<SimulatorMenu>? run)
    {
        Press(Developer().Open);
        Press(choice(Developer()));
        if (run != null) run(Objects.FindFirst<SimulatorMenu>()!);
    }

    private static void OpenIdlePayout()
    {
        var screen = GameManager.Instance!.idlePayoutScreen!;
        screen.GameObject.SetActive(true);
        screen.SetUp(new BigDouble(1234), new TimeSpan(2, 35, 0));
    }

    private static void OpenPurchase()
    {
        var game = GameManager.Instance!;
        game.CurrentMoney = ProgressValues.conveyerCosts[2];
        var screen = game.stationManager!.purchaseScreen!;
        screen.CheckMoney();
        screen.GameObject.GetChild(ScreenFrame.RootPanel).SetActive(true);
    }

    private static void OpenTravel()
    {
        var game = GameManager.Instance!;
        game.CurrentMoney = ProgressValues.garagePrices[game.currentGarage + 1];
        var screen = game.stationManager!.travelScreen!;
        screen.CheckMoney();
        screen.SetUp();
    }

    /// <summary>Builds the second line, travels to the next location, and once the plant is back buys its second section and looks at it.</summary>
    private static void TravelRun(GameHost host)
    {
        var game = GameManager.Instance!;
        var stations = game.stationManager!;
        game.CurrentMoney = ProgressValues.conveyerCosts[1];
        stations.purchaseScreen!.BuildConveyer(1);
        game.CurrentMoney = ProgressValues.garagePrices[game.currentGarage + 1];
        stations.travelScreen!.BuyGarage(game.currentGarage + 1);

        void AfterReload(Scene scene, LoadSceneMode mode)
        {
            if (scene.BuildIndex != 0) return;
            SceneManager.SceneLoaded -= AfterReload;
            OnceAfter(host, 5, () =>
            {
                var now = GameManager.Instance!;
                now.CurrentMoney = ProgressValues.sectionCosts[1];
                now.stationManager!.purchaseScreen!.PurchaseSection(1);
                now.DeclineReview();
                // Further out than a player can zoom, over both rooms, so all six places show.
                var camera = Camera.Main!;
                camera.OrthographicSize = 46f;
                camera.Transform.Position = camera.Transform.Position with { X = -19f, Z = -2f };
            });
        }
        SceneManager.SceneLoaded += AfterReload;
    }

    /// <summary>The store with two offers on show and some stock, so every kind of card and label shows.</summary>
    private static void OpenPremiumStore()
    {
        var game = GameManager.Instance!;
        var offers = OfferManager.Instance!;
        game.CurrentPremium = 900;
        game.averageMoneyPerMinute = new BigDouble(1250);
        game.timeskipsOwned[1] = 2;
        game.boostsOwned[0] = 1;
        offers.AddOffer(offers.offerList[2]);
        offers.AddOffer(offers.offerList[7]);
        offers.premiumShop!.GameObject.SetActive(true);
    }

    private static void OpenPremiumUpgrades()
    {
        var game = GameManager.Instance!;
        game.CurrentPremium = 400;
        game.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = 3;
        game.premiumUpgrades[PremiumUpgradeTable.LongerAdReward.Index] = PremiumUpgradeTable.LongerAdReward.TopLevel;
        Objects.FindFirst<PremiumUpgradeShop>()!.SetupScreen();
    }
}

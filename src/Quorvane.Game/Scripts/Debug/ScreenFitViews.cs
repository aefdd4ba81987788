using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>One screen the fit tour looks at: the object whose graphics are checked, and the states to open it in.</summary>
public sealed record ScreenFitView(string Name, GameObject Root, IReadOnlyList<Action> States);

/// <summary>
/// The screens of the running game as the fit tour opens them, each with the widest values it can show. Every menu of
/// the screen manager is a view; those without a recipe here are simply shown.
/// </summary>
public static class ScreenFitViews
{
    /// <summary>Seven digits: more Rudiva Deduv than a player can gather, so the counter has room for any real balance.</summary>
    public const int WidestPremium = 9_999_999;
    private const int LongestTimeSkipMinutes = 2880;

    public static List<ScreenFitView> All(ITextMeasurer measurer)
    {
        var game = GameManager.Instance!;
        var stations = game.stationManager!;
        var monetisation = MonitisationManager.Instance!;
        var offers = OfferManager.Instance!;
        var widest = WidestMoney(measurer);
        var recipes = new Dictionary<GameObject, (string Name, List<Action> States)>();

        void Recipe(GameObject? menu, string name, IEnumerable<Action> states)
        {
            if (menu != null) recipes[menu] = (name, states.ToList());
        }

        var upgrade = UpgradeScreen.Instance!;
        Recipe(upgrade.upgradeScreen, "upgrade screen", UpgradeStates(game, stations, widest));
        Recipe(MissionManager.Instance?.missionScreen?.GameObject, "missions", MissionStates(game, widest));
        Recipe(stations.purchaseScreen!.GameObject.GetChild(ScreenFrame.RootPanel), "purchase", [() => OpenPurchase(game, stations, 1), () => OpenPurchase(game, stations, 9)]);
        Recipe(stations.travelScreen!.travelScreen, "travel", [() => OpenTravel(game, stations, 0), () => OpenTravel(game, stations, 8)]);
        Recipe(offers.premiumShop?.GameObject, "premium store", StoreStates(game, offers, widest));
        var premiumUpgrades = Objects.FindFirst<PremiumUpgradeShop>()!;
        Recipe(premiumUpgrades.upgradeScreen, "premium upgrades", [() => OpenPremiumUpgrades(game, premiumUpgrades, 1), () => OpenPremiumUpgrades(game, premiumUpgrades, 0)]);
        Recipe(monetisation.marketingScreen?.GameObject, "boosts", [() => OpenBoosts(game, monetisation)]);

        var views = new List<ScreenFitView>
        {
            new("main screen", game.currentMoneyText!.GameObject.GetComponentInParent<Canvas>()!.GameObject, [() => ShowMainScreen(game, monetisation, offers, widest)]),
        };
        foreach (var menu in Objects.FindFirst<ScreenManager>()!.menus.Distinct())
        {
            var (name, states) = recipes.TryGetValue(menu, out var recipe) ? recipe : (menu.Transform.Parent?.GameObject.Name ?? menu.Name, [() => Show(menu)]);
            views.Add(new ScreenFitView(name, menu, states));
        }
        AddView(views, "offline payout", game.idlePayoutScreen?.idleObject?.GameObject, go => [
            () => OpenIdlePayout(game, widest, manager: false),
            () => OpenIdlePayout(game, widest, manager: true),
        ]);
        AddView(views, "review prompt", game.reviewScreen, go => [() => Show(go)]);
        AddView(views, "consent prompt", monetisation.consentPrompt, go => [() =>
        {
            Show(monetisation.blocker!);
            Show(go);
        }]);
        AddView(views, "advert confirmation", monetisation.AdConfirmScreen, go =>
            MonitisationManager.ButtonAdIds.Select<string, Action>(id => () =>
            {
                monetisation.isPremiumInject = false;
                monetisation.cashInjectAmount = widest;
                monetisation.ultimateCashInject = widest;
                monetisation.premiumAdditionAmount = WidestPremium;
                monetisation.ShowAdScreen(id);
            }).ToList());
        AddView(views, "offer", offers.OfferInfoScreen, go =>
            Enumerable.Range(0, OfferManager.OfferCount).Select<int, Action>(i => () => offers.SetUpScreen(i)).ToList());
        AddView(views, "achievements", (SocialManager.Instance?.achievementsScreen as AchievementsScreen)?.GameObject, go => [
            () => ShowAchievements(go, completedAt: null),
            () => ShowAchievements(go, completedAt: new DateTime(2026, 12, 28)),
        ]);
        AddView(views, "loading screen", game.landingScreen, go => [() => Show(go)]);
        if (game.newMultiplierScreen is { } multiplier)
        {
            // The pop-up is a template that travel copies and the copy removes itself, so the tour shows copies of its own.
            var copies = new GameObject("Fit check new multipliers");
            views.Add(new ScreenFitView("new multiplier", copies, [() => ShowNewMultiplier(multiplier, copies)]));
        }
        AddView(views, "money gained", game.idlePayoutScreen?.GainMoneyScreen, go => [() =>
        {
            game.idlePayoutScreen!.GainMoneyText!.Text = IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(widest);
            Show(go);
        }]);
        return views;
    }

    /// <summary>Hides every screen the views open and leaves the menu state.</summary>
    public static void CloseAll(IEnumerable<ScreenFitView> views)
    {
        Objects.FindFirst<ScreenManager>()?.CloseScreens();
        var monetisation = MonitisationManager.Instance;
        monetisation?.HideAdScreen();
        monetisation?.blocker?.SetActive(false);
        OfferManager.Instance?.CloseOfferInfoScreen();
        foreach (var view in views)
            if (view.Root.GetComponent<Canvas>() == null) view.Root.SetActive(false);
        GameManager.Instance?.SetInMenu(false);
    }

    /// <summary>The money that reads widest in the measurer's font: the widest suffix after three digits and two decimals, or the word past the last suffix.</summary>
    public static BigDouble WidestMoney(ITextMeasurer measurer)
    {
        var best = new BigDouble(1, 400);
        var bestWidth = Width(best);
        for (var k = 0; k < BigDoubleHandler.bdValues.Length; k++)
        {
            var candidate = new BigDouble(8.8888, 3L * (k + 1) + 2);
            var width = Width(candidate);
            if (width <= bestWidth) continue;
            best = candidate;
            bestWidth = width;
        }
        return best;

        float Width(BigDouble value) => measurer.MeasureWidth(BigDoubleHandler.BigDoubleToScoreString(value), 40f, true);
    }

    private static void AddView(List<ScreenFitView> views, string name, GameObject? root, Func<GameObject, List<Action>> states)
    {
        if (root != null) views.Add(new ScreenFitView(name, root, states(root)));
    }

    /// <summary>Shows an object and every hidden object above it.</summary>
    private static void Show(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent) t.GameObject.SetActive(true);
    }

    private static void ShowMainScreen(GameManager game, MonitisationManager monetisation, OfferManager offers, BigDouble widest)
    {
        game.CurrentMoney = widest;
        game.CurrentPremium = WidestPremium;
        game.averageMoneyPerMinute = widest;
        monetisation.ShowCashInject();
        if (monetisation.CashInjectText != null) monetisation.CashInjectText.Text = IconNames.Tag(IconNames.AdIcon) + " " + IconNames.Tag(IconNames.MoneyIcon) + BigDoubleHandler.BigDoubleToScoreString(widest);
        FloatingButtonsRecipe.ShowAdButtons(monetisation);
        if (monetisation.marketingReminderButtonText != null) monetisation.marketingReminderButtonText.Text = IconNames.Tag(IconNames.Marketing) + " 59m59s";
        monetisation.marketingReminderButton?.SetActive(true);
        game.AddBoost(200);
        foreach (var offer in offers.offerList) offers.AddOffer(offer);
    }

    /// <summary>The achievements panel with every row locked, or every row completed on one date.</summary>
    private static void ShowAchievements(GameObject screen, DateTime? completedAt)
    {
        Show(screen);
        var ids = SocialManager.Instance!.achievementIds.Values;
        screen.GetComponent<AchievementsScreen>()!.Show([.. ids.Select(id => new AchievementState(id, completedAt == null ? 0 : 100, completedAt))]);
    }

    private static void ShowNewMultiplier(GameObject template, GameObject copies)
    {
        for (var i = 0; i < copies.Transform.ChildCount; i++) GameObject.Destroy(copies.Transform.GetChild(i).GameObject);
        Show(copies);
        var popUp = GameObject.Instantiate(template, copies.Transform);
        popUp.SetActive(true);
        var largest = ProgressValues.travelMultipliers.Max();
        var label = NewMultiplierScreenBuilder.LabelOf(popUp).GetComponent<Label>();
        if (label != null) label.Text = "x" + largest.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static IEnumerable<Action> UpgradeStates(GameManager game, StationManager stations, BigDouble widest)
    {
        // Level 1 and the first level of each car-part tier, so every tier's name, description and next factor shows once.
        foreach (var level in ProgressValues.upgradeLevels[0].Prepend(1))
            yield return () => OpenUpgrade(game, stations.conveyers[0], widest, level);
        yield return () => OpenUpgrade(game, stations.parkingLots[0], widest, 1);
        yield return () => OpenUpgrade(game, stations.parkingLots[0], widest, int.MaxValue);
    }

    /// <summary>
    /// The station with every price at its widest and its slots one below their top (at the top with
    /// <paramref name="partLevel"/> at its largest); a conveyer's part level is <paramref name="partLevel"/> and its payout the widest.
    /// </summary>
    private static void OpenUpgrade(GameManager game, UpgradableStation station, BigDouble widest, int partLevel)
    {
        game.CurrentMoney = widest;
        for (var i = 0; i < station.levels.Count; i++)
        {
            var slot = station.levels[i];
            var top = slot.m_maxLevel > 0 ? slot.m_maxLevel : 999;
            slot.m_currentLevel = i == 0 && station is Conveyer ? Math.Min(partLevel, top) : partLevel == int.MaxValue ? top : top - 1;
            slot.m_cost = widest;
        }
        if (station is Conveyer conveyer) game.CurrentMultiplier = widest / conveyer.GetPayoutAmount();
        UpgradeScreen.Instance!.SetupScreen(station);
    }

    private static IEnumerable<Action> MissionStates(GameManager game, BigDouble widest)
    {
        var manager = MissionManager.Instance!;
        var all = manager.missionList.ToList();
        for (var first = 0; first < all.Count; first += MissionManager.ActiveSlots)
        {
            var batch = all.Skip(first).Take(MissionManager.ActiveSlots).ToList();
            yield return () =>
            {
                game.CurrentMoney = widest;
                manager.activeMissions.Clear();
                manager.activeMissions.AddRange(batch);
                // Progress shown at its longest: as far as the requirement.
                foreach (var mission in batch) mission.CurrentValue = mission.requirement;
                // Every slot shown again: the screen hides the slots it has no mission for.
                var slots = manager.missionScreen!.contentParent!;
                for (var s = 0; s < slots.ChildCount; s++) slots.GetChild(s).GameObject.SetActive(true);
                manager.missionScreen.GameObject.SetActive(true);
                manager.missionScreen.UpdateScreen();
            };
        }
    }

    private static void OpenPurchase(GameManager game, StationManager stations, int built)
    {
        game.CurrentMoney = new BigDouble(1, 400);
        var screen = stations.purchaseScreen!;
        screen.amountBuilt = built;
        screen.UpdateLocalisation((int)game.currentLanguage);
        screen.CheckMoney();
        screen.GameObject.GetChild(ScreenFrame.RootPanel).SetActive(true);
    }

    private static void OpenTravel(GameManager game, StationManager stations, int garage)
    {
        game.currentGarage = garage;
        game.CurrentMoney = new BigDouble(1, 400);
        var screen = stations.travelScreen!;
        // The screen only ever marks pages locked or reached as the player moves on, so the tour clears what an
        // earlier state marked before it goes back to an earlier location.
        for (var i = 0; i < screen.buyGarageButtons.Length; i++)
        {
            var page = screen.contentSection!.Transform.GetChild(i);
            page.GetChild(TravelScreenBuilder.PageInformation).GameObject.SetActive(true);
            page.GetChild(TravelScreenBuilder.PageMultiplier).GameObject.SetActive(true);
            page.GetChild(TravelScreenBuilder.PagePlaceholder).GameObject.SetActive(false);
            page.GetChild(TravelScreenBuilder.PageLocked).GameObject.SetActive(false);
            page.GetChild(TravelScreenBuilder.PageReached).GameObject.SetActive(false);
            screen.buyGarageButtons[i].GameObject.SetActive(true);
        }
        screen.CheckMoney();
        screen.SetUp();
    }

    private static IEnumerable<Action> StoreStates(GameManager game, OfferManager offers, BigDouble widest)
    {
        for (var first = 0; first < OfferManager.OfferCount; first += 2)
        {
            var pair = offers.offerList.Skip(first).Take(2).ToList();
            yield return () =>
            {
                game.CurrentPremium = WidestPremium;
                // The longest time skip pays the widest money.
                game.averageMoneyPerMinute = widest / new BigDouble(LongestTimeSkipMinutes);
                for (var k = 0; k < game.timeskipsOwned.Length; k++) game.timeskipsOwned[k] = 99;
                for (var k = 0; k < game.boostsOwned.Length; k++) game.boostsOwned[k] = 99;
                offers.activeOffers.Clear();
                foreach (var offer in pair) offers.AddOffer(offer);
                offers.premiumShop!.GameObject.SetActive(true);
            };
        }
    }

    private static void OpenPremiumUpgrades(GameManager game, PremiumUpgradeShop shop, int belowTop)
    {
        game.CurrentPremium = WidestPremium;
        for (var i = 0; i < PremiumUpgradeTable.All.Count; i++) game.premiumUpgrades[i] = Math.Max(0, shop.maxLevels[i] - belowTop);
        shop.SetupScreen();
    }

    private static void OpenBoosts(GameManager game, MonitisationManager monetisation)
    {
        game.doubleIncome = true;
        game.boostsActive.Clear();
        foreach (var amount in PremiumShop.BoostFactors) game.AddBoost(amount);
        monetisation.currentAdID = AdvertRewards.DoubleMoney;
        monetisation.GrantAdReward();
        monetisation.marketingScreen!.GameObject.SetActive(true);
    }

    private static void OpenIdlePayout(GameManager game, BigDouble widest, bool manager)
    {
        game.managerActive = manager;
        var screen = game.idlePayoutScreen!;
        screen.GameObject.SetActive(true);
        screen.idleObject!.GameObject.SetActive(true);
        // So much a minute that the capped payout at 90 % reads as the widest money.
        var capMinutes = manager ? IdlePayoutScreen.ManagerCapMinutes : IdlePayoutScreen.NormalCapMinutes;
        screen.SetUp(widest / new BigDouble(capMinutes * 0.9), new TimeSpan(23, 59, 0));
    }
}

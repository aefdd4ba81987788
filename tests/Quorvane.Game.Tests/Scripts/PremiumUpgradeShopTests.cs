/*
 * Checks the premium upgrade shop in a headless game: its prices, texts, button states and what
 * upgrades do to the running game. The usual path writes a save through the Game helper, finds the
 * shop in the started scene, calls SetupScreen, buys with BuyPremiumUpgrade, and reads labels or
 * game state back. SetupScreen has to come before a purchase, because opening the screen works out
 * the price from the level owned, while a purchase takes the next price from the one just paid.
 * Prices, levels, texts and rows share one index per upgrade.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class PremiumUpgradeShopTests
{
    /// <summary>
    /// Looked up again at every access, so it finds the shop of the rig that is live in the current
    /// test; without a rig there is nothing to find.
    /// </summary>
    private static PremiumUpgradeShop Shop => Objects.FindFirst<PremiumUpgradeShop>()!;
    /// <summary>
    /// Finds a row by child position, which holds only while the rows stand under contentParent in
    /// upgrade order.
    /// </summary>
    private static Transform Row(int upgrade) => Shop.contentParent!.GetChild(upgrade);

    /// <summary>
    /// Gives a started game with the chosen amount of premium currency. The extra edit runs last,
    /// so it can overwrite what is set here; null adds nothing.
    /// </summary>
    private static GameRig Game(int premium, Action<UserData>? more = null) =>
        new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            data.currentPremium = premium;
            more?.Invoke(data);
        } });

    [Fact]
    public void A_fresh_game_opens_the_screen_with_base_prices_no_levels_and_zero_effects()
    {
        using var rig = Game(premium: 60);

        Shop.SetupScreen();

        Assert.True(Shop.upgradeScreen!.ActiveSelf);
        // With no level owned the price is the plain base cost, since the factor to the power of 0
        // is 1.
        Assert.Equal(["<q=GoldenGear> 50", "<q=GoldenGear> 50", "<q=GoldenGear> 75", "<q=GoldenGear> 75", "<q=GoldenGear> 150", "<q=GoldenGear> 50"],
            Shop.buyButtonCosts.Select(l => l.Text));
        // The shop hides the parent of the level number, not the label itself, so the check climbs
        // one step.
        Assert.All(Shop.levelTexts, l => Assert.False(l.Transform.Parent!.GameObject.ActiveSelf));
        Assert.All(Shop.progressBars, b => Assert.Equal(0f, b.Percent));
        Assert.Equal(["+0%", "+0%", "0%", "0%", "+0m", "+0%"], Shop.progressTexts.Select(l => l.Text));
        // 60 covers a price of 50 but not 75 or 150, which leaves upgrades 0, 1 and 5 pressable.
        Assert.Equal([true, true, false, false, false, true], Shop.buyButtons.Select(b => b.Interactable));
        Assert.All(Shop.completeBox, box => Assert.False(box.ActiveSelf));
    }

    [Fact]
    public void The_rows_read_their_names_and_descriptions_and_the_title()
    {
        using var rig = Game(premium: 0);

        // SetupScreen is not called here, so these texts have to come from the built scene itself.
        Assert.Equal("PREMIUM UPGRADES", Shop.Title!.Text);
        var first = Row(0).GetChild(PremiumUpgradeScreenBuilder.RowName).GameObject.GetComponent<Label>()!;
        Assert.Equal("<b>Movement Speed</b>\n<s=0.95><y=-0.15>Increases walking speed of workers</y></s>", first.Text);
        var last = Row(5).GetChild(PremiumUpgradeScreenBuilder.RowName).GameObject.GetComponent<Label>()!;
        Assert.StartsWith("<b>Better Sales Negotiation</b>", last.Text);
    }

    /// <summary>
    /// The full power is taken first and rounded once, with halves going to the even number: 50 ×
    /// 1.25 = 62.5 gives 62, and 50 × 1.25^3 = 97.66 gives 98. Upgrade 3 has no case of its own;
    /// its base of 75 and factor of 2 equal those of upgrade 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 50, 62, 78, 98, 122, 153, 191, 238 })]
    [InlineData(1, new[] { 50, 100, 200, 400, 800, 1600, 3200, 6400, 12800, 25600, 51200, 102400, 204800, 409600, 819200, 1638400, 3276800, 6553600, 13107200, 26214400 })]
    [InlineData(2, new[] { 75, 150, 300, 600, 1200, 2400, 4800, 9600, 19200, 38400 })]
    [InlineData(4, new[] { 150, 262, 459, 804, 1407, 2462, 4308 })]
    [InlineData(5, new[] { 50, 75, 112, 169, 253, 380, 570, 854, 1281, 1922 })]
    public void The_opening_price_of_each_level_is_the_base_times_the_factor_to_the_level(int index, int[] prices)
    {
        using var rig = Game(premium: 0);
        var shop = Shop;

        for (var level = 0; level < prices.Length; level++)
        {
            Assert.Equal(prices[level], PremiumUpgradeShop.OpeningPrice(shop.basePremiumCosts[index], shop.priceMultiplications[index], level));
        }
    }

    /// <summary>
    /// Here rounding carries forward from price to price, again with halves to even. Upgrade 0 goes
    /// from 62 to 77.5, charged as 78, then 97.5 as 98, 122.5 as 122 and 152.5 as 152.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 50, 62, 78, 98, 122, 152, 190 })]
    [InlineData(4, new[] { 150, 262, 458, 802, 1404, 2457, 4300 })]
    [InlineData(5, new[] { 50, 75, 112, 168, 252, 378, 567, 850, 1275, 1912 })]
    public void Buying_in_one_opening_charges_each_price_and_the_next_follows_the_price_paid(int index, int[] charged)
    {
        using var rig = Game(premium: 100000);
        // Opened once, outside the loop: another SetupScreen between purchases would replace the
        // carried price with the opening price.
        Shop.SetupScreen();

        foreach (var price in charged)
        {
            var before = rig.Game.CurrentPremium;
            Shop.BuyPremiumUpgrade(index);
            Assert.Equal(price, before - rig.Game.CurrentPremium);
        }
        Assert.Equal(charged.Length, rig.Game.premiumUpgrades[index]);
    }

    [Fact]
    public void Five_walking_speed_levels_then_a_reopening_show_the_opening_price()
    {
        using var rig = Game(premium: 1000);
        Shop.SetupScreen();
        for (var i = 0; i < 5; i++) Shop.BuyPremiumUpgrade(PremiumUpgradeTable.MovementSpeed.Index);

        Assert.Equal("<q=GoldenGear> 152", Shop.buyButtonCosts[0].Text);
        Assert.Equal("5", Shop.levelTexts[0].Text);
        Assert.True(Shop.levelTexts[0].Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("+25%", Shop.progressTexts[0].Text);
        // Five of eight levels fill 5 / 8 × 100 = 62.5 percent of the bar.
        Assert.Equal(62.5f, Shop.progressBars[0].Percent);
        // The five prices paid are 50 + 62 + 78 + 98 + 122 = 410.
        Assert.Equal(1000 - 410, rig.Game.CurrentPremium);

        // Reopening drops the carried price and computes 50 × 1.25^5 = 152.59 afresh, hence 153
        // where the same level read 152 a moment ago.
        Shop.SetupScreen();

        Assert.Equal("<q=GoldenGear> 153", Shop.buyButtonCosts[0].Text);
    }

    [Fact]
    public void A_press_without_the_price_or_past_the_top_level_takes_nothing()
    {
        using var rig = Game(premium: 100000, data => data.premiumUpgrades[PremiumUpgradeTable.LongerAdReward.Index] = 7);
        Shop.SetupScreen();
        Assert.Equal("+210m", Shop.progressTexts[4].Text);
        Assert.True(Shop.completeBox[4].ActiveSelf);
        Assert.False(Shop.buyButtons[4].GameObject.ActiveSelf);

        // Currency is plentiful, so only the top level of 7 can stop this press. The next press is
        // far below its top level and is stopped by holding 40 against a price of 50.
        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.LongerAdReward.Index);
        rig.Game.CurrentPremium = 40;
        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.MovementSpeed.Index);

        Assert.Equal(40, rig.Game.CurrentPremium);
        Assert.Equal(7, rig.Game.premiumUpgrades[PremiumUpgradeTable.LongerAdReward.Index]);
        Assert.Equal(0, rig.Game.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index]);
    }

    [Fact]
    public void The_last_level_shows_the_complete_box_in_place_of_the_buy_button()
    {
        // One level short of the top of 10, with enough for the last price of 75 × 2^9 = 38400, so
        // a single purchase completes the upgrade.
        using var rig = Game(premium: 100000, data => data.premiumUpgrades[PremiumUpgradeTable.LowerParkingCosts.Index] = 9);
        Shop.SetupScreen();

        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.LowerParkingCosts.Index);

        Assert.True(Shop.completeBox[3].ActiveSelf);
        Assert.False(Shop.buyButtons[3].GameObject.ActiveSelf);
        Assert.Equal("-20%", Shop.progressTexts[3].Text);
        Assert.Equal(100f, Shop.progressBars[3].Percent);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Lower_upgrade_costs_discount_every_slot_of_every_line_or_lot_built_or_not(int index)
    {
        using var rig = Game(premium: 1000000);
        Shop.SetupScreen();

        // Ten purchases reach the top level and cost 75 × 1023 = 76725 in all. At 2 percent a
        // level the slot factor becomes 1 - 10 × 0.02 = 0.8.
        for (var i = 0; i < 10; i++) Shop.BuyPremiumUpgrade(index);

        var stations = rig.Game.stationManager!;
        // Upgrade 2 acts on the conveyers and upgrade 3 on the parking lots; the other group is
        // kept to show that its factor stays at 1.
        Quorvane.Game.UpgradableStation[] touched = index == 2 ? stations.conveyers : stations.parkingLots;
        Quorvane.Game.UpgradableStation[] untouched = index == 2 ? stations.parkingLots : stations.conveyers;
        Assert.All(touched.SelectMany(s => s.levels), slot => Assert.Equal(0.8f, slot.discount, 4));
        Assert.All(untouched.SelectMany(s => s.levels), slot => Assert.Equal(1f, slot.discount));
        Assert.Equal("-20%", Shop.progressTexts[index].Text);
    }

    [Fact]
    public void Better_sales_negotiation_raises_the_value_of_every_cars_sale()
    {
        using var rig = Game(premium: 1000);
        var line = rig.Game.stationManager!.conveyers[0];
        var before = line.GetPayoutAmount();
        Shop.SetupScreen();

        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.BetterSalesNegotiation.Index);
        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.BetterSalesNegotiation.Index);

        // The two levels add up instead of compounding: 1 + 2 × 0.02 = 1.04, not 1.0404.
        Assert.All(rig.Game.stationManager.conveyers, c => Assert.Equal(1.04f, c.premiumMultiplier, 5));
        Assert.Equal((before * new BigDouble(1.04f)).ToDouble(), line.GetPayoutAmount().ToDouble(), 6);
        Assert.Equal("+4%", Shop.progressTexts[5].Text);
    }

    [Fact]
    public void Increased_multiplier_adds_a_percent_per_level_to_income()
    {
        using var rig = Game(premium: 1000);
        Shop.SetupScreen();

        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.IncreasedMultiplier.Index);

        Assert.Equal(1.01, rig.Game.GetRegularMultiplier().ToDouble(), 6);
    }

    [Fact]
    public void Movement_speed_quickens_the_present_workers_and_the_running_sales_at_once()
    {
        using var rig = Game(premium: 1000);
        // The game runs until a sale exists, because the upgrade must reach objects that are
        // already moving, not just those created later.
        rig.Host.RunUntil(() => Objects.FindAll<SalesTask>().Count > 0, 4000, GameRigOptions.ScreensDelta);
        var sale = Objects.FindAll<SalesTask>()[0];
        var workers = Objects.FindAll<WanderingWorker>();
        Assert.NotEmpty(workers);
        // Speeds are copied out before the purchase, since the sale and the workers are live
        // objects whose fields it changes.
        var saleSpeed = sale.moveSpeed;
        var workerSpeeds = workers.Select(w => w.movementSpeed).ToList();
        Shop.SetupScreen();

        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.MovementSpeed.Index);

        Assert.Equal(saleSpeed + sale.premiumAddition, sale.moveSpeed, 5);
        for (var i = 0; i < workers.Count; i++) Assert.Equal(workerSpeeds[i] + workers[i].premiumAddition, workers[i].movementSpeed, 5);
    }

    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(1000, 1280, false)]
    public void On_a_screen_wider_than_seven_tenths_of_its_height_the_rows_do_not_scroll(int width, int height, bool scrolls)
    {
        using var rig = Game(premium: 0);
        // The size is set before SetupScreen, which decides on scrolling: 720 / 1280 = 0.5625
        // scrolls, while 1000 / 1280 = 0.78 is above 0.7 and does not.
        rig.Host.ScreenWidth = width;
        rig.Host.ScreenHeight = height;

        Shop.SetupScreen();

        Assert.Equal(scrolls, Shop.scrollRect!.Enabled);
    }

    [Fact]
    public void Longer_ad_reward_raises_the_marketing_cap_by_30_minutes_a_level()
    {
        using var rig = Game(premium: 100000, data => data.premiumUpgrades[PremiumUpgradeTable.LongerAdReward.Index] = 6);
        var monitisation = MonitisationManager.Instance!;
        // Levels from the save already count after launch: 120 + 6 × 30 = 300. The seventh level
        // then adds its 30 minutes without a restart.
        Assert.Equal(120 + 180, monitisation.maxMarketingMinutes);
        Shop.SetupScreen();

        Shop.BuyPremiumUpgrade(PremiumUpgradeTable.LongerAdReward.Index);

        Assert.Equal(330, monitisation.maxMarketingMinutes);
        Assert.Equal("+210m", Shop.progressTexts[4].Text);
    }
}

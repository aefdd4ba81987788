/*
 * Checks the simulator's arithmetic: income per hour, payout growth on a purchase, resets, slot
 * names, the choice of the cheapest slot, and the text made from a number of hours. A model test
 * launches a start scene first and sets premium levels or the language on its manager; the model
 * is handed no reference to that manager, so it has to read them from shared state. FreshModel
 * then supplies a model at its starting values, and the test writes levels or prices straight into
 * conveyerLevels and parkingLevels before asking for a result. Both are indexed by conveyer and
 * then by slot position, from zero.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.Debug;

public class SimulatorModelTests
{
    /// <summary>
    /// Builds the slots, then sets payouts to their base values, then puts levels back to 1 and
    /// prices to their start. Levels a test wants must therefore be written after this call, and
    /// with namesFromTexts the language must be chosen before it.
    /// </summary>
    private static SimulatorModel FreshModel(bool namesFromTexts = false)
    {
        var model = new SimulatorModel();
        model.BuildSlots(StationManager.ConveyerCount, namesFromTexts);
        model.ResetPayouts();
        model.ResetSlots();
        return model;
    }

    /// <summary>
    /// The conveyer column is the last index summed, so 1 gives both lines: 1,521,811 from the
    /// first plus 3600 / (9.828 × 1.675 + 2) × 37,500, about 7,312,351, from the second. An index
    /// of -1 sums nothing and gives 0, while location -1 pays the same as location 0. Location 1
    /// pays 50 times as much. Ten and five premium levels with double income multiply the first row
    /// by 1.1 × 1.1 × 2 = 2.42.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, bool, double> Incomes => new()
    {
        // conveyers up to, location, Worker Speed, Active Workers, walking, multiplier and sales premium levels, double income: income per hour.
        // Worked out apart from the game, the time terms in single precision rounded after every step. Every level 1 at
        // the first location: 3600 s / (10 × 0.98280 s + 2 s) cars of 5 000 each.
        { 0, 0, 1, 1, 0, 0, 0, false, 1521811.294555664 },
        // Four active workers weigh the work by 1 and the belt by 2 instead of 4 and 5.
        { 0, 0, 1, 4, 0, 0, 0, false, 3034797.191619873 },
        { 0, 0, 11, 1, 0, 0, 0, false, 1606873.2261657715 },
        // Two levels of walking speed take 10 % off the 2 s walk.
        { 0, 0, 1, 1, 2, 0, 0, false, 1547986.364364624 },
        // The premium factors are floats: 1.1f is 1.10000002384.
        { 0, 0, 1, 1, 0, 10, 0, false, 1673992.4602940392 },
        { 0, 0, 1, 1, 0, 0, 5, false, 1673992.4602940392 },
        { 0, 0, 1, 1, 0, 10, 5, true, 3682783.4924690668 },
        { 0, 1, 1, 1, 0, 0, 0, false, 76090564.7277832 },
        { 0, -1, 1, 1, 0, 0, 0, false, 1521811.294555664 },
        // The second conveyer's station time is 1.675 times as long; its car is worth 37 500.
        { 1, 0, 1, 1, 0, 0, 0, false, 8834162.700176239 },
        { -1, 0, 1, 1, 0, 0, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Incomes))]
    public void IncomePerHour_follows_the_cycle_of_each_car(int conveyers, int location, int workerSpeed, int activeWorkers, int walking, int multiplier,
        int sales, bool doubleIncome, double expected)
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var game = rig.Manager;
        game.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = walking;
        game.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = multiplier;
        game.premiumUpgrades[PremiumUpgradeTable.BetterSalesNegotiation.Index] = sales;
        game.doubleIncome = doubleIncome;
        var model = FreshModel();
        // Only the first conveyer gets the row's levels, so in the two-conveyer row the second one
        // stays at level 1.
        model.conveyerLevels[0][1].m_currentLevel = workerSpeed;
        model.conveyerLevels[0][3].m_currentLevel = activeWorkers;

        var income = model.GetAveragePayoutPerHour(conveyers, location).ToDouble();

        // Tight enough that a cycle worked out in double precision (6e-8 off) fails.
        Assert.Equal(expected, income, expected * 1e-14);
    }

    /// <summary>
    /// Mixes levels on the first and third conveyers with three premium upgrades at the second
    /// location, so an error in how the factors combine shows even when each is right alone. The
    /// tolerance is about 0.00001 on 11.2 billion, only a few steps of a double at that size.
    /// </summary>
    [Fact]
    public void Income_of_several_lines_with_mixed_levels_and_premium_upgrades_is_exact()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var game = rig.Manager;
        game.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = 2;
        game.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = 3;
        game.premiumUpgrades[PremiumUpgradeTable.BetterSalesNegotiation.Index] = 4;
        var model = FreshModel();
        model.conveyerLevels[0][1].m_currentLevel = 11;
        model.conveyerLevels[0][3].m_currentLevel = 3;
        model.conveyerLevels[2][2].m_currentLevel = 5;
        model.parkingLevels[2][2].m_currentLevel = 7;
        // Past the thresholds 25 and 50: the third line's car is worth 2 × 3 times as much.
        model.conveyerLevels[2][0].m_currentLevel = 60;

        var income = model.GetAveragePayoutPerHour(2, 1).ToDouble();

        // Worked out apart from the game, as above.
        Assert.Equal(11206155489.349844, income, 11206155489.349844 * 1e-15);
    }

    [Fact]
    public void A_parts_quality_level_adds_a_tenth_of_the_base_payout_and_the_first_threshold_doubles_the_car()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var model = FreshModel();
        var partsQuality = model.conveyerLevels[2][0];
        // Income up to the third line minus income up to the second leaves the third line's own
        // share, so the ratio below is not diluted by the other two.
        var before = model.GetAveragePayoutPerHour(2, 0) - model.GetAveragePayoutPerHour(1, 0);

        // Writing the level directly leaves the payout at its base of 250,000. The single Buy then
        // takes the level to 25 and adds one tenth, giving 275,000; with the doubling at 25 the
        // line earns 1.1 × 2 = 2.2 times as much.
        partsQuality.m_currentLevel = 24;
        model.Buy(partsQuality);

        Assert.Equal(25, partsQuality.m_currentLevel);
        Assert.Equal(2.75e5, model.currentPayouts[2].ToDouble(), 1e-2);
        var after = model.GetAveragePayoutPerHour(2, 0) - model.GetAveragePayoutPerHour(1, 0);
        Assert.Equal(2.2, (after / before).ToDouble(), 1e-6);
        // A purchase on the third conveyer must leave the payouts of its neighbours alone.
        Assert.Equal(ProgressValues.basePayouts[1], model.currentPayouts[1]);
    }

    [Fact]
    public void A_reset_puts_back_levels_payouts_and_prices_scaled_by_the_base_payout()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var model = FreshModel();
        // Purchases from both lists move levels, prices and the payout off their starting values,
        // so a reset that skipped one of them would be seen.
        for (var i = 0; i < 5; i++) model.Buy(model.conveyerLevels[3][0]);
        model.Buy(model.parkingLevels[3][2]);

        model.ResetPayouts();
        model.ResetSlots();

        Assert.Equal(ProgressValues.basePayouts[3], model.currentPayouts[3]);
        Assert.All(model.conveyerLevels[3].Concat(model.parkingLevels[3]), slot => Assert.Equal(1, slot.m_currentLevel));
        // Conveyer 4's slots cost its base payout's share of the first conveyer's: 1.25 M / 5 000.
        Assert.Equal(new BigDouble(1.25, 6), model.conveyerLevels[3][0].m_cost);
        // Sales Speed starts at 50,000 on the first conveyer, and 50,000 × 250 = 12.5 million.
        Assert.Equal(new BigDouble(1.25, 7), model.parkingLevels[3][2].m_cost);
    }

    [Fact]
    public void Slots_carry_the_current_texts_in_the_to_value_run_and_their_conveyers_part_cap()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        // Must come before the model is built, because the names are taken from the texts while
        // the slots are made.
        rig.Manager.currentLanguage = GameManager.Languages.GERMAN;
        var model = FreshModel(namesFromTexts: true);
        var texts = LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN];

        // Names sit at the even positions and each description right after its name, so the first
        // parking slot has name 8 and description 9.
        Assert.Equal([texts[0], texts[2], texts[4], texts[6]], model.conveyerLevels[4].Select(slot => slot.m_name));
        Assert.Equal([texts[8], texts[10], texts[12]], model.parkingLevels[4].Select(slot => slot.m_name));
        Assert.Equal(texts[9], model.parkingLevels[4][0].m_description);
        Assert.Equal(3800, model.conveyerLevels[4][0].m_maxLevel);
        Assert.All(model.parkingLevels[4], slot => Assert.Equal(4, slot.m_levelIndex));
        Assert.True(model.IsPartsQuality(model.conveyerLevels[4][0]));
        Assert.False(model.IsPartsQuality(model.conveyerLevels[4][1]));
    }

    /// <summary>
    /// A conveyer limit of -1 leaves no slot to look at and gives null, the same answer as when
    /// every slot is at its maximum.
    /// </summary>
    public static TheoryData<string, int, string?> Cheapest => new()
    {
        // set-up, conveyers up to, expected slot as "conveyer/list/position"
        { "fresh", 1, "0/c/0" },
        // Worker Speed, Conveyer Speed and Sales Speed all cost 50 000: the first met wins.
        { "part level maxed", 0, "0/c/1" },
        { "second conveyer as cheap", 1, "0/c/0" },
        { "sales speed cheapest", 1, "1/p/2" },
        { "all maxed", 1, null },
        { "fresh", -1, null },
    };

    [Theory]
    [MemberData(nameof(Cheapest))]
    public void Cheapest_slot_is_the_first_of_the_lowest_price_below_its_maximum(string setUp, int conveyers, string? expected)
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var model = FreshModel();
        switch (setUp)
        {
            case "part level maxed":
                model.conveyerLevels[0][0].m_currentLevel = model.conveyerLevels[0][0].m_maxLevel;
                // A price of 1 would win by far, so the test passes only if a slot at its maximum
                // is skipped whatever it costs.
                model.conveyerLevels[0][0].m_cost = BigDouble.One;
                break;
            case "second conveyer as cheap":
                model.conveyerLevels[1][0].m_cost = model.conveyerLevels[0][0].m_cost;
                break;
            case "sales speed cheapest":
                // One below the 5,000 of the first Part Level slot, which puts the winner in the
                // last parking position of the second conveyer.
                model.parkingLevels[1][2].m_cost = new BigDouble(4999);
                break;
            case "all maxed":
                foreach (var slot in model.conveyerLevels.Concat(model.parkingLevels).SelectMany(list => list)) slot.m_currentLevel = slot.m_maxLevel;
                break;
        }

        var found = model.GetCheapestCurrentStationLevel(conveyers);

        Assert.Equal(expected, found == null ? null : Describe(model, found));
    }

    /// <summary>
    /// Turns a slot into "conveyer/list/position". IndexOf gives -1 for a slot that is not among
    /// the conveyer's own levels, and it is then looked up in the parking list.
    /// </summary>
    private static string Describe(SimulatorModel model, StationLevel slot)
    {
        var c = slot.m_levelIndex;
        var position = model.conveyerLevels[c].IndexOf(slot);
        return position >= 0 ? $"{c}/c/{position}" : $"{c}/p/{model.parkingLevels[c].IndexOf(slot)}";
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 0.0005 h is 1.8 s and reads 1s, and 49.999 h
    /// leaves 59 minutes and 56.4 s. Hours are not folded into days. Infinity, NaN and a finite but
    /// huge count share one out-of-range text.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0h0m0s")]
    [InlineData(1.5, "1h30m0s")]
    [InlineData(26.25, "26h15m0s")]
    [InlineData(0.0005, "0h0m1s")]
    [InlineData(49.999, "49h59m56s")]
    [InlineData(100.0, "100h0m0s")]
    [InlineData(double.PositiveInfinity, SimulatorMenu.OutOfRange)]
    [InlineData(double.NaN, SimulatorMenu.OutOfRange)]
    [InlineData(3e8, SimulatorMenu.OutOfRange)]
    public void Hours_read_as_whole_hours_then_minutes_and_seconds(double hours, string expected)
    {
        Assert.Equal(expected, SimulatorMenu.ConvertHourToTimeString(hours));
    }
}

/*
 * Checks how the manager turns a sale into money and how boosts run out. A sale is multiplied by
 * the location multiplier, the premium factor, the double income and the sum of the running
 * boosts. That sum is kept in currentBoostAmount, which changes when a boost is added and when
 * UpdateBoosts, called directly or by its repeating check, drops the expired ones.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class GameManagerIncomeTests
{
    /// <summary>
    /// Boosts are summed before they multiply: 5 and 10 make 15, so 100 becomes 1500 and not 5000.
    /// With no boost the factor is 1, not 0.
    /// </summary>
    public static TheoryData<double, int, bool, int[], double> Sales => new()
    {
        // location multiplier, "Increased Multiplier" level, double income, active boosts, credited for a sale of 100
        { 1, 0, false, [], 100 },
        { 1, 0, true, [5], 1000 },
        { 1, 0, false, [5, 10], 1500 },
        { 50, 0, true, [], 10000 },
        { 1, 10, false, [], 100 * (double)1.1f },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void AddMoney_applies_the_multiplier_and_the_summed_boosts(double multiplier, int premiumLevel, bool doubleIncome, int[] boosts, double credited)
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var m = rig.Manager;
        m.CurrentMultiplier = multiplier;
        m.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = premiumLevel;
        m.doubleIncome = doubleIncome;
        foreach (var boost in boosts) m.AddBoost(boost);

        m.AddMoney(100);

        // The tolerance grows with the amount, since the product is worked in floating point.
        Assert.Equal(credited, m.CurrentMoney.ToDouble(), credited * 1e-12);
    }

    /// <summary>
    /// Compared without tolerance: level 10 must give the single-precision 1.1 widened to double,
    /// and double income exactly twice that.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1.0)]
    [InlineData(5, false, 1.0499999523162842)]
    [InlineData(10, false, 1.100000023841858)]
    [InlineData(10, true, 2.200000047683716)]
    public void Regular_multiplier_works_the_premium_factor_in_single_precision(int level, bool doubleIncome, double expected)
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        rig.Manager.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = level;
        rig.Manager.doubleIncome = doubleIncome;

        Assert.Equal(expected, rig.Manager.GetRegularMultiplier().ToDouble());
    }

    [Fact]
    public void Boosts_last_their_full_five_minutes_and_those_started_together_end_together_at_the_next_check()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var m = rig.Manager;
        m.AddBoost(5);
        m.AddBoost(10);
        rig.Clock.Advance(TimeSpan.FromMinutes(2));
        m.AddBoost(20);
        Assert.Equal(35, m.currentBoostAmount);

        // The first two boosts are now exactly five minutes old and still count. One second later
        // they go, 35 - 15 = 20, while the third is only just over three minutes old.
        rig.Clock.Advance(TimeSpan.FromMinutes(3));
        m.UpdateBoosts();
        Assert.Equal(35, m.currentBoostAmount);

        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        m.UpdateBoosts();
        Assert.Equal(20, m.currentBoostAmount);
        Assert.Equal(20, Assert.Single(m.boostsActive).boostAmount);
    }

    [Fact]
    public void The_boost_check_repeats_every_five_seconds()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        rig.Manager.AddBoost(10);
        // Moving the clock past the five minutes changes no sum by itself; the boost stays until
        // the check falls due, between 4.9 and 5.1 seconds of play.
        rig.Clock.Advance(TimeSpan.FromMinutes(6));

        rig.Host.RunSeconds(4.9f);
        Assert.Equal(10, rig.Manager.currentBoostAmount);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(0, rig.Manager.currentBoostAmount);
    }

    [Fact]
    public void Currency_setters_refresh_their_labels()
    {
        using var rig = new StartSceneRig();
        rig.Launch();

        rig.Manager.CurrentMoney = 5500;
        rig.Manager.CurrentPremium = 12500;

        // Money is shortened with a suffix, while premium currency is written out in full.
        Assert.Equal("<q=MoneyIcon> 5.50k", rig.Manager.currentMoneyText!.Text);
        Assert.Equal("<q=GoldenGear> 12500", rig.Manager.currentPremiumText!.Text);
    }
}

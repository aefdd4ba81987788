/*
 * Drives the cheat menu of a launched game and checks the balances, their labels and the save.
 * Each test writes a save, launches the rig on it and opens the menu through the developer
 * buttons, then presses a cheat or calls it directly. The save has to be written before Launch,
 * because the starting balances come from it. Results are read from the running game, which is a
 * new object after a progress reset.
 */
using Quorvane.Engine;
using static Quorvane.Game.Tests.Scripts.Debug.DeveloperScreens;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public class CheatMenuTests
{
    /// <summary>
    /// Adding money gives 9e150, so 2e150 becomes 1.1e151. Adding premium gives 99999, so 12
    /// becomes 100011. Each row also checks that the other currency is left alone.
    /// </summary>
    public static TheoryData<string, double, int, double, int> Cheats => new()
    {
        // cheat, money and premium before, money and premium after
        { nameof(CheatMenu.AddMoney), 0, 7, 9e150, 7 },
        { nameof(CheatMenu.AddMoney), 2e150, 7, 1.1e151, 7 },
        { nameof(CheatMenu.AddPremium), 500, 0, 500, 99999 },
        { nameof(CheatMenu.AddPremium), 500, 12, 500, 100011 },
        // Past the largest count the save holds it stops there rather than turning negative.
        { nameof(CheatMenu.AddPremium), 500, int.MaxValue - 5, 500, int.MaxValue },
        { nameof(CheatMenu.ResetMoney), 4e20, 30, 0, 30 },
        { nameof(CheatMenu.ResetPremium), 4e20, 30, 4e20, 0 },
    };

    [Theory]
    [MemberData(nameof(Cheats))]
    public void Each_cheat_sets_money_and_premium_and_their_labels(string cheat, double money, int premium, double moneyAfter, int premiumAfter)
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d =>
        {
            d.currentMoney = money;
            d.currentPremium = premium;
        });
        rig.Launch();
        var menu = OpenCheats();

        // Maps the method name to its button's name, so the button's wiring is tested along with
        // the cheat.
        Press(cheat switch
        {
            nameof(CheatMenu.AddMoney) => "Add Money",
            nameof(CheatMenu.AddPremium) => "Add Premium",
            nameof(CheatMenu.ResetMoney) => "Reset Money",
            _ => "Reset Premium",
        });

        Assert.NotNull(menu);
        // The tolerance scales with the expected amount, since doubles near 1e151 cannot be
        // compared to a fixed one. For an expected zero it is zero, so a reset must be exact.
        Assert.Equal(moneyAfter, rig.Game.CurrentMoney.ToDouble(), moneyAfter * 1e-12);
        Assert.Equal(premiumAfter, rig.Game.CurrentPremium);
        // The expected text is built from the balance just checked, so this tests that the label
        // was refreshed.
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(rig.Game.CurrentMoney), rig.Game.currentMoneyText!.Text);
        Assert.Equal("<q=GoldenGear> " + premiumAfter, rig.Game.currentPremiumText!.Text);
    }

    [Fact]
    public void Added_money_on_an_empty_balance_is_exactly_the_cheat_amount_untouched_by_income_factors()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d =>
        {
            // Double income, the multiplier upgrade and the boost added below are all active, so a
            // cheat paid out as income would come to more than 9e150.
            d.doubleIncome = true;
            d.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = 5;
        });
        rig.Launch();
        rig.Game.AddBoost(10);
        var moneyMissions = MissionManager.Instance!.moneyMissions;
        Assert.NotEmpty(moneyMissions);
        // ToList takes the values now; a lazy query would be read after the cheat and match
        // itself.
        var progress = moneyMissions.Select(m => m.CurrentValue.ToDouble()).ToList();

        OpenCheats().AddMoney();

        // Mantissa and exponent are compared separately, with no tolerance, so any factor applied
        // to the amount would show.
        Assert.Equal(9.0, rig.Game.CurrentMoney.Mantissa);
        Assert.Equal(150, rig.Game.CurrentMoney.Exponent);
        Assert.Equal("<q=MoneyIcon> 9Nq", rig.Game.currentMoneyText!.Text);
        // Cheated money must not advance the missions that count money.
        Assert.Equal(progress, moneyMissions.Select(m => m.CurrentValue.ToDouble()).ToList());
    }

    [Fact]
    public void Reset_money_then_add_premium_leaves_money_at_zero()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d =>
        {
            d.currentMoney = 123456;
            d.currentPremium = 40;
        });
        rig.Launch();
        var menu = OpenCheats();
        menu.ResetMoney();
        menu.AddPremium();
        Assert.True(rig.Game.CurrentMoney.Sign == 0);
        // 40 from the save plus 99999.
        Assert.Equal(100039, rig.Game.CurrentPremium);
        Assert.Equal("<q=GoldenGear> 100039", rig.Game.currentPremiumText!.Text);
    }

    [Fact]
    public void Reset_progress_deletes_the_save_and_reloads_a_fresh_plant()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        // Moves many kinds of progress off their starting values, so that the checks after the
        // reload cannot pass by chance.
        rig.WriteSave(d =>
        {
            d.currentMoney = 5e9;
            d.currentPremium = 300;
            d.conveyersUnlocked[1] = d.conveyersBuiltBefore[1] = true;
            d.conveyerLevels[0][0] = 40;
            d.parkingLevels[1][2] = 9;
            d.boostsOwned[2] = 3;
            d.timeskipsOwned[4] = 2;
            d.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = 4;
            d.doubleIncome = true;
        });
        rig.Launch();
        var before = rig.Game;

        OpenCheats();
        Press("Reset Progress");
        // Checked before any frame runs: the save is deleted by the press itself, not by the
        // reload.
        Assert.False(File.Exists(rig.SavePath));
        // Lets the reload finish before the new game is read.
        rig.Host.RunFrames(3, HeadlessHost.DefaultDelta);

        var game = rig.Game;
        // A different game object proves that the scene was rebuilt and not just cleared. That is
        // why rig.Game is read again here.
        Assert.NotSame(before, game);
        Assert.True(game.CurrentMoney.Sign == 0);
        Assert.Equal(0, game.CurrentPremium);
        // A fresh plant has only the first of its nine conveyers unlocked.
        Assert.Equal([true, false, false, false, false, false, false, false, false], game.conveyersUnlocked);
        // Conveyer and parking levels start at 1, unlike the owned items and premium upgrades
        // below, which start at 0.
        Assert.All(rig.Stations.conveyerLevels.Concat(rig.Stations.parkingLevels).SelectMany(slots => slots), slot => Assert.Equal(1, slot.m_currentLevel));
        Assert.All(game.boostsOwned, owned => Assert.Equal(0, owned));
        Assert.All(game.timeskipsOwned, owned => Assert.Equal(0, owned));
        Assert.All(game.premiumUpgrades, level => Assert.Equal(0, level));
        Assert.False(game.doubleIncome);
    }
}

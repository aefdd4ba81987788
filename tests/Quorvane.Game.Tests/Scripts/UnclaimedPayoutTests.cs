/*
 * Launches a game whose save gives a chosen absence and a fixed income, then moves the manual
 * clock across focus changes or restarts before the payout is claimed. Each time the screen must
 * measure from the first logoff, so the absence keeps growing until the claim.
 */
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>An offline payout not yet claimed keeps the absence that opened it, through focus losses and relaunches.</summary>
public sealed class UnclaimedPayoutTests
{
    private const double PerMinute = 1_000;
    private static readonly DateTime Start = GameRigOptions.ScreensStart;

    private static GameRig Away(TimeSpan away) => new(GameRigOptions.Screens with
    {
        Save = data =>
        {
            data.moneyPerMinute = new BigDouble(PerMinute);
            data.lastLogoffTime = Start - away;
        },
    });

    /// <summary>
    /// An absence of 120 minutes pays 1,000 * 120 * 0.9 = 108,000. The factor is a float, which
    /// differs slightly from the double 0.9.
    /// </summary>
    private static BigDouble Expected(float minutes) => new BigDouble(PerMinute) * new BigDouble(minutes) * new BigDouble(0.9f);

    /// <summary>
    /// Four more minutes pass before the focus returns: 120 becomes 124, but 478 stops at the cap
    /// of 480.
    /// </summary>
    [Theory]
    [InlineData(120, 124)]
    [InlineData(478, 480)]
    [InlineData(480, 480)]
    [InlineData(600, 480)]
    public void A_focus_loss_before_the_claim_works_the_payout_out_again_from_the_first_absence(int awayMinutes, float paidMinutes)
    {
        using var rig = Away(TimeSpan.FromMinutes(awayMinutes));
        Assert.Equal(Expected(Math.Min(awayMinutes, 480)), rig.Payout.idlePayout);

        rig.Clock.Advance(TimeSpan.FromMinutes(2));
        rig.Host.SendFocus(false);
        // The save written on focus loss keeps the old logoff time while a payout is open.
        Assert.Equal(Start.AddMinutes(-awayMinutes), rig.ReadSave().lastLogoffTime);
        rig.Clock.Advance(TimeSpan.FromMinutes(2));
        rig.Host.SendFocus(true);

        Assert.True(rig.Payout.GameObject.ActiveSelf);
        // The cap limits the payout, not the time shown.
        Assert.Equal(TimeSpan.FromMinutes(awayMinutes + 4), rig.Payout.timePassed);
        Assert.Equal(Expected(paidMinutes), rig.Payout.idlePayout);
    }

    [Fact]
    public void Quitting_before_the_claim_has_the_next_launch_offer_it_again_and_a_claim_pays_it_once()
    {
        using var rig = Away(TimeSpan.FromHours(8));
        var money = rig.Game.CurrentMoney;
        // The plant's own figure is not the one the absence is paid at.
        rig.Game.averageMoneyPerMinute = new BigDouble(5);

        rig.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Restart();

        Assert.True(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal(TimeSpan.FromHours(8) + TimeSpan.FromMinutes(5), rig.Payout.timePassed);
        Assert.Equal(Expected(480), rig.Payout.idlePayout);

        rig.Payout.ClaimReward();
        rig.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Restart();

        Assert.False(rig.Payout.GameObject.ActiveSelf);
        // The claim adds 432,000 once, and the second short absence adds nothing.
        Assert.Equal(money + Expected(480), rig.Game.CurrentMoney);
    }
}

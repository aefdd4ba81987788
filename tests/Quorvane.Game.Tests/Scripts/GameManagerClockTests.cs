/*
 * Moves a manual clock between launches, or during play, and checks what the game pays for time
 * away and how long boosts last. Most cases write a save, set the clock, launch, and read the
 * payout screen or the game manager; quitting writes the file again, so the saved log-off time can
 * be checked too. The daylight saving cases run in a fixed Central European zone, where wall time
 * and real time drift apart by an hour.
 */
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>A clock set back or forward, and the clock changes of the year: time away is paid once, boosts end.</summary>
public class GameManagerClockTests
{
    private static readonly DateTime Start = GameRigOptions.PlantStart;

    [Fact]
    public void A_session_with_the_clock_set_back_does_not_have_the_next_launch_pay_the_absence_again()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d => d.moneyPerMinute = 100);

        rig.Clock.Now = Start.AddHours(8);
        rig.Launch();
        Assert.Equal(TimeSpan.FromHours(8), Payout(rig).timePassed);
        Payout(rig).ClaimReward();
        rig.Host.SendQuit();

        // The clock now reads eight hours before the stored log-off time. Were this quit to store
        // the earlier time, the launch below would see 8 h 1 min away and pay the claimed hours
        // twice.
        rig.Clock.Now = Start;
        rig.Launch();
        Assert.False(Payout(rig).GameObject.ActiveSelf);
        rig.Host.SendQuit();
        Assert.Equal(Start.AddHours(8), rig.ReadSave().lastLogoffTime);

        // One minute past the stored time, which is short enough to be credited without the payout
        // screen. From here the clock is ahead again, so the quit stores the current time.
        rig.Clock.Now = Start.AddHours(8).AddMinutes(1);
        rig.Launch();
        Assert.False(Payout(rig).GameObject.ActiveSelf);
        rig.Host.SendQuit();
        Assert.Equal(rig.Clock.Now, rig.ReadSave().lastLogoffTime);
    }

    [Fact]
    public void The_clock_set_back_a_day_credits_nothing_and_keeps_the_saved_log_off_time()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d => (d.currentMoney, d.moneyPerMinute) = (1000, 100));

        rig.Clock.Now = Start.AddDays(-1);
        rig.Launch();

        // Counted as it reads, an absence of minus one day at 100 a minute would take 144,000
        // away.
        Assert.Equal(1000, rig.Game.CurrentMoney.ToDouble());
        Assert.False(Payout(rig).GameObject.ActiveSelf);
        rig.Host.SendQuit();
        Assert.Equal(Start, rig.ReadSave().lastLogoffTime);
    }

    [Fact]
    public void The_clock_put_forward_ten_years_pays_no_more_than_the_cap()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d => d.moneyPerMinute = 100);

        rig.Clock.Now = Start.AddYears(10);
        rig.Launch();

        var payout = Payout(rig);
        Assert.True(payout.GameObject.ActiveSelf);
        // The cap is 480 minutes, so 100 a minute times 480 times 0.9 gives 43,200, however long
        // the absence.
        Assert.Equal(100 * 480 * 0.9, payout.idlePayout.ToDouble(), 0.01);
        Assert.Equal(Start.AddHours(-1), rig.Game.initialisedTime);
    }

    [Fact]
    public void A_boost_whose_age_reads_negative_is_over_in_play_and_at_the_restore()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        // The saved start lies an hour after the launch time, so the boost's age is minus 60
        // minutes and the restore has to drop it.
        rig.WriteSave(d => d.activeBoosts.Add(new BoostItem(20, Start.AddHours(1))));
        rig.Launch();
        Assert.Equal(0, rig.Game.currentBoostAmount);

        rig.Game.AddBoost(200);
        // The boost was started at Start. After this jump and the half hour that follows, the
        // clock reads 2.5 hours before that, again a negative age.
        rig.Clock.Now = Start.AddHours(-3);
        rig.Clock.Advance(TimeSpan.FromMinutes(30));
        rig.Game.UpdateBoosts();

        Assert.Empty(rig.Game.boostsActive);
        Assert.Equal(0, rig.Game.currentBoostAmount);
    }

    [Fact]
    public void When_the_clocks_go_forward_a_boost_runs_its_real_five_minutes_and_an_absence_counts_real_time()
    {
        // Set up before the rig, because using disposes in reverse order: the rig is then closed
        // while the zone still holds.
        using var zone = new CentralEuropeanTime();
        using var rig = new GameRig(GameRigOptions.Plant);
        WriteSaveAt(rig, CentralEuropeanTime.At(3, 29, 1, 59));

        // 01:59 to 03:00 on the wall is one real minute: credited at once, no offline payout.
        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 3, 0);
        rig.Launch();
        Assert.False(Payout(rig).GameObject.ActiveSelf);

        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 1, 58);
        rig.Game.AddBoost(50);
        // From 01:58 to 03:02 is 64 minutes on the wall but only four in real time, so the boost
        // still runs; at 03:04 it is six minutes old and over.
        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 3, 2);
        rig.Game.UpdateBoosts();
        Assert.Equal(50, rig.Game.currentBoostAmount);
        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 3, 4);
        rig.Game.UpdateBoosts();
        Assert.Equal(0, rig.Game.currentBoostAmount);
    }

    [Fact]
    public void When_the_clocks_go_back_an_absence_counts_real_time_and_is_not_taken_for_a_clock_set_back()
    {
        using var zone = new CentralEuropeanTime();
        using var rig = new GameRig(GameRigOptions.Plant);
        // Both this time and 03:10 lie outside the repeated hour from 02:00 to 03:00, so each
        // names just one instant.
        WriteSaveAt(rig, CentralEuropeanTime.At(10, 25, 1, 50));

        // 01:50 summer time to 03:10 winter time is 80 minutes on the wall and 140 in real time.
        rig.Clock.Now = CentralEuropeanTime.At(10, 25, 3, 10);
        rig.Launch();
        Assert.Equal(TimeSpan.FromMinutes(140), Payout(rig).timePassed);
        Payout(rig).ClaimReward();

        rig.Game.AddBoost(10);
        rig.Clock.Advance(TimeSpan.FromMinutes(4));
        rig.Game.UpdateBoosts();
        Assert.Equal(10, rig.Game.currentBoostAmount);
        rig.Host.SendQuit();
        Assert.Equal(rig.Clock.Now, rig.ReadSave().lastLogoffTime);
    }

    /// <summary>
    /// The limit is inclusive: 600 seconds back keeps the boosts, 601 ends them.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(600, true)]
    [InlineData(601, false)]
    [InlineData(3600, false)]
    public void A_step_back_of_up_to_ten_minutes_leaves_running_boosts_their_time_left_and_a_larger_one_ends_them(int stepSeconds, bool kept)
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        var (game, m) = (rig.Game, rig.Monitisation);
        game.AddBoost(50);
        m.ShowRewardedAd("DoubleSpeed");
        rig.Ads.RaiseRewarded();
        rig.Clock.Advance(TimeSpan.FromSeconds(30));
        // A frame runs on both sides of the step back, so the game meets the clock once before it
        // and once after.
        rig.Host.Step(rig.Options.Delta);

        rig.Clock.Advance(TimeSpan.FromSeconds(-stepSeconds));
        rig.Host.Step(rig.Options.Delta);
        m.CheckRemainingActiveAds();

        Assert.Equal(kept ? 50 : 0, game.currentBoostAmount);
        Assert.Equal(kept, m.adsActive[0]);
        if (!kept) return;
        // Left: 60 s of the advert's boost, 4 min 30 s of the bought one; not a second more.
        rig.Clock.Advance(TimeSpan.FromSeconds(59));
        m.CheckRemainingActiveAds();
        Assert.True(m.adsActive[0]);
        rig.Clock.Advance(TimeSpan.FromSeconds(2));
        m.CheckRemainingActiveAds();
        Assert.False(m.adsActive[0]);
        // Takes the time since the step to exactly 270 s. With the 30 s before it the bought boost
        // is 300 s old, which still counts; the next second ends it.
        rig.Clock.Advance(TimeSpan.FromSeconds(270 - 61));
        game.UpdateBoosts();
        Assert.Equal(50, game.currentBoostAmount);
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        game.UpdateBoosts();
        Assert.Equal(0, game.currentBoostAmount);
    }

    private static IdlePayoutScreen Payout(GameRig rig) => rig.Game.idlePayoutScreen!;

    /// <summary>
    /// Sets the clock to the log-off moment as well as storing it, so the absence is just the
    /// distance the test then moves the clock. The rate is 100 a minute.
    /// </summary>
    private static void WriteSaveAt(GameRig rig, DateTime loggedOff)
    {
        rig.Clock.Now = loggedOff;
        rig.WriteSave(d => (d.moneyPerMinute, d.lastLogoffTime, d.initialisedTime) = (100, loggedOff, loggedOff.AddHours(-1)));
    }
}

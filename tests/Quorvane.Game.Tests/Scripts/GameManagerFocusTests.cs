/*
 * Sends focus and quit events to the host and checks two effects: the time away that a return
 * credits, and the state that a loss or a quit writes to the save. The tests launch first, change
 * the live manager or the clock, send the event, then read the money, the payout screen or the
 * file. One case sends the event before the first frame, when the manager has not yet loaded the
 * save.
 */
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class GameManagerFocusTests
{
    /// <summary>
    /// At 120 a minute a second is worth 2. In "- 30 + 30 +" the second return has no loss before
    /// it, so only the first 30 seconds pay, 60 in all. In "- 300 +" the absence is over a minute
    /// and nothing is credited at once. "- 30 + - 45 +" pays 60 and then 90.
    /// </summary>
    public static TheoryData<string, double> Sequences => new()
    {
        // focus events ("-" lost, "+" gained, a number: seconds passing), money credited at 120 per minute
        { "+", 0 },
        { "- 30 +", 60 },
        { "- 30 + 30 +", 60 },
        { "- 300 +", 0 },
        { "- 30 + - 45 +", 150 },
        { "- - 30 +", 60 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Only_a_return_from_a_focus_loss_counts_as_time_away(string events, double credited)
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.moneyPerMinute = 120);
        // The launch itself credits these 30 seconds; a focus report after it must not credit them again.
        rig.Clock.Advance(TimeSpan.FromSeconds(30));
        rig.Launch();
        // The expected amounts rest on this live rate, so it is set by hand after the launch.
        rig.Manager.averageMoneyPerMinute = 120;
        var before = rig.Manager.CurrentMoney.ToDouble();

        foreach (var step in events.Split(' '))
        {
            switch (step)
            {
                case "-": rig.Host.SendFocus(false); break;
                case "+": rig.Host.SendFocus(true); break;
                default: rig.Clock.Advance(TimeSpan.FromSeconds(int.Parse(step))); break;
            }
        }

        Assert.Equal(before + credited, rig.Manager.CurrentMoney.ToDouble(), 9);
        // Shows that the reports reached the manager, so a credit of zero cannot come from a lost
        // event.
        Assert.Equal(events.Split(' ').Count(s => s is "-" or "+"), rig.Log.Infos.Count(l => l == "On Application Focus"));
    }

    [Fact]
    public void A_return_after_more_than_a_minute_opens_the_offline_payout_for_the_time_away()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        // The payout is closed after the launch, so finding it open later is the work of the
        // return.
        Assert.False(rig.Payout.GameObject.ActiveSelf);

        rig.Host.SendFocus(false);
        rig.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Host.SendFocus(true);

        Assert.True(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal(TimeSpan.FromMinutes(5), rig.Payout.timePassed);
    }

    [Fact]
    public void Losing_focus_saves_the_live_state_with_the_time()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var m = rig.Manager;
        m.CurrentMoney = 4200;
        m.CurrentPremium = 17;
        m.averageMoneyPerMinute = 90;
        m.conveyersUnlocked[3] = true;
        m.CurrentLanguage = GameManager.Languages.SPANISH;
        // Moves the clock off the launch time, so the saved time can only be that of the focus
        // loss.
        rig.Clock.Advance(TimeSpan.FromMinutes(7));

        rig.Host.SendFocus(false);

        var saved = rig.ReadSave();
        Assert.Equal(4200, saved.currentMoney.ToDouble());
        Assert.Equal(17, saved.currentPremium);
        Assert.Equal(90, saved.moneyPerMinute.ToDouble());
        Assert.True(saved.conveyersUnlocked[3]);
        Assert.Equal((int)GameManager.Languages.SPANISH, saved.currentLanguage);
        Assert.Equal(StartSceneRig.Start.AddMinutes(7), saved.lastLogoffTime);
        Assert.Equal(DateTimeKind.Local, saved.lastLogoffTime.Kind);
        Assert.All(rig.Saved, s => Assert.Equal(1, s.Saves));
    }

    [Fact]
    public void Saving_on_a_decimal_comma_device_stores_the_version_as_a_number()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Guards the test itself: without a decimal comma in force it would prove nothing.
            Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            using var rig = new StartSceneRig();
            rig.Launch();

            rig.Host.SendFocus(false);

            Assert.Empty(rig.Log.Errors);
            // Read by German rules the text 1.23 becomes 123, because the dot there groups
            // thousands.
            Assert.Equal(1.23f, rig.ReadSave().applicationVersion);
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Quitting_saves_the_live_state()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        rig.Manager.CurrentMoney = 999;

        rig.Host.SendQuit();

        Assert.Equal(999, rig.ReadSave().currentMoney.ToDouble());
    }

    [Fact]
    public void A_focus_loss_before_the_launch_leaves_the_save_file_alone()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.currentMoney = 12345);
        // Loads the scene without stepping, so the manager exists but has not launched. Saving its
        // blank state at the focus loss would overwrite the 12345; the step after it then launches
        // from the untouched file.
        rig.Host.Scenes.LoadNow(0);

        rig.Host.SendFocus(false);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(12345, rig.ReadSave().currentMoney.ToDouble());
        Assert.Equal(12345, rig.Manager.CurrentMoney.ToDouble());
    }
}

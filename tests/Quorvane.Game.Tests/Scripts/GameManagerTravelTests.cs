/*
 * Exercises the two ways a run starts over: travelling to another garage, which keeps the
 * permanent progress, and a full reset, which keeps none. UpgradeGarageAndReset writes the new
 * record at once, but the start scene reloads only about one and a quarter seconds later, so the
 * old manager lives on for a while beside a record it must not overwrite. ResetProgress deletes
 * the save first and reloads within two steps. Tests keep a reference to the old manager where
 * they need to tell it from its successor.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Scripts;

public class GameManagerTravelTests
{
    /// <summary>
    /// Gives values that differ from a fresh record both to what travel drops (money, income,
    /// conveyers, sections, levels) and to what it keeps (premium, boosts, time skips, language),
    /// so a mix-up between the two groups shows.
    /// </summary>
    private static void WriteProgressedSave(StartSceneRig rig) => rig.WriteSave(d =>
    {
        d.currentMoney = new BigDouble(3, 9);
        d.moneyPerMinute = 4000;
        d.currentPremium = 320;
        d.conveyersUnlocked[1] = d.conveyersUnlocked[2] = true;
        d.sectionsUnlocked[1] = true;
        d.conveyersBuiltBefore[1] = d.conveyersBuiltBefore[2] = true;
        d.conveyerLevels[0][0] = 12;
        d.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = 4;
        d.boostsOwned[0] = 2;
        d.timeskipsOwned[3] = 1;
        d.managerActive = true;
        d.doubleIncome = true;
        d.currentLanguage = (int)GameManager.Languages.GERMAN;
        d.showedUltimateAd = true;
    });

    // Upgrade slots as the station manager holds them while playing; kept off the scene so the launch leaves them alone.
    private static StationManager LiveStationsAtLevel(int level)
    {
        var holder = new GameObject("LiveStations");
        // The holder is made inactive before the component joins it, so the component never sits
        // on an active object.
        holder.SetActive(false);
        var stations = holder.AddComponent<StationManager>();
        // Each conveyer gets four station slots and three parking slots, all at the given level.
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            stations.conveyerLevels.Add(Enumerable.Range(0, 4).Select(_ => new StationLevel("", "", 1, 1f, level, 0, i)).ToList());
            stations.parkingLevels.Add(Enumerable.Range(0, 3).Select(_ => new StationLevel("", "", 1, 1f, level, 0, i)).ToList());
        }
        return stations;
    }

    /// <summary>
    /// The columns are garage, saved multiplier and pop-up text. The text is the step up, not the
    /// total: garage 2 saves 5000 but shows x100, which is 5000 divided by garage 1's 50.
    /// </summary>
    public static TheoryData<int, double, string> Destinations => new()
    {
        { 1, 50, "x50" },
        { 2, 5000, "x100" },
        { 5, 1.25e10, "x250" },
        { 9, 4.5e20, "x600" },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void Travel_saves_a_fresh_record_that_keeps_only_the_permanent_progress(int garage, double multiplier, string popUpText)
    {
        using var rig = new StartSceneRig();
        WriteProgressedSave(rig);
        rig.Launch();
        // A running boost must survive travel. The clock moves 20 seconds on, and the saved record
        // still has to list it.
        rig.Manager.AddBoost(10);
        rig.Clock.Advance(TimeSpan.FromSeconds(20));
        var stations = LiveStationsAtLevel(7);
        rig.Manager.stationManager = stations;

        rig.Manager.UpgradeGarageAndReset(garage);

        // The live slots must drop from 7 to 1 as well as the saved levels.
        Assert.All(stations.conveyerLevels.Concat(stations.parkingLevels), slots => Assert.All(slots, s => Assert.Equal(1, s.m_currentLevel)));

        var saved = rig.ReadSave();
        Assert.Equal(garage, saved.currentGarage);
        // The tolerance scales with the value. At 4.5e20 neighbouring doubles lie 65536 apart, so
        // a small fixed tolerance would amount to exact equality.
        Assert.Equal(multiplier, saved.currentMultiplier.ToDouble(), multiplier * 1e-12);
        Assert.Equal(multiplier, rig.Manager.CurrentMultiplier.ToDouble(), multiplier * 1e-12);
        Assert.Equal(BigDouble.Zero, saved.currentMoney);
        Assert.Equal(BigDouble.Zero, saved.moneyPerMinute);
        // The first conveyer and the first section are open in a fresh record. Indices 1 and 2,
        // unlocked in the old save, are locked again.
        Assert.Equal([true, false, false, false, false, false, false, false, false], saved.conveyersUnlocked);
        Assert.Equal([true, false, false], saved.sectionsUnlocked);
        Assert.All(saved.conveyerLevels, l => Assert.All(l, level => Assert.Equal(1, level)));
        Assert.Equal(320, saved.currentPremium);
        Assert.Equal(10, Assert.Single(saved.activeBoosts).boostAmount);
        Assert.Equal(2, saved.boostsOwned[0]);
        Assert.Equal(1, saved.timeskipsOwned[3]);
        Assert.True(saved.managerActive);
        Assert.True(saved.doubleIncome);
        Assert.Equal(4, saved.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index]);
        Assert.Equal((int)GameManager.Languages.GERMAN, saved.currentLanguage);
        // Unlike the unlocks, this history is kept: conveyers 1 and 2 count as built before
        // although they are locked.
        Assert.Equal([true, true, true, false, false, false, false, false, false], saved.conveyersBuiltBefore);
        Assert.True(saved.isInitiated);
        // Three days before the rig's start means the time was carried over from the save. A new
        // game is stamped with Start itself, as the ResetProgress test shows.
        Assert.Equal(StartSceneRig.Start.AddDays(-3), saved.initialisedTime);
        // The old save had this set, so travel clears it.
        Assert.False(saved.showedUltimateAd);
        Assert.Equal(1.23f, saved.applicationVersion);
        Assert.All(rig.Saved, s => Assert.Equal(1, s.Saves));
        Assert.Contains("Resetting Garage and upgrading", rig.Log.Infos);

        var popUp = rig.Host.Scenes.FindAll<Label>().Single(l => l.Name == "Multiplier");
        Assert.Equal(popUpText, popUp.Text);
    }

    [Fact]
    public void The_start_scene_reloads_from_the_travel_record_after_one_and_a_quarter_seconds()
    {
        using var rig = new StartSceneRig();
        WriteProgressedSave(rig);
        rig.Launch();
        // Kept because rig.Manager gives the new manager once the scene has reloaded.
        var old = rig.Manager;

        old.UpgradeGarageAndReset(1);
        // 1.2 seconds stops just short of the 1.25 second delay and the next 0.1 passes it; one
        // more step leaves a frame for the new scene to start.
        rig.Host.RunSeconds(1.2f);
        Assert.Same(old, GameManager.Instance);

        rig.Host.RunSeconds(0.1f);
        rig.Host.Step(HeadlessHost.DefaultDelta);
        var fresh = rig.Manager;
        Assert.NotSame(old, fresh);
        Assert.Equal(BigDouble.Zero, fresh.CurrentMoney);
        Assert.Equal(50, fresh.CurrentMultiplier.ToDouble());
        Assert.Equal(1, fresh.currentGarage);
        Assert.Equal(320, fresh.CurrentPremium);
        // The launch that follows travel opens the review screen and marks the request in the user
        // data.
        Assert.True(rig.ReviewScreen.ActiveSelf);
        Assert.True(fresh.userData.requestedReview);
    }

    [Fact]
    public void Saves_inside_the_reload_window_leave_the_travel_record_alone()
    {
        using var rig = new StartSceneRig();
        WriteProgressedSave(rig);
        rig.Launch();

        rig.Manager.UpgradeGarageAndReset(1);
        rig.Host.RunSeconds(0.5f);
        // Tries three routes to a save inside the window: losing focus, a direct SaveData call and
        // quitting. None may put the old run's state over the travel record.
        rig.Host.SendFocus(false);
        rig.Manager.SaveData(rig.Manager.fileDirectory, false);
        rig.Host.SendQuit();

        var saved = rig.ReadSave();
        Assert.Equal(BigDouble.Zero, saved.currentMoney);
        Assert.Equal(1, saved.currentGarage);
        Assert.Equal(50, saved.currentMultiplier.ToDouble());
        // The old run had section 1 open, so this would differ if its state had been written.
        Assert.Equal([true, false, false], saved.sectionsUnlocked);
    }

    [Fact]
    public void ResetProgress_deletes_the_save_and_the_reload_starts_a_new_game()
    {
        using var rig = new StartSceneRig();
        WriteProgressedSave(rig);
        rig.Launch();

        rig.Manager.ResetProgress();
        // The file goes during the call, before any frame runs.
        Assert.False(File.Exists(rig.SavePath));
        // Losing focus would normally save; here that would bring the deleted run back before the
        // reload.
        rig.Host.SendFocus(false);
        Assert.False(File.Exists(rig.SavePath));

        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Host.Step(HeadlessHost.DefaultDelta);
        var fresh = rig.Manager;
        Assert.Equal(BigDouble.Zero, fresh.CurrentMoney);
        Assert.Equal(0, fresh.CurrentPremium);
        Assert.Equal(GameManager.Languages.ENGLISH, fresh.CurrentLanguage);
        Assert.Equal(StartSceneRig.Start, fresh.initialisedTime);
        Assert.False(fresh.reviewRequested);
    }

    [Fact]
    public void A_failed_deletion_is_logged_and_the_reload_still_happens()
    {
        using var rig = new StartSceneRig();
        // No save is written beforehand, because a file at that path would stop the folder below
        // from being created.
        rig.Launch();
        var old = rig.Manager;
        // A folder in the save file's place cannot be deleted as a file.
        Directory.CreateDirectory(rig.SavePath);

        old.ResetProgress();
        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Contains(rig.Log.Errors, l => l.StartsWith("Error occured on deleting file: " + rig.SavePath + "\n"));
        // A changed instance proves that the reload went ahead despite the failed deletion.
        Assert.NotSame(old, GameManager.Instance);
    }
}

/*
 * Checks how a launch recovers when the save on disk cannot be used, and what the player's
 * progress becomes afterwards. Each test builds its own rig, writes records through it and
 * launches the game, then reads back the manager's state, the log and the files beside the save.
 * The order of writes matters, because a second WriteSave leaves the record before it as the
 * backup. Frames are stepped by hand, since recovery and reset finish only after the launch or the
 * reset call has returned.
 */
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>A save that fails while it is handed out, a damaged save with a good backup, and progress reset with a backup.</summary>
public class GameManagerSaveSafetyTests
{
    /// <summary>
    /// A premium amount used purely as a marker: FailingLoad picks out the records that hold it, so
    /// a test decides which of the two files fails.
    /// </summary>
    private const int Failing = 666;

    [Fact]
    public void A_save_that_fails_while_handed_out_is_set_aside_and_the_same_run_plays_on_from_the_backup()
    {
        using var rig = new StartSceneRig { FailingLoad = d => d.currentPremium == Failing };
        rig.WriteSave(d => d.currentPremium = 120);
        // This write moves the 120 record into the backup, so the main save fails and the backup
        // still loads.
        rig.WriteSave(d => d.currentPremium = Failing);

        rig.Launch();
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(120, rig.Manager.CurrentPremium);
        Assert.True(rig.Manager.HasLaunched);
        Assert.Contains(rig.Log.Errors, l => l.StartsWith("Error occured on loading file: " + rig.SavePath + "\n", StringComparison.Ordinal));
        Assert.True(File.Exists(rig.SavePath + SaveFile.UnreadableSuffix));
        Assert.Contains(rig.Log.Infos, l => l.Contains("playing on from its backup", StringComparison.Ordinal));

        // Quitting saves again, so reading 120 here shows that the recovered progress now stands
        // in the main file.
        rig.Host.SendQuit();
        Assert.Equal(120, rig.ReadSave().currentPremium);
    }

    [Fact]
    public void When_the_save_and_its_backup_both_fail_a_new_game_starts_within_three_frames()
    {
        using var rig = new StartSceneRig { FailingLoad = d => d.currentPremium == Failing };
        // Two marked writes put the marker in both the save and its backup, leaving nothing to
        // fall back on.
        rig.WriteSave(d => d.currentPremium = Failing);
        rig.WriteSave(d => d.currentPremium = Failing);

        rig.Launch();
        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.True(rig.Manager.HasLaunched);
        Assert.Equal(0, rig.Manager.CurrentPremium);
        Assert.True(File.Exists(rig.SavePath + SaveFile.UnreadableSuffix));
        Assert.True(File.Exists(rig.SavePath + SaveFile.BackupSuffix + SaveFile.UnreadableSuffix));
        // The retries must not leave a second manager behind.
        Assert.Single(rig.Host.Scenes.FindAll<GameManager>());
    }

    [Fact]
    public void A_damaged_save_launches_from_the_backup_the_save_before_it_left()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.currentMoney = 4500);
        rig.WriteSave(d => d.currentMoney = 9000);
        // Writing the bytes directly goes round WriteSave, so the backup keeps 4500.
        File.WriteAllBytes(rig.SavePath, [0, 1, 2, 3]);

        rig.Launch();

        Assert.Equal(4500, rig.Manager.CurrentMoney.ToDouble());
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(rig.SavePath + SaveFile.UnreadableSuffix));
    }

    [Fact]
    public void Progress_reset_deletes_the_backup_as_well_so_the_next_launch_is_a_new_game()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.currentMoney = 4500);
        rig.WriteSave(d => d.currentMoney = 9000);
        rig.Launch();

        rig.Manager.ResetProgress();
        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        // A backup left here could bring 4500 back on the reload, which would undo the reset.
        Assert.False(File.Exists(rig.SavePath + SaveFile.BackupSuffix));
        Assert.Equal(BigDouble.Zero, rig.Manager.CurrentMoney);
    }

    [Fact]
    public void A_data_folder_that_takes_no_files_is_said_once_at_launch_and_play_goes_on_trying_at_each_save()
    {
        using var rig = new StartSceneRig();
        var folder = Path.GetDirectoryName(rig.SavePath)!;
        Directory.Delete(folder, recursive: true);
        // A plain file under the folder's name stops the folder from being created, so each save
        // attempt fails.
        File.WriteAllText(folder, "");
        try
        {
            rig.Launch();
            rig.Host.Step(HeadlessHost.DefaultDelta);
            rig.Manager.CurrentPremium = 40;
            // Losing focus is a save point. Two losses give at least two failed attempts, yet only
            // one error may be logged.
            rig.Host.SendFocus(false);
            rig.Host.SendFocus(true);
            rig.Host.SendFocus(false);

            Assert.True(rig.Manager.HasLaunched);
            var error = Assert.Single(rig.Log.Errors);
            Assert.Equal("Progress cannot be saved: " + folder + ": a file stands where the folder should be", error);

            // Once the folder can be had again, the next save point keeps the progress.
            File.Delete(folder);
            rig.Host.SendQuit();
            Assert.Equal(40, rig.ReadSave().currentPremium);
        }
        finally
        {
            // After a pass the path is a folder again, for which File.Exists returns false. This
            // clears the blocking file only when the test stopped early, before the rig is
            // disposed.
            if (File.Exists(folder)) File.Delete(folder);
        }
    }
}

using Quorvane.PlantFixture;

namespace Quorvane.Game.Tests.Plant;

/// <summary>
/// A process saving the game in a loop, killed at random moments: the save always reads, holding the state last saved
/// or the one being written, and the backup is never needed. Where the kills fall varies from run to run; only that outcome is asserted.
/// </summary>
public sealed class SaveCrashTests
{
    [Fact]
    [Trait("Category", "Slow")]
    public void A_save_killed_at_any_moment_leaves_the_old_or_the_new_state_never_a_damaged_or_lost_save()
    {
        using var folder = new TempFolder();

        var report = SaveCrashRun.Run(kills: 20, seed: 5, folder.Path);

        Assert.Empty(report.Problems);
        Assert.Equal(20, report.Kills);
        Assert.Equal(0, report.BackupUsed);
    }
}

using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Save;

/// <summary>
/// A save stopped (the process killed) or failed at each of its file steps: the save path always holds a whole save,
/// and the launch plays on from the newest whole state.
/// </summary>
public sealed class SaveFileStepTests : IDisposable
{
    private readonly CapturingLogSink log = new();
    private readonly TempFolder folder = new();
    private readonly TempFolder snapshot = new();
    private readonly HeadlessHost host;

    public SaveFileStepTests()
    {
        host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Log = log, Clock = new ManualClock(SaveRecords.LocalTime) });
    }

    private string SavePath => folder.File("save.dat");

    public static TheoryData<string> Steps() => new(Enum.GetNames<FileStep>());

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_at_any_step_leaves_a_whole_save_at_its_path(string step)
    {
        SaveStates(1, 2);

        // What a kill at this moment leaves is what is on the disk then: copied aside and read as the next launch would.
        SaveStopping(3, step, _ => CopyFolder(folder.Path, snapshot.Path));

        var path = snapshot.File("save.dat");
        Assert.True(File.Exists(path));
        Assert.Equal(SaveSource.Save, SaveFile.Load(path, SaveRecords.LocalTime, out var data));
        Assert.Equal(2, data.currentPremium);
    }

    public static TheoryData<string, bool, int> Failures() => new()
    {
        // step that fails, whether the save still goes through, and the backup it leaves
        { nameof(FileStep.WriteSideFile), false, 1 },
        { nameof(FileStep.LinkBackup), true, 1 },
        { nameof(FileStep.ReplaceBackup), true, 1 },
        { nameof(FileStep.ReplaceFile), false, 2 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_step_that_fails_keeps_a_whole_save_at_its_path_and_leaves_no_side_files(string step, bool saved, int backup)
    {
        SaveStates(1, 2);

        var written = SaveStopping(3, step, _ => throw new IOException("injected"));

        Assert.Equal(saved, written);
        Assert.Equal(SaveSource.Save, SaveFile.Load(SavePath, SaveRecords.LocalTime, out var data));
        Assert.Equal(saved ? 3 : 2, data.currentPremium);
        Assert.True(SaveFile.TryRead(SavePath + SaveFile.BackupSuffix, out var kept));
        Assert.Equal(backup, kept.currentPremium);
        Assert.Equal(["save.dat", "save.dat.bak"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void With_no_save_a_whole_side_file_is_played_on_before_the_backup()
    {
        SaveStates(1, 2);
        // As an older way of saving left it when stopped between moving the save away and the side file in.
        File.WriteAllBytes(SavePath + AtomicFile.TemporarySuffix, UserDataEncoder.Encode(new UserData { currentPremium = 3 }).ToArray());
        File.Move(SavePath, SavePath + SaveFile.BackupSuffix, overwrite: true);

        Assert.Equal(SaveSource.SideFile, SaveFile.Load(SavePath, SaveRecords.LocalTime, out var data));

        Assert.Equal(3, data.currentPremium);
        // In the save's place before play goes on, so the next save's side file is never the only copy.
        Assert.False(File.Exists(SavePath + AtomicFile.TemporarySuffix));
        Assert.True(SaveFile.TryRead(SavePath, out var promoted));
        Assert.Equal(3, promoted.currentPremium);
        Assert.True(SaveFile.Write(SavePath, data));
        Assert.Equal(SaveSource.Save, SaveFile.Load(SavePath, SaveRecords.LocalTime, out var again));
        Assert.Equal(3, again.currentPremium);
    }

    private void SaveStates(params int[] states)
    {
        foreach (var state in states) Assert.True(SaveFile.Write(SavePath, new UserData { currentPremium = state }));
    }

    private bool SaveStopping(int state, string stepName, Action<FileStep> atStep)
    {
        var step = Enum.Parse<FileStep>(stepName);
        AtomicFile.BeforeStep = at =>
        {
            if (at == step) atStep(at);
        };
        try
        {
            return SaveFile.Write(SavePath, new UserData { currentPremium = state });
        }
        finally
        {
            AtomicFile.BeforeStep = null;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    public void Dispose()
    {
        AtomicFile.BeforeStep = null;
        host.Dispose();
        snapshot.Dispose();
        folder.Dispose();
    }
}

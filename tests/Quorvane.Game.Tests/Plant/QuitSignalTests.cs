using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.PlantFixture;

namespace Quorvane.Game.Tests.Plant;

/// <summary>
/// A running game asked to end by a signal (logout, Ctrl-C, a closed terminal) quits as the window's close quits: its
/// quit handlers save with the log-off time, and it exits with the signal's status.
/// </summary>
public sealed class QuitSignalTests
{
    [Theory]
    [Trait("Category", "Slow")]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_signal_to_end_saves_with_the_log_off_time_and_exits_with_its_status(string signal, int status)
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() })) FullPlant.WriteSave();
        var savePath = folder.File(FullPlant.SaveName);
        var savedBefore = File.ReadAllBytes(savePath);

        using var child = Start(folder.Path);
        Assert.Equal(QuitOnSignal.Ready, child.StandardOutput.ReadLine());
        Signal(child.Id, signal);
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "the child did not end");

        Assert.Equal(status, child.ExitCode);
        Assert.NotEqual(savedBefore, File.ReadAllBytes(savePath));
        using (new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() }))
        {
            Assert.True(SaveFile.TryRead(savePath, out var saved));
            Assert.Equal(QuitOnSignal.ClockTime, saved.lastLogoffTime);
        }
    }

    // The signals are set back to their default handling first: a test run started in the background has them ignored.
    private static Process Start(string dataPath)
    {
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--default-signal=HUP,INT,TERM", DotnetHost.Path, "exec", typeof(QuitOnSignal).Assembly.Location, QuitOnSignal.Command, dataPath })
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }

    private static void Signal(int processId, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, processId.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}

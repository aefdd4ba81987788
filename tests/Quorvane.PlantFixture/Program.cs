/*
 * Runs one of three modes chosen by the first argument, each working on the folder given second,
 * and returns that mode's result as the exit status.
 */
using Quorvane.Engine;

namespace Quorvane.PlantFixture;

public static class Program
{
    private const string WriteCommand = "write-save";

    public static int Main(string[] args)
    {
        // The patterns match exactly two arguments, so a missing folder or a third argument falls
        // through to the usage text and status 2.
        if (args is [SaveLoop.Command, var dataPath]) return SaveLoop.Run(dataPath);
        if (args is [WriteCommand, var folder]) return WriteSave(folder);
        if (args is [QuitOnSignal.Command, var quitFolder]) return QuitOnSignal.Run(quitFolder);
        Console.Error.WriteLine($"Usage: Quorvane.PlantFixture {SaveLoop.Command} FOLDER   (saves the full plant in FOLDER until killed)");
        Console.Error.WriteLine($"       Quorvane.PlantFixture {WriteCommand} FOLDER  (saves the full plant in FOLDER once, for the window to open)");
        Console.Error.WriteLine($"       Quorvane.PlantFixture {QuitOnSignal.Command} FOLDER  (runs the plant saved in FOLDER until a signal asks it to end)");
        return 2;
    }

    // Saved on the wall clock, as the window's game reads it, so the plant opens with no time away.
    private static int WriteSave(string dataPath)
    {
        // Created before the save is written, because FullPlant takes its path from
        // AppInfo.DataPath and its times from Clock.Now.
        using var host = new HeadlessHost(new HostOptions { Clock = new SystemClock(), DataPath = Path.GetFullPath(dataPath), Preferences = new MemoryPreferenceStore() });
        FullPlant.WriteSave();
        return 0;
    }
}

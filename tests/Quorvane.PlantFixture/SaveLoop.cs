using Quorvane.Engine;

namespace Quorvane.PlantFixture;

/// <summary>
/// The child of <see cref="SaveCrashRun"/>: runs the full plant from the save in a folder and saves it after every
/// frame until killed, each save numbered by the premium currency. Writes each number once its save is in place.
/// </summary>
internal static class SaveLoop
{
    public const string Command = "save-loop";

    public static int Run(string dataPath)
    {
        using var host = new HeadlessHost(new HostOptions { Clock = new SystemClock(), DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = new ErrorsToStandardError() });
        if (!File.Exists(FullPlant.SavePath)) FullPlant.WriteSave();
        var game = FullPlant.Launch(host, HeadlessHost.DefaultDelta);
        var output = Console.Out;
        while (true)
        {
            host.Step(HeadlessHost.DefaultDelta);
            game.CurrentPremium += 1;
            game.SaveData(game.fileDirectory, false);
            output.WriteLine(game.CurrentPremium);
            output.Flush();
        }
    }

    // Standard output carries only the save numbers.
    private sealed class ErrorsToStandardError : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.PlantFixture;

/// <summary>What the kills left behind: problems (none when every save survived) and how the kills fell.</summary>
public sealed record CrashReport(IReadOnlyList<string> Problems, int Kills, int KillsDuringWrite, int NewerStateKept, int BackupUsed, long SavesMade, TimeSpan WallTime);

/// <summary>
/// Starts <see cref="SaveLoop"/> as a child process again and again and kills it at a random moment while it saves.
/// After every kill the launch's read must hold the last state the child reported saved or the one it was writing:
/// never damaged, never older, never gone. The save keeps its path at every step, so the backup should never be needed.
/// </summary>
public static class SaveCrashRun
{
    private static readonly TimeSpan ChildStartLimit = TimeSpan.FromSeconds(60);

    public static CrashReport Run(int kills, int seed, string dataPath)
    {
        var problems = new List<string>();
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        var log = new CountingLogSink();
        using var host = new HeadlessHost(new HostOptions { DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = log });
        Directory.CreateDirectory(dataPath);
        FullPlant.WriteSave();
        var path = FullPlant.SavePath;
        var stored = 0;
        var done = 0;
        var duringWrite = 0;
        var newerKept = 0;
        var backupUsed = 0;
        long saves = 0;
        while (done < kills && problems.Count == 0)
        {
            // The kill comes after a few saves, then somewhere within about two saves' time.
            var child = Child.Start(dataPath);
            var savesBeforeKill = random.Next(1, 6);
            if (!child.WaitForSaves(savesBeforeKill, ChildStartLimit))
            {
                problems.Add($"the child made no save within {ChildStartLimit.TotalSeconds} s: {child.Stop().Errors}");
                break;
            }
            SpinFor(random.NextDouble() * 2 * child.SecondsPerSave);
            var outcome = child.Stop();
            done++;
            saves += outcome.Saves.Count;
            if (File.Exists(path + AtomicFile.TemporarySuffix)) duringWrite++;
            if (outcome.Errors.Length > 0) problems.Add($"kill {done}: the child logged errors: {outcome.Errors}");

            var lastReported = outcome.Saves.Count > 0 ? outcome.Saves[^1] : stored;
            var source = SaveFile.Load(path, Clock.Now, out var data);
            if (source == SaveSource.NewGame)
            {
                problems.Add($"kill {done}: no save, side file or backup reads: {string.Join(" | ", log.FirstErrors)}");
                break;
            }
            if (source == SaveSource.Backup) backupUsed++;
            var found = data.currentPremium;
            if (found == lastReported + 1) newerKept++;
            else if (found != lastReported) problems.Add($"kill {done}: the save holds state {found}, the child had saved {lastReported}");
            stored = found;
        }
        return new CrashReport(problems, done, duringWrite, newerKept, backupUsed, saves, watch.Elapsed);
    }

    private static void SpinFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds) Thread.SpinWait(20);
    }

    /// <summary>One save-loop process and the save numbers it has written so far.</summary>
    private sealed class Child
    {
        private readonly Process process;
        private readonly List<int> saves = new();
        private readonly Task<string> errors;
        private readonly Task reader;
        private readonly Stopwatch sinceFirstSave = new();

        private Child(Process process)
        {
            this.process = process;
            errors = process.StandardError.ReadToEndAsync();
            reader = Task.Run(Read);
        }

        public double SecondsPerSave
        {
            get
            {
                lock (saves) return saves.Count > 1 ? sinceFirstSave.Elapsed.TotalSeconds / (saves.Count - 1) : 0.01;
            }
        }

        public static Child Start(string dataPath)
        {
            var start = new ProcessStartInfo(DotnetHost.Path)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(typeof(SaveLoop).Assembly.Location);
            start.ArgumentList.Add(SaveLoop.Command);
            start.ArgumentList.Add(dataPath);
            return new Child(Process.Start(start) ?? throw new InvalidOperationException("the save loop did not start"));
        }

        public bool WaitForSaves(int count, TimeSpan limit)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < limit && !process.HasExited)
            {
                lock (saves)
                {
                    if (saves.Count >= count) return true;
                }
                Thread.Yield();
            }
            return false;
        }

        /// <summary>Kills the process at once and collects everything it wrote before it died.</summary>
        public (List<int> Saves, string Errors) Stop()
        {
            try
            {
                process.Kill();
            }
            catch (InvalidOperationException)
            {
                // Already gone; its output still tells what happened.
            }
            process.WaitForExit();
            reader.Wait();
            var text = errors.Result.Trim();
            process.Dispose();
            lock (saves) return (new List<int>(saves), text);
        }

        private void Read()
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (!int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) continue;
                lock (saves)
                {
                    if (saves.Count == 0) sinceFirstSave.Start();
                    saves.Add(number);
                }
            }
        }
    }
}

using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;

namespace Quorvane.PlantFixture;

/// <summary>What a soak saw: its problems (none when sound) and its figures.</summary>
public sealed record SoakReport(IReadOnlyList<string> Problems, long Frames, int Saves, BigDouble MoneyAtStart, BigDouble MoneyAtEnd, long? MemoryGrowthAfterFirstHour, TimeSpan WallTime);

/// <summary>
/// Runs the full plant for a stretch of game time at a fixed step, the clock moving with the game, saving every game
/// minute as a player's device might. Checks that money never drops, that nothing throws or logs an error, and that
/// the last save reads back equal to the live state; in a run longer than an hour, that the memory in use grew by less
/// than <see cref="MemoryGrowthLimit"/> after the first hour.
/// </summary>
public static class PlantSoak
{
    private const int SecondsPerSave = 60;
    /// <summary>What the memory in use may grow by after the first hour: a steady plant holds steady.</summary>
    public const long MemoryGrowthLimit = 1024 * 1024;
    private static readonly TimeSpan FirstHour = TimeSpan.FromHours(1);

    public static SoakReport Run(TimeSpan gameTime, float deltaTime, int seed)
    {
        var problems = new List<string>();
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-soak-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var log = new CountingLogSink();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        long frames = 0;
        var saves = 0;
        long? memoryGrowth = null;
        BigDouble moneyAtStart = BigDouble.Zero, money = BigDouble.Zero;
        try
        {
            using var host = new HeadlessHost(new HostOptions { Seed = seed, Clock = clock, DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = log });
            FullPlant.WriteSave();
            var game = FullPlant.Launch(host, deltaTime);
            moneyAtStart = money = game.CurrentMoney;

            var framesPerSave = (long)Math.Round(SecondsPerSave / deltaTime);
            var totalFrames = (long)Math.Round(gameTime.TotalSeconds / deltaTime);
            var firstHourFrames = (long)Math.Round(FirstHour.TotalSeconds / deltaTime);
            var step = TimeSpan.FromSeconds(deltaTime);
            long memoryAfterFirstHour = 0;
            try
            {
                for (frames = 1; frames <= totalFrames; frames++)
                {
                    clock.Advance(step);
                    host.Step(deltaTime);
                    if (game.CurrentMoney < money) problems.Add($"money fell from {money} to {game.CurrentMoney} in frame {frames}");
                    money = game.CurrentMoney;
                    if (frames % framesPerSave == 0)
                    {
                        game.SaveData(game.fileDirectory, false);
                        saves++;
                    }
                    if (frames == firstHourFrames && totalFrames > firstHourFrames) memoryAfterFirstHour = SettledMemory();
                    if (problems.Count > 0) break;
                }
                frames = Math.Min(frames, totalFrames);
                if (memoryAfterFirstHour > 0) memoryGrowth = SettledMemory() - memoryAfterFirstHour;
                if (memoryGrowth >= MemoryGrowthLimit) problems.Add($"the memory in use grew by {memoryGrowth / 1024} KiB after the first hour");
                if (problems.Count == 0) CompareLastSave(game, problems);
            }
            catch (Exception e)
            {
                problems.Add($"frame {frames} threw {e}");
            }
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
        if (log.Errors > 0) problems.Add($"{log.Errors} errors logged, first: {string.Join(" | ", log.FirstErrors)}");
        return new SoakReport(problems, frames, saves, moneyAtStart, money, memoryGrowth, watch.Elapsed);
    }

    /// <summary>Memory in use once every collectable object is gone.</summary>
    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Saves once more and reads the file back: it must hold exactly what the game has live.</summary>
    private static void CompareLastSave(GameManager game, List<string> problems)
    {
        game.SaveData(game.fileDirectory, false);
        if (!SaveFile.TryRead(game.fileDirectory, out var saved))
        {
            problems.Add("the last save does not read back");
            return;
        }
        void Expect<T>(string what, T live, T stored)
        {
            if (!EqualityComparer<T>.Default.Equals(live, stored)) problems.Add($"saved {what} is {stored}, live {live}");
        }
        Expect("money", game.CurrentMoney, saved.currentMoney);
        Expect("premium", game.CurrentPremium, saved.currentPremium);
        Expect("money per minute", game.averageMoneyPerMinute, saved.moneyPerMinute);
        Expect("location", game.currentGarage, saved.currentGarage);
        Expect("unlocked lines", string.Join(",", game.conveyersUnlocked), string.Join(",", saved.conveyersUnlocked));
        var stations = game.stationManager!;
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            Expect($"line {i + 1} levels", Levels(stations.conveyerLevels[i]), string.Join(",", saved.conveyerLevels[i]));
            Expect($"lot {i + 1} levels", Levels(stations.parkingLevels[i]), string.Join(",", saved.parkingLevels[i]));
        }
        if (!UserDataEncoder.Encode(saved).Span.SequenceEqual(UserDataEncoder.Encode(game.userData).Span))
        {
            problems.Add("the last save's message differs from the live record's");
        }
    }

    private static string Levels(List<StationLevel> slots) => string.Join(",", slots.Select(s => s.m_currentLevel));
}

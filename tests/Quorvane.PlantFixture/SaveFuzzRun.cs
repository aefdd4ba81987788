using System.Diagnostics;
using System.Security.Cryptography;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;

namespace Quorvane.PlantFixture;

/// <summary>
/// What the damaged saves did to the launch: counts of launches that threw, that did not finish within
/// <see cref="SaveFuzzRun.FrameLimit"/> frames or <see cref="SaveFuzzRun.TimeLimit"/>, that loaded a value out of range,
/// that refused a file without keeping it, and whose next save did not read back; with the first few examples.
/// </summary>
public sealed record FuzzReport(int Variants, int Launches, int Crashes, int Hangs, int OutOfRange, int NotKept, int NextSaveUnreadable, int Refused, IReadOnlyList<string> Examples, TimeSpan WallTime)
{
    public int Failures => Crashes + Hangs + OutOfRange + NotKept + NextSaveUnreadable;
}

/// <summary>
/// Launches the real start scene on damaged copies of one late-game save written by the game's own writer: bits
/// turned, bytes replaced, the file cut short, records of the wrong shape and values out of range written on
/// purpose. All in one host, from one encoded save, drawn from one seeded random source, so a run repeats exactly.
/// A launch builds the whole start scene, so copies that would hand the components what an earlier copy handed
/// them (they differ only in what no loader reads, or the reader refuses them and a new game starts) go through
/// the game's load path alone, with the same checks.
/// </summary>
public static class SaveFuzzRun
{
    /// <summary>Frames a launch may take: the first, and one more for each file that fails while it is handed out.</summary>
    public const int FrameLimit = 4;
    /// <summary>Game time of the frame after the launch: every timer the launch started (the longest waits 30 s) runs.</summary>
    private const float TimersFrame = 31f;
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(2);
    public static readonly DateTime Now = new(2026, 8, 20, 18, 30, 0, DateTimeKind.Local);

    private const int KeptExamples = 5;
    /// <summary>Launches on copies the reader refuses: each of them starts the same new game.</summary>
    private const int RefusedLaunches = 20;

    /// <summary>A fresh folder for a run: in memory where the system has one, as thousands of small writes add up.</summary>
    public static string ScratchFolder()
    {
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var folder = Path.Combine(root, "quorvane-save-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static FuzzReport Run(int variants, int seed, string dataPath)
    {
        var watch = Stopwatch.StartNew();
        var log = new VariantLog();
        var examples = new List<string>();
        var counts = new Counts();
        var launched = new HashSet<string>();
        var refusedLaunches = 0;
        Directory.CreateDirectory(dataPath);
        using var host = new HeadlessHost(new HostOptions { Seed = seed, Clock = new ManualClock(Now), DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = log });
        GameScenes.Register(host, GameServices.Local);
        var path = Path.Combine(dataPath, FullPlant.SaveName);
        var good = UserDataEncoder.Encode(LateGameRecord()).ToArray();
        var random = new Random(seed);

        for (var v = 0; v < variants; v++)
        {
            var (damage, bytes) = SaveDamage.Make(random, good);
            string? failure;
            try
            {
                // The game's own read first: what it refuses, what it mends and what it would hand out.
                Place(path, bytes, log);
                SaveFile.Load(path, Clock.Now, out var loaded);
                var refused = log.Refused(path);
                if (refused) counts.Refused++;
                failure = Kept(path, bytes, refused, counts) ?? InRange(loaded, log, counts);
                var handedOut = refused ? null : WhatLoadersRead(loaded);
                var launch = handedOut is null ? refusedLaunches++ < RefusedLaunches : launched.Add(handedOut);
                if (failure is null && launch)
                {
                    counts.Launches++;
                    Place(path, bytes, log);
                    failure = Launch(host, counts) ?? Kept(path, bytes, log.Refused(path), counts) ?? NextSave(path, log, counts);
                }
            }
            catch (Exception e)
            {
                counts.Crashes++;
                failure = "threw " + e.GetType().Name + ": " + e.Message;
            }
            if (failure is not null && examples.Count < KeptExamples) examples.Add($"variant {v} ({damage}): {failure}");
        }
        Clear(path);
        return new FuzzReport(variants, counts.Launches, counts.Crashes, counts.Hangs, counts.OutOfRange, counts.NotKept, counts.Unreadable, counts.Refused, examples, watch.Elapsed);
    }

    private static void Place(string path, byte[] bytes, VariantLog log)
    {
        Clear(path);
        File.WriteAllBytes(path, bytes);
        log.Clear();
    }

    private static string? Launch(HeadlessHost host, Counts counts)
    {
        var watch = Stopwatch.StartNew();
        host.Scenes.LoadNow(0);
        var frames = 0;
        while (!(GameManager.Instance?.HasLaunched ?? false) && frames < FrameLimit)
        {
            host.Step(HeadlessHost.DefaultDelta);
            frames++;
        }
        if (!(GameManager.Instance?.HasLaunched ?? false) || watch.Elapsed > TimeLimit)
        {
            counts.Hangs++;
            return $"not launched after {frames} frames and {watch.Elapsed.TotalSeconds:F1} s";
        }
        host.Step(TimersFrame);
        return null;
    }

    /// <summary>A refused file is kept beside the save, byte for byte.</summary>
    private static string? Kept(string path, byte[] bytes, bool refused, Counts counts)
    {
        if (!refused) return null;
        var aside = path + SaveFile.UnreadableSuffix;
        if (File.Exists(aside) && File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes)) return null;
        counts.NotKept++;
        return "the refused save was not kept";
    }

    /// <summary>The check finds nothing more to mend or refuse in a record that has been through it.</summary>
    private static string? InRange(UserData data, VariantLog log, Counts counts)
    {
        log.Clear();
        var problem = SaveRangeCheck.Apply(data, Clock.Now) ?? log.First;
        if (problem is null) return null;
        counts.OutOfRange++;
        return "loaded out of range: " + problem;
    }

    /// <summary>The launched game's next save reads back, holding only values in range.</summary>
    private static string? NextSave(string path, VariantLog log, Counts counts)
    {
        var game = GameManager.Instance!;
        game.SaveData(game.fileDirectory, false);
        log.Clear();
        if (SaveFile.TryRead(path, out var saved)) return InRange(saved, log, counts);
        counts.Unreadable++;
        return "the next save did not read back: " + log.First;
    }

    /// <summary>
    /// What the loaders are handed, as a fingerprint: the record as the reader leaves it, without what no loader
    /// reads (the saved missions' names, rewards, requirements and kinds, for the built-in table's are used; the
    /// version). Changes <paramref name="data"/>.
    /// </summary>
    private static string WhatLoadersRead(UserData data)
    {
        data.applicationVersion = 0f;
        foreach (var mission in data.missionProgressList)
        {
            mission.MissionName = "";
            mission.MoneyPayout = BigDouble.Zero;
            mission.PremiumPayout = 0;
            mission.isMoneyPayout = false;
            mission.index = 0;
            mission.requirement = BigDouble.One;
            mission.progress = 0f;
            mission.currentMissionType = Mission.MissionType.MONEY;
        }
        return Convert.ToHexString(SHA256.HashData(UserDataEncoder.Encode(data).Span));
    }

    private static void Clear(string path)
    {
        foreach (var file in new[] { path, path + SaveFile.UnreadableSuffix, path + SaveFile.BackupSuffix, path + SaveFile.BackupSuffix + SaveFile.UnreadableSuffix })
        {
            if (File.Exists(file)) File.Delete(file);
        }
    }

    /// <summary>
    /// A save well into the game: the full plant, two thirds of the missions claimed, offers shown and taken, boosts
    /// running, marketing banked and a good stock of everything.
    /// </summary>
    public static UserData LateGameRecord()
    {
        var data = FullPlant.Record();
        data.currentMoney = new BigDouble(4.2, 61);
        data.moneyPerMinute = new BigDouble(3.3, 58);
        data.currentPremium = 1840;
        data.premiumUpgrades = [6, 12, 8, 7, 3, 9, 0];
        data.boostsOwned = [3, 2, 0, 1, 0, 1];
        data.timeskipsOwned = [1, 0, 2, 0, 0, 1];
        data.managerActive = true;
        data.marketingIsActive = true;
        data.marketingEndTime = Now.AddMinutes(75);
        data.activeBoosts.Add(new BoostItem(50, Now.AddMinutes(-2)));
        data.activeBoosts.Add(new BoostItem(10, Now.AddMinutes(-4)));
        data.showedUltimateAd = true;
        for (var i = 0; i < data.offerList.Length; i++)
        {
            data.offerList[i].timesRequested = i % 3;
            data.offerList[i].lastRequested = data.offerList[i].timesRequested > 0 ? Now.AddHours(-5 * i) : default;
            data.offerList[i].isClaimed = i is 1 or 3 or 6;
            data.offerList[i].isActive = i is 2 or 7;
        }
        var claimed = ProgressValues.baseMissionList.Count * 2 / 3;
        for (var i = 0; i < ProgressValues.baseMissionList.Count; i++)
        {
            var entry = ProgressValues.baseMissionList[i];
            var payout = entry.isMoneyPayout ? entry.MoneyPayout : new BigDouble(entry.PremiumPayout);
            var value = i < claimed ? entry.requirement : entry.requirement * 0.4;
            data.missionProgressList.Add(new Mission(entry.uuid, entry.MissionName, payout, entry.isMoneyPayout, entry.requirement, entry.currentMissionType, entry.index, value)
            {
                completed = i < claimed,
            });
        }
        return data;
    }

    private sealed class Counts
    {
        public int Launches, Crashes, Hangs, OutOfRange, NotKept, Unreadable, Refused;
    }

    /// <summary>Remembers what one launch logged: whether the save was refused, and the first error.</summary>
    private sealed class VariantLog : ILogSink
    {
        private readonly List<string> errors = new();

        public string? First => errors.Count > 0 ? errors[0] : null;

        public bool Refused(string path) => errors.Exists(e => e.StartsWith(SaveFile.LoadError + path + "\n", StringComparison.Ordinal));

        public void Clear() => errors.Clear();

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error && errors.Count < 100) errors.Add(message);
        }
    }
}

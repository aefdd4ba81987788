/*
 * Times encoding and decoding of one in-memory save and prints each figure on its own console
 * line. Run builds the graph with LateGame and measures the game's encoder and decoder on it. The
 * Peer overloads then copy the same values into the serializable twin types, and BinaryFormatter
 * is measured on that copy through the same Microseconds helper with the same iteration count. The
 * game's own figures are printed before the peer is tried, so a runtime that refuses the old
 * formatter costs only the peer and ratio lines.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using GameBig = Quorvane.Game.BigDouble;
using GameBoost = Quorvane.Game.BoostItem;
using GameMission = Quorvane.Game.Mission;
using GameOffer = Quorvane.Game.OfferProgress;
using GameUserData = Quorvane.Game.UserData;

namespace Quorvane.Bench;

/// <summary>
/// Writing and reading a late-game save in memory, against the framework's old formatter on an equal graph:
/// microseconds per write and per read, the message size, and our figures over the peer's.
/// </summary>
internal static class SaveBench
{
    private const int Rounds = 5;
    private const int Iterations = 2_000;

    public static void Run(BenchOptions options)
    {
        var iterations = options.Scaled(Iterations);
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferenceStore() });
        var data = LateGame();
        // Copied out once, so each timed read decodes the same array, and its length is the size
        // reported below.
        var message = UserDataEncoder.Encode(data).ToArray();
        var write = Microseconds(iterations, () => UserDataEncoder.Encode(data));
        var read = Microseconds(iterations, () => Read(message));
        // Parses the message into records only, with no UserData built and no shape check, as a
        // figure to set beside save.read.
        var decoderAlone = Microseconds(iterations, () => NrbfDecoder.Decode(new MemoryStream(message, writable: false)));
        Console.WriteLine($"save.missions: {data.missionProgressList.Count} missions");
        Console.WriteLine($"save.write: {write:F1} us");
        Console.WriteLine($"save.read: {read:F1} us");
        Console.WriteLine($"save.read.decoder_alone: {decoderAlone:F1} us");
        Console.WriteLine($"save.size: {message.Length} bytes");

        // Declared outside the try because the ratios below need them; the compiler accepts that
        // only because the catch block returns.
        double peerWrite, peerRead;
        int peerSize;
        try
        {
            var peer = Peer(data);
            var peerMessage = PeerWrite(peer).ToArray();
            peerSize = peerMessage.Length;
            peerWrite = Microseconds(iterations, () => PeerWrite(peer));
            peerRead = Microseconds(iterations, () => PeerRead(peerMessage));
        }
        catch (Exception e) when (e is NotSupportedException or PlatformNotSupportedException or InvalidOperationException)
        {
            // Only the exception types in the filter count as an unavailable peer; any other
            // failure leaves Run and ends the benchmark.
            Console.WriteLine($"save.peer: unavailable ({e.GetType().Name}: {e.Message})");
            return;
        }
        Console.WriteLine($"save.peer.write: {peerWrite:F1} us");
        Console.WriteLine($"save.peer.read: {peerRead:F1} us");
        Console.WriteLine($"save.peer.size: {peerSize} bytes");
        // Below 1 means the game's code is faster or smaller: 50 us against the peer's 200 us
        // prints 0.250.
        Console.WriteLine($"save.ratio.write: {write / peerWrite:F3} our/peer");
        Console.WriteLine($"save.ratio.read: {read / peerRead:F3} our/peer");
        Console.WriteLine($"save.ratio.size: {message.Length / (double)peerSize:F3} our/peer");
    }

    /// <summary>What reading a save does once its bytes are in: decode, then the shape check.</summary>
    private static GameUserData Read(byte[] message)
    {
        var data = UserDataDecoder.Decode(new MemoryStream(message, writable: false));
        // The check is inside the timed read. A problem throws outside Run's try block, so an
        // unsound save stops the benchmark instead of yielding a figure.
        return SaveShapeCheck.FindProblem(data) is null ? data : throw new InvalidDataException("bench save is unsound");
    }

#pragma warning disable SYSLIB0011 // the peer is the old formatter itself; it only reads bytes it wrote here
    private static MemoryStream PeerWrite(UserData peer)
    {
        // The stream is returned positioned at its end; ToArray still gives the whole message, as
        // it ignores the position.
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, peer);
        return stream;
    }

    private static UserData PeerRead(byte[] message) =>
        (UserData)new BinaryFormatter().Deserialize(new MemoryStream(message, writable: false));
#pragma warning restore SYSLIB0011

    /// <summary>Best mean over a few rounds, after a warm-up round.</summary>
    private static double Microseconds(int iterations, Func<object> action)
    {
        var best = double.MaxValue;
        // Runs Rounds + 1 times, six in all: round 0 is the warm-up and is left out of the
        // minimum, the other five count.
        for (var round = 0; round <= Rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            // KeepAlive makes each result count as used, so the JIT can't drop the work being
            // timed.
            for (var i = 0; i < iterations; i++) GC.KeepAlive(action());
            watch.Stop();
            if (round > 0) best = Math.Min(best, watch.Elapsed.TotalMicroseconds / iterations);
        }
        return best;
    }

    /// <summary>Every conveyer and section bought, all built-in missions, every offer used, boosts running.</summary>
    private static GameUserData LateGame()
    {
        // Read once, so the dates below are offsets from a single instant.
        var now = Clock.Now;
        var data = new GameUserData
        {
            currentMoney = new GameBig(3.7415926535, 187),
            currentMultiplier = new GameBig(1.2e3),
            moneyPerMinute = new GameBig(8.25, 183),
            currentPremium = 4_250,
            currentGarage = 9,
            conveyersUnlocked = Enumerable.Repeat(true, 9).ToArray(),
            sectionsUnlocked = [true, true, true],
            conveyersBuiltBefore = Enumerable.Repeat(true, 9).ToArray(),
            conveyerBuildTimes = Enumerable.Range(1, 8).Select(i => now.AddDays(-i)).ToArray(),
            premiumUpgrades = [10, 25, 5, 8, 12, 3, 0],
            currentLanguage = 4,
            doubleIncome = true,
            managerActive = true,
            marketingEndTime = now.AddHours(2),
            marketingIsActive = true,
            lastLogoffTime = now,
            boostsOwned = [3, 2, 1, 4, 0, 2],
            timeskipsOwned = [5, 4, 3, 2, 1, 1],
            isInitiated = true,
            initialisedTime = now.AddDays(-40),
            applicationVersion = 1.23f,
            requestedReview = true,
        };
        // The indexers replace entries and don't add them, so both outer lists must already hold
        // nine. Conveyer levels run from [4500, 40, 35, 4] at i = 0 to [3700, 48, 43, 4] at i = 8.
        for (var i = 0; i < 9; i++)
        {
            data.conveyerLevels[i] = [4500 - i * 100, 40 + i, 35 + i, 4];
            data.parkingLevels[i] = [12, 8, 30 + i];
        }
        for (var i = 0; i < data.offerList.Length; i++)
        {
            // The two remainders mix the flags: offer 0 is both active and claimed, 1 and 2 are
            // neither, 3 is only claimed and 4 only active.
            data.offerList[i] = new GameOffer { timesRequested = i + 2, lastRequested = now.AddHours(-i), isActive = i % 4 == 0, isClaimed = i % 3 == 0 };
        }
        foreach (var mission in ProgressValues.baseMissionList)
        {
            data.missionProgressList.Add(mission);
        }
        for (var kind = 0; kind < 6; kind++)
        {
            // Pairs each amount with its own start time; kind 3, for example, is a boost of 50
            // activated three minutes ago.
            data.activeBoosts.Add(new GameBoost(new[] { 5, 10, 20, 50, 100, 200 }[kind], now.AddMinutes(-kind)));
        }
        return data;
    }

    /// <summary>
    /// Unqualified names such as UserData and Mission mean the global peer types here, because
    /// members of the global namespace win over the using directives; the Game aliases reach the
    /// game's types. Arrays and the nested int lists are shared by reference, while objects with a
    /// peer class of their own are rebuilt. A field added to the save must be added both here and
    /// in the peer record, or the two messages no longer carry equal data.
    /// </summary>
    private static UserData Peer(GameUserData data) => new()
    {
        currentMoney = Peer(data.currentMoney),
        currentMultiplier = Peer(data.currentMultiplier),
        moneyPerMinute = Peer(data.moneyPerMinute),
        currentPremium = data.currentPremium,
        currentGarage = data.currentGarage,
        conveyersUnlocked = data.conveyersUnlocked,
        sectionsUnlocked = data.sectionsUnlocked,
        conveyersBuiltBefore = data.conveyersBuiltBefore,
        conveyerBuildTimes = data.conveyerBuildTimes,
        conveyerLevels = data.conveyerLevels,
        parkingLevels = data.parkingLevels,
        premiumUpgrades = data.premiumUpgrades,
        offerList = data.offerList.Select(o => new OfferProgress
        {
            timesRequested = o.timesRequested, lastRequested = o.lastRequested, isActive = o.isActive, isPending = o.isPending, isClaimed = o.isClaimed,
        }).ToArray(),
        currentLanguage = data.currentLanguage,
        noAds = data.noAds,
        doubleIncome = data.doubleIncome,
        managerActive = data.managerActive,
        marketingEndTime = data.marketingEndTime,
        marketingIsActive = data.marketingIsActive,
        lastLogoffTime = data.lastLogoffTime,
        missionProgressList = WithCapacity(data.missionProgressList.Select(Peer), data.missionProgressList.Capacity),
        boostsOwned = data.boostsOwned,
        activeBoosts = WithCapacity(data.activeBoosts.Select(b => new BoostItem { boostAmount = b.boostAmount, boostActivated = b.boostActivated }), data.activeBoosts.Capacity),
        timeskipsOwned = data.timeskipsOwned,
        isInitiated = data.isInitiated,
        initialisedTime = data.initialisedTime,
        applicationVersion = data.applicationVersion,
        requestedReview = data.requestedReview,
        showedUltimateAd = data.showedUltimateAd,
    };

    /// <summary>
    /// The mission type is cast through int, so both enums must give the same number to the same
    /// kind of mission.
    /// </summary>
    private static Mission Peer(GameMission mission) => new()
    {
        uuid = mission.uuid,
        MissionName = mission.MissionName,
        PremiumPayout = mission.PremiumPayout,
        MoneyPayout = Peer(mission.MoneyPayout),
        isMoneyPayout = mission.isMoneyPayout,
        index = mission.index,
        requirement = Peer(mission.requirement),
        progress = mission.progress,
        completed = mission.completed,
        currentValue = Peer(mission.currentValue),
        currentMissionType = (Mission.MissionType)(int)mission.currentMissionType,
    };

    private static BigDouble Peer(GameBig value) => new() { mantissa = value.Mantissa, exponent = value.Exponent };

    /// <summary>
    /// The old formatter writes a List's backing array at its full capacity, so the spare slots are
    /// part of the message. An empty list grown by Add to six items has capacity 8 and is written
    /// with two empty slots; a list sized exactly to its items would differ. The capacity must be
    /// at least the item count, or AddRange grows the list past it.
    /// </summary>
    private static List<T> WithCapacity<T>(IEnumerable<T> items, int capacity)
    {
        var list = new List<T>(capacity);
        list.AddRange(items);
        return list;
    }
}

/*
 * Make draws one way to damage a good save and returns the copy with a name for it. Byte damage
 * works on a clone or a prefix of the save, so the result may no longer decode; record damage goes
 * through Rewrite, which decodes, applies an entry of Shapes or Values, and encodes again. All
 * draws come from the caller's Random, so the same state and the same save give the same damage,
 * while adding or reordering table entries changes what a seed produces.
 */
using Quorvane.Game;
using Quorvane.Game.Save;

namespace Quorvane.PlantFixture;

/// <summary>
/// Damaged copies of a save: damage to the bytes (bits turned, bytes replaced, the file cut short) and records that
/// the game's own writer wrote with the wrong shape or with values out of range.
/// </summary>
internal static class SaveDamage
{
    private static readonly DateTime Now = SaveFuzzRun.Now;

    /// <summary>
    /// Entries index fixed positions, so the good save must decode to at least nine level lists and
    /// eight missions. Make applies only one per copy, because some would make another throw: after
    /// "no missions", "a null mission" has no list to insert into.
    /// </summary>
    private static readonly (string Name, Action<UserData> Damage)[] Shapes =
    [
        ("conveyer unlocks of 5", d => d.conveyersUnlocked = new bool[5]),
        ("section unlocks of 4", d => d.sectionsUnlocked = new bool[4]),
        ("build times of 9", d => d.conveyerBuildTimes = new DateTime[9]),
        ("8 conveyer level lists", d => d.conveyerLevels.RemoveAt(8)),
        ("a conveyer with 3 levels", d => d.conveyerLevels[2].RemoveAt(0)),
        ("a parking lot with 4 levels", d => d.parkingLevels[8].Add(1)),
        ("premium upgrades of 6", d => d.premiumUpgrades = new int[6]),
        ("12 offers", d => d.offerList = d.offerList[..12]),
        ("a null offer", d => d.offerList[5] = null!),
        ("boosts owned of 7", d => d.boostsOwned = new int[7]),
        ("no level lists", d => d.conveyerLevels = null!),
        ("a null active boost", d => d.activeBoosts.Add(null!)),
        ("a null mission", d => d.missionProgressList.Insert(4, null!)),
        ("a mission of an unknown kind", d => d.missionProgressList[3].currentMissionType = (Mission.MissionType)12),
        ("a mission without an id", d => d.missionProgressList[7].uuid = null!),
        ("no missions", d => d.missionProgressList = null!),
    ];

    /// <summary>
    /// Shared by levels, counts and indices, so a pick need not be out of range for its field: 2 is
    /// the full plant's own location.
    /// </summary>
    private static readonly int[] Ints = [0, -1, -2, 2, 5, 132, 5001, 100_000, int.MaxValue, int.MinValue, 1 << 30];
    private static readonly long[] Exponents = [long.MinValue, long.MaxValue, -301, 301, 5000, -9000, 1L << 62, 2, 0];
    private static readonly double[] Mantissas = [-1, -9.5, 0.5, 1, 3.25, -0.001];
    private static readonly TimeSpan[] Ahead = [TimeSpan.FromDays(2), TimeSpan.FromDays(3650), TimeSpan.FromHours(23), TimeSpan.FromMinutes(-5)];

    /// <summary>
    /// These leave the record's lists in place and at most add a boost, so several can be applied
    /// in turn without breaking each other's indices. The mission entry needs at least one mission.
    /// </summary>
    private static readonly (string Name, Action<UserData, Random> Damage)[] Values =
    [
        ("a conveyer level", (d, r) => d.conveyerLevels[r.Next(9)][r.Next(4)] = Pick(r, Ints)),
        ("a parking level", (d, r) => d.parkingLevels[r.Next(9)][r.Next(3)] = Pick(r, Ints)),
        ("a premium upgrade", (d, r) => d.premiumUpgrades[r.Next(7)] = Pick(r, Ints)),
        ("the premium currency", (d, r) => d.currentPremium = Pick(r, Ints)),
        ("a boost count", (d, r) => d.boostsOwned[r.Next(6)] = Pick(r, Ints)),
        ("a time-skip count", (d, r) => d.timeskipsOwned[r.Next(6)] = Pick(r, Ints)),
        ("the location", (d, r) => d.currentGarage = Pick(r, Ints)),
        ("the language", (d, r) => d.currentLanguage = Pick(r, Ints)),
        ("an offer count", (d, r) => d.offerList[r.Next(13)].timesRequested = Pick(r, Ints)),
        ("the money", (d, r) => d.currentMoney = Big(r)),
        ("the multiplier", (d, r) => d.currentMultiplier = Big(r)),
        ("the money per minute", (d, r) => d.moneyPerMinute = Big(r)),
        ("a mission value", (d, r) => d.missionProgressList[r.Next(d.missionProgressList.Count)].currentValue = Big(r)),
        ("the log-off time", (d, r) => d.lastLogoffTime = Later(r)),
        ("the first start", (d, r) => d.initialisedTime = Later(r)),
        ("the marketing end", (d, r) => d.marketingEndTime = Later(r)),
        ("a build time", (d, r) => d.conveyerBuildTimes[r.Next(8)] = Later(r)),
        ("an offer time", (d, r) => d.offerList[r.Next(13)].lastRequested = Later(r)),
        ("a boost", (d, r) => d.activeBoosts.Add(new BoostItem(Pick(r, Ints), Later(r)))),
    ];

    /// <summary>One damaged copy of <paramref name="good"/>, named by its damage.</summary>
    public static (string Damage, byte[] Bytes) Make(Random random, byte[] good)
    {
        // The limits below are cumulative: out of 100 rolls, 25 turn one bit, 15 several, 12
        // replace bytes, 8 cut, 10 change the shape and 30 change values. A roll of 63 passes the
        // first four tests and changes the shape.
        var roll = random.Next(100);
        if (roll < 25) return ("one bit turned", Turn(random, good, 1));
        if (roll < 40) return ("bits turned", Turn(random, good, random.Next(2, 9)));
        if (roll < 52) return ("bytes replaced", Replace(random, good));
        // Keeps 0 to Length - 1 bytes, so at least one is lost and the copy may be empty.
        if (roll < 60) return ("cut short", good[..random.Next(good.Length)]);
        if (roll < 70)
        {
            var (name, damage) = Shapes[random.Next(Shapes.Length)];
            return (name, Rewrite(good, damage));
        }
        var names = new List<string>();
        // Rewrite runs the lambda before it returns, so names is complete when the result is put
        // together.
        var bytes = Rewrite(good, data =>
        {
            // One to three draws; a repeated entry is named twice, and may overwrite its earlier
            // value.
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                var (name, damage) = Values[random.Next(Values.Length)];
                names.Add(name);
                damage(data, random);
            }
        });
        return ("out of range: " + string.Join(", ", names), bytes);
    }

    private static byte[] Turn(Random random, byte[] good, int bits)
    {
        var bytes = (byte[])good.Clone();
        // The same bit can be drawn twice and turn back, so two turns may cancel out.
        for (var i = 0; i < bits; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private static byte[] Replace(Random random, byte[] good)
    {
        var bytes = (byte[])good.Clone();
        var length = random.Next(1, 17);
        // Next throws on a negative bound, so the save must have at least 16 bytes to fit the
        // longest run.
        var at = random.Next(bytes.Length - length);
        random.NextBytes(bytes.AsSpan(at, length));
        return bytes;
    }

    private static byte[] Rewrite(byte[] good, Action<UserData> damage)
    {
        using var stream = new MemoryStream(good, writable: false);
        // Decoding afresh gives each copy its own record, so damage never reaches the good bytes.
        var data = UserDataDecoder.Decode(stream);
        damage(data);
        return UserDataEncoder.Encode(data).ToArray();
    }

    private static T Pick<T>(Random random, T[] values) => values[random.Next(values.Length)];

    /// <summary>
    /// Mantissa and exponent are drawn separately, giving 6 x 9 = 54 pairs, half of them with a
    /// negative mantissa.
    /// </summary>
    private static BigDouble Big(Random random) => new(Pick(random, Mantissas), Pick(random, Exponents));

    /// <summary>
    /// One draw in four gives the largest date, to which no positive span can be added; the rest
    /// are offsets from Now, one of them five minutes in the past.
    /// </summary>
    private static DateTime Later(Random random) =>
        random.Next(4) == 0 ? DateTime.MaxValue : Now + Pick(random, Ahead);
}

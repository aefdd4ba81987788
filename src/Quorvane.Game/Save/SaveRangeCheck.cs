using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Game.Save;

/// <summary>
/// The bounds of play on every saved value that a loader or a screen indexes or loops by, or that money flows from,
/// checked after the shape and before any component sees the record. A value that play itself could leave behind
/// (an overspent balance, a clock set back, a bit turned in a small count) is set to the nearest sound value and
/// logged, so one bad value never costs the rest of the save. A value that no play reaches and no nearest value
/// mends (a number of a magnitude beyond any income) makes the record unreadable, so the backup is tried.
/// </summary>
internal static class SaveRangeCheck
{
    /// <summary>
    /// Largest decade of a saved amount (the money, a mission's value). The number display runs out of suffixes at
    /// 10^177 and the cheat adds 9e150 a press; 10^300 leaves a wide margin above both.
    /// </summary>
    public const long MaxAmountExponent = 300;

    /// <summary>
    /// Largest decade of the saved money per minute. The full plant at the last location, every factor at its top,
    /// earns near 10^115 a minute; 10^200 keeps even a day's offline payout far below <see cref="MaxAmountExponent"/>.
    /// </summary>
    public const long MaxRateExponent = 200;

    /// <summary>
    /// Bound on a slot without a top level. Play cannot pass it: every level costs at least 1.06 times the one before,
    /// so a million levels would cost beyond any number this game holds.
    /// </summary>
    public const int NoTopLevelBound = 1_000_000;

    /// <summary>How far ahead of now a saved time may lie, for a clock that was set back or runs in another zone.</summary>
    public static readonly TimeSpan FutureTolerance = TimeSpan.FromDays(1);

    /// <summary>
    /// Mends the values of <paramref name="data"/> that can be mended, logging each; returns what makes the record
    /// unreadable, or null. Expects a record that passed the shape check.
    /// </summary>
    public static string? Apply(UserData data, DateTime now)
    {
        var problem = Magnitude(nameof(data.currentMoney), data.currentMoney, MaxAmountExponent)
                      ?? Magnitude(nameof(data.moneyPerMinute), data.moneyPerMinute, MaxRateExponent);
        foreach (var mission in data.missionProgressList)
        {
            problem ??= Magnitude($"Mission {mission.uuid}'s value", mission.currentValue, MaxAmountExponent);
        }
        if (problem is not null) return problem;

        data.currentMoney = NotNegative(nameof(data.currentMoney), data.currentMoney);
        data.moneyPerMinute = NotNegative(nameof(data.moneyPerMinute), data.moneyPerMinute);
        // Travel alone sets the multiplier, to the product of the location factors: outside 1 to the last location's
        // product it can only be the saved location's.
        if (data.currentMultiplier < BigDouble.One || data.currentMultiplier > GameManager.LocationMultiplier(LocationTable.Count - 1))
        {
            var travelled = GameManager.LocationMultiplier(data.currentGarage);
            Mended(nameof(data.currentMultiplier), data.currentMultiplier, $"outside what travel sets: set to {travelled}, the multiplier of location {data.currentGarage}");
            data.currentMultiplier = travelled;
        }
        data.currentPremium = AtLeastZero(nameof(data.currentPremium), data.currentPremium);
        Counts(nameof(data.boostsOwned), data.boostsOwned);
        Counts(nameof(data.timeskipsOwned), data.timeskipsOwned);

        Levels(nameof(data.conveyerLevels), data.conveyerLevels, ProgressValues.baseConveyerLevels, ConveyerSlotTop);
        Levels(nameof(data.parkingLevels), data.parkingLevels, ProgressValues.baseParkingLevels, (_, _, template) => template.m_maxLevel);
        for (var i = 0; i < data.premiumUpgrades.Length; i++)
        {
            // An entry past the last upgrade belongs to none and stays 0.
            var top = i < PremiumUpgradeTable.All.Count ? PremiumUpgradeTable.All[i].TopLevel : 0;
            data.premiumUpgrades[i] = AtMost($"{nameof(data.premiumUpgrades)}[{i}]", data.premiumUpgrades[i], top);
        }

        var latest = now + FutureTolerance;
        data.lastLogoffTime = NotAfter(nameof(data.lastLogoffTime), data.lastLogoffTime, latest, now);
        data.initialisedTime = NotAfter(nameof(data.initialisedTime), data.initialisedTime, latest, now);
        data.marketingEndTime = NotAfter(nameof(data.marketingEndTime), data.marketingEndTime, latest, now);
        for (var i = 0; i < data.conveyerBuildTimes.Length; i++)
        {
            data.conveyerBuildTimes[i] = NotAfter($"{nameof(data.conveyerBuildTimes)}[{i}]", data.conveyerBuildTimes[i], latest, now);
        }
        for (var i = 0; i < data.offerList.Length; i++)
        {
            var offer = data.offerList[i];
            offer.timesRequested = AtLeastZero($"{nameof(data.offerList)}[{i}].{nameof(offer.timesRequested)}", offer.timesRequested);
            offer.lastRequested = NotAfter($"{nameof(data.offerList)}[{i}].{nameof(offer.lastRequested)}", offer.lastRequested, latest, now);
        }
        foreach (var mission in data.missionProgressList)
        {
            mission.currentValue = NotNegative($"Mission {mission.uuid}'s value", mission.currentValue);
        }
        data.activeBoosts.RemoveAll(BoostOutOfRange);
        return null;
    }

    /// <summary>True for an amount that a bought boost can have: 1 up to the largest boost kind's.</summary>
    public static bool IsBoostAmountInRange(int amount) => amount >= 1 && amount <= PremiumShop.BoostFactors.Max();

    /// <summary>A conveyer's Part Level tops out at its last car-part threshold; its other slots at the template's top.</summary>
    private static int ConveyerSlotTop(int conveyer, int slot, StationLevel template) =>
        slot == Conveyer.PartLevelSlot ? ProgressValues.upgradeLevels[conveyer][^1] : template.m_maxLevel;

    private static string? Magnitude(string member, BigDouble value, long maxExponent) =>
        value.Exponent >= -maxExponent && value.Exponent <= maxExponent
            ? null
            : $"{member} is {value}, beyond the 10^{maxExponent} that play reaches.";

    private static BigDouble NotNegative(string member, BigDouble value)
    {
        if (value.Sign >= 0) return value;
        Mended(member, value, "below 0: set to 0");
        return BigDouble.Zero;
    }

    private static int AtLeastZero(string member, int value)
    {
        if (value >= 0) return value;
        Mended(member, value, "below 0: set to 0");
        return 0;
    }

    private static int AtMost(string member, int value, int top)
    {
        if (value <= top) return value;
        Mended(member, value, $"above its top level: set to {top}");
        return top;
    }

    private static void Counts(string member, int[] counts)
    {
        for (var i = 0; i < counts.Length; i++) counts[i] = AtLeastZero($"{member}[{i}]", counts[i]);
    }

    private static void Levels(string member, List<List<int>> levels, List<StationLevel> templates, Func<int, int, StationLevel, int> topOf)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            for (var k = 0; k < levels[i].Count; k++)
            {
                var top = topOf(i, k, templates[k]);
                var name = $"{member}[{i}][{k}]";
                var level = levels[i][k];
                if (level < 1)
                {
                    Mended(name, level, "below the first level: set to 1");
                    levels[i][k] = 1;
                }
                else
                {
                    levels[i][k] = AtMost(name, level, top > 0 ? top : NoTopLevelBound);
                }
            }
        }
    }

    private static DateTime NotAfter(string member, DateTime value, DateTime latest, DateTime now)
    {
        if (LocalTime.Between(value, latest) >= TimeSpan.Zero) return value;
        Mended(member, value.ToString("O", CultureInfo.InvariantCulture), "more than a day ahead of the clock: set to now");
        return now;
    }

    private static bool BoostOutOfRange(BoostItem boost)
    {
        if (IsBoostAmountInRange(boost.boostAmount)) return false;
        Mended(nameof(UserData.activeBoosts), boost.boostAmount, "an amount no boost has: dropped");
        return true;
    }

    private static void Mended(string member, object value, string what) =>
        Log.Error(string.Create(CultureInfo.InvariantCulture, $"The save's {member} is {value}, {what}."));
}

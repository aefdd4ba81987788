/*
 * Supplies a richly filled UserData and the assertions that compare two such records after a save
 * has been written and read. FullyPopulated builds the record, taking its nested level lists from
 * Levels and its times from the three static fields. The public AssertSame walks two records and
 * hands missions, big numbers and times to private overloads, which the compiler picks by argument
 * type. Those overloads compare raw bits, ticks and kinds, where ordinary equality would let small
 * differences through.
 */
namespace Quorvane.Game.Tests.Save;

/// <summary>Save records for the file tests, and a member-by-member comparison that sees bits and date-time kinds.</summary>
internal static class SaveRecords
{
    /// <summary>
    /// The three times carry one DateTimeKind each, so a save that drops or converts the kind fails
    /// on at least two of them. The milliseconds also catch a format that stores whole seconds
    /// only.
    /// </summary>
    public static readonly DateTime LocalTime = new(2026, 5, 6, 7, 8, 9, 123, DateTimeKind.Local);
    public static readonly DateTime UtcTime = new(2025, 12, 31, 23, 59, 59, 999, DateTimeKind.Utc);
    public static readonly DateTime UnspecifiedTime = new(2024, 2, 29, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Every member away from its fresh value; lists with spare capacity, one beyond 255 slots.</summary>
    public static UserData FullyPopulated()
    {
        // One string instance serves two missions below, so a writer that handles repeated
        // references differently from first ones is exercised too.
        var shared = "Sell cars";
        // The big numbers pair full-precision mantissas with a huge positive, a small negative and
        // the lowest long exponent. The build times include both DateTime limits and one time a
        // single tick past LocalTime, which a format rounding to milliseconds would lose.
        var data = new UserData
        {
            currentMoney = new BigDouble(1.2345678901234567, 123_456_789_012_345),
            currentMultiplier = new BigDouble(-9.999999999999998, -42),
            moneyPerMinute = new BigDouble(Math.PI, long.MinValue),
            currentPremium = 123_456,
            currentGarage = 9,
            conveyersUnlocked = [true, true, false, true, false, false, true, false, true],
            sectionsUnlocked = [true, false, true],
            conveyersBuiltBefore = [true, true, true, true, false, false, true, false, true],
            conveyerBuildTimes = [LocalTime, UtcTime, UnspecifiedTime, default, DateTime.MaxValue, DateTime.MinValue, LocalTime.AddTicks(1), UtcTime.AddDays(-3)],
            conveyerLevels = Levels(4, 16, 10),
            parkingLevels = Levels(3, 9, 3),
            premiumUpgrades = [0, 5, 10, 15, 20, 25, 30],
            currentLanguage = 6,
            noAds = true,
            doubleIncome = true,
            managerActive = true,
            marketingEndTime = UtcTime,
            marketingIsActive = true,
            lastLogoffTime = LocalTime,
            missionProgressList = new List<Mission>(300),
            boostsOwned = [1, 2, 3, 4, 5, 6],
            activeBoosts = new List<BoostItem>(8) { new(5, LocalTime), new(200, UnspecifiedTime) },
            timeskipsOwned = [6, 5, 4, 3, 2, int.MaxValue],
            isInitiated = true,
            initialisedTime = UnspecifiedTime,
            applicationVersion = 1.23f,
            requestedReview = true,
            showedUltimateAd = true,
        };
        // The initializer leaves offerList alone, so this loop fills the array UserData creates,
        // whatever its length. Index 0 gets a count of 0, a local time and all three flags set;
        // index 1 gets a count of 3, a UTC time one minute back and no flags.
        for (var i = 0; i < data.offerList.Length; i++)
        {
            data.offerList[i] = new OfferProgress
            {
                timesRequested = i * 3,
                lastRequested = i % 2 == 0 ? LocalTime.AddHours(i) : UtcTime.AddMinutes(-i),
                isActive = i % 2 == 0,
                isPending = i % 3 == 0,
                isClaimed = i % 5 == 0,
            };
        }
        // Three entries go into a list with room for 300, so count and capacity differ widely.
        // Only this first mission is marked completed.
        data.missionProgressList.Add(new Mission("7c9e6679-7425-40de-944b-e07fc1f90ae7", shared, new BigDouble(2.5, 40), true, new BigDouble(1.0, 60), Mission.MissionType.MONEY, 0, new BigDouble(7.25, 59)) { completed = true });
        data.missionProgressList.Add(new Mission("16fd2706-8baf-433b-82eb-8c7fada847da", shared, new BigDouble(25), false, new BigDouble(3), Mission.MissionType.CONVEYERUPGRADE4, 9, new BigDouble(1)));
        data.missionProgressList.Add(new Mission("886313e1-3b8a-5372-9b90-0c9aee199e5d", "Travel far", new BigDouble(100), false, new BigDouble(10), Mission.MissionType.LOCATION, 10, BigDouble.Zero));
        return data;
    }

    /// <summary>
    /// Stops at the first difference, since a failed assertion throws. A new UserData member needs
    /// its own line here, or a save that loses it will still pass.
    /// </summary>
    public static void AssertSame(UserData expected, UserData actual)
    {
        AssertSame(expected.currentMoney, actual.currentMoney);
        AssertSame(expected.currentMultiplier, actual.currentMultiplier);
        AssertSame(expected.moneyPerMinute, actual.moneyPerMinute);
        Assert.Equal(expected.currentPremium, actual.currentPremium);
        Assert.Equal(expected.currentGarage, actual.currentGarage);
        Assert.Equal(expected.conveyersUnlocked, actual.conveyersUnlocked);
        Assert.Equal(expected.sectionsUnlocked, actual.sectionsUnlocked);
        Assert.Equal(expected.conveyersBuiltBefore, actual.conveyersBuiltBefore);
        AssertSame(expected.conveyerBuildTimes, actual.conveyerBuildTimes);
        Assert.Equal(expected.conveyerLevels, actual.conveyerLevels);
        Assert.Equal(expected.parkingLevels, actual.parkingLevels);
        Assert.Equal(expected.premiumUpgrades, actual.premiumUpgrades);
        // Checking the lengths first keeps the loop from running past the end of a shorter actual
        // array or overlooking extra entries in a longer one.
        Assert.Equal(expected.offerList.Length, actual.offerList.Length);
        for (var i = 0; i < expected.offerList.Length; i++)
        {
            var (e, a) = (expected.offerList[i], actual.offerList[i]);
            Assert.Equal((e.timesRequested, e.isActive, e.isPending, e.isClaimed), (a.timesRequested, a.isActive, a.isPending, a.isClaimed));
            AssertSame(e.lastRequested, a.lastRequested);
        }
        Assert.Equal(expected.currentLanguage, actual.currentLanguage);
        Assert.Equal((expected.noAds, expected.doubleIncome, expected.managerActive, expected.marketingIsActive), (actual.noAds, actual.doubleIncome, actual.managerActive, actual.marketingIsActive));
        AssertSame(expected.marketingEndTime, actual.marketingEndTime);
        AssertSame(expected.lastLogoffTime, actual.lastLogoffTime);
        // The count is checked, not the capacity, so a loaded list may reserve less space than the
        // 300 slots of the expected one.
        Assert.Equal(expected.missionProgressList.Count, actual.missionProgressList.Count);
        for (var i = 0; i < expected.missionProgressList.Count; i++)
        {
            AssertSame(expected.missionProgressList[i], actual.missionProgressList[i]);
        }
        Assert.Equal(expected.boostsOwned, actual.boostsOwned);
        Assert.Equal(expected.activeBoosts.Count, actual.activeBoosts.Count);
        for (var i = 0; i < expected.activeBoosts.Count; i++)
        {
            Assert.Equal(expected.activeBoosts[i].boostAmount, actual.activeBoosts[i].boostAmount);
            AssertSame(expected.activeBoosts[i].boostActivated, actual.activeBoosts[i].boostActivated);
        }
        Assert.Equal(expected.timeskipsOwned, actual.timeskipsOwned);
        Assert.Equal(expected.isInitiated, actual.isInitiated);
        AssertSame(expected.initialisedTime, actual.initialisedTime);
        // Bit patterns are compared because 0 and -0 are equal as floats although their bits
        // differ.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.applicationVersion), BitConverter.SingleToInt32Bits(actual.applicationVersion));
        Assert.Equal((expected.requestedReview, expected.showedUltimateAd), (actual.requestedReview, actual.showedUltimateAd));
    }

    /// <summary>
    /// Progress is a float and is compared by its bits, while payout, requirement and current value
    /// go through the BigDouble overload.
    /// </summary>
    private static void AssertSame(Mission expected, Mission actual)
    {
        Assert.Equal(expected.uuid, actual.uuid);
        Assert.Equal(expected.MissionName, actual.MissionName);
        Assert.Equal(expected.PremiumPayout, actual.PremiumPayout);
        AssertSame(expected.MoneyPayout, actual.MoneyPayout);
        Assert.Equal(expected.isMoneyPayout, actual.isMoneyPayout);
        Assert.Equal(expected.index, actual.index);
        AssertSame(expected.requirement, actual.requirement);
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.progress), BitConverter.SingleToInt32Bits(actual.progress));
        Assert.Equal(expected.completed, actual.completed);
        AssertSame(expected.currentValue, actual.currentValue);
        Assert.Equal(expected.currentMissionType, actual.currentMissionType);
    }

    /// <summary>
    /// Compares the two stored parts directly instead of relying on BigDouble's own equality, so a
    /// mantissa that is off in its last bit fails.
    /// </summary>
    private static void AssertSame(BigDouble expected, BigDouble actual)
    {
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected.Mantissa), BitConverter.DoubleToInt64Bits(actual.Mantissa));
        Assert.Equal(expected.Exponent, actual.Exponent);
    }

    // DateTime equality ignores the kind; the save must keep it.
    private static void AssertSame(DateTime expected, DateTime actual) =>
        Assert.Equal((expected.Ticks, expected.Kind), (actual.Ticks, actual.Kind));

    /// <summary>
    /// Turns each time into a pair of ticks and kind; the sequence comparison then covers order and
    /// length as well.
    /// </summary>
    private static void AssertSame(DateTime[] expected, DateTime[] actual) =>
        Assert.Equal(expected.Select(t => (t.Ticks, t.Kind)), actual.Select(t => (t.Ticks, t.Kind)));

    /// <summary>
    /// Builds nine lists of the given number of slots. The two capacities only reserve room: 16
    /// outer and 10 inner leave spare space, while 9 and 3 with three slots fit exactly.
    /// </summary>
    private static List<List<int>> Levels(int slots, int outerCapacity, int innerCapacity)
    {
        var levels = new List<List<int>>(outerCapacity);
        for (var i = 0; i < 9; i++)
        {
            var slotLevels = new List<int>(innerCapacity);
            // The value encodes its position, so swapped lists or entries show up: i = 2 and s = 3
            // give 1 + 20 + 3 = 24.
            for (var s = 0; s < slots; s++) slotLevels.Add(1 + i * 10 + s);
            levels.Add(slotLevels);
        }
        return levels;
    }
}

/*
 * Checks the state a new UserData starts with, that two records do not share storage, and how a
 * version string becomes a number. The record tests create a HeadlessHost first and keep it until
 * they end, while the version test calls the static parser under different cultures.
 */
using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts;

public class UserDataTests
{
    private static readonly DateTime Start = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    [Fact]
    public void A_fresh_record_is_a_new_game()
    {
        // The clock is fixed before the record is created, so the two times that start at the
        // current moment can be compared exactly with Start.
        using var host = new HeadlessHost(new HostOptions { Clock = new ManualClock(Start) });

        var data = new UserData();

        Assert.Equal(BigDouble.Zero, data.currentMoney);
        Assert.Equal(BigDouble.One, data.currentMultiplier);
        Assert.Equal(BigDouble.Zero, data.moneyPerMinute);
        Assert.Equal(0, data.currentGarage);
        Assert.Equal(0, data.currentLanguage);
        Assert.Equal([true, false, false, false, false, false, false, false, false], data.conveyersUnlocked);
        Assert.Equal([true, false, false], data.sectionsUnlocked);
        Assert.Equal([true, false, false, false, false, false, false, false, false], data.conveyersBuiltBefore);
        Assert.Equal(new DateTime[8], data.conveyerBuildTimes);
        Assert.Equal(9, data.conveyerLevels.Count);
        Assert.All(data.conveyerLevels, levels => Assert.Equal([1, 1, 1, 1], levels));
        Assert.Equal(9, data.parkingLevels.Count);
        Assert.All(data.parkingLevels, levels => Assert.Equal([1, 1, 1], levels));
        Assert.Equal(new int[7], data.premiumUpgrades);
        Assert.Equal(13, data.offerList.Length);
        // Entries equal to one another would collapse under Distinct, so this also rules out one
        // offer repeated thirteen times.
        Assert.Equal(13, data.offerList.Distinct().Count());
        Assert.All(data.offerList, offer =>
        {
            Assert.Equal(0, offer.timesRequested);
            Assert.Equal(default, offer.lastRequested);
            Assert.False(offer.isActive || offer.isPending || offer.isClaimed);
        });
        Assert.Empty(data.missionProgressList);
        Assert.Empty(data.activeBoosts);
        Assert.Equal(new int[6], data.boostsOwned);
        Assert.Equal(new int[6], data.timeskipsOwned);
        Assert.False(data.isInitiated);
        Assert.Equal(default, data.initialisedTime);
        Assert.Equal(Start, data.marketingEndTime);
        Assert.Equal(Start, data.lastLogoffTime);
        Assert.Equal(0f, data.applicationVersion);
        Assert.False(data.noAds || data.doubleIncome || data.managerActive || data.marketingIsActive || data.requestedReview || data.showedUltimateAd);
    }

    [Fact]
    public void Fresh_records_share_no_arrays()
    {
        using var host = new HeadlessHost(new HostOptions());

        var first = new UserData();
        var second = new UserData();
        // Touches three kinds of storage: a flat array, an array inside a list and an entry of the
        // offer list. The nested write matters because two separate lists could still hold the
        // same inner array.
        first.conveyersUnlocked[1] = true;
        first.conveyerLevels[0][0] = 5;
        first.offerList[0].timesRequested = 3;

        Assert.False(second.conveyersUnlocked[1]);
        Assert.Equal(1, second.conveyerLevels[0][0]);
        Assert.Equal(0, second.offerList[0].timesRequested);
    }

    /// <summary>
    /// In German format the point separates thousands, so a parse by device culture would turn 1.23
    /// into 123. Text that is no number, such as 1.2.3 or beta, gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("1.23", "en-US", 1.23f)]
    [InlineData("1.23", "de-DE", 1.23f)]
    [InlineData("0.9", "fr-FR", 0.9f)]
    [InlineData("", "en-US", 0f)]
    [InlineData("1.2.3", "en-US", 0f)]
    [InlineData("beta", "de-DE", 0f)]
    public void The_version_is_read_with_a_point_whatever_the_device_format(string version, string culture, float expected)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(expected, UserData.ParseApplicationVersion(version));
        }
        finally
        {
            // Restored in finally, so a failed assertion does not leave the changed culture to
            // tests that run later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}

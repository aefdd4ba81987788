/*
 * Guards the built-in mission list against accidental changes. The tests read
 * ProgressValues.baseMissionList directly, without a running game, and check identifiers, rewards,
 * counts per kind, index ranges, starting values and some exact entries. Order matters as well as
 * content: several tests take missions by position. Adding, removing or moving an entry therefore
 * means updating the counts, sums and positions here.
 */
using System.Text.RegularExpressions;
using Quorvane.Game;
using static Quorvane.Game.Mission;

namespace Quorvane.Game.Tests.Scripts;

public partial class BuiltInMissionsTests
{
    private static List<Mission> Missions => ProgressValues.baseMissionList;

    /// <summary>
    /// Lower-case hex digits only, in groups of 8-4-4-4-12; the anchors reject text before the
    /// identifier.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex UuidForm();

    [Fact]
    public void There_are_102_with_unique_well_formed_identifiers()
    {
        Assert.Equal(102, Missions.Count);
        Assert.All(Missions, m => Assert.Matches(UuidForm(), m.uuid));
        // Equal counts with and without duplicates prove that no identifier is used twice.
        Assert.Equal(Missions.Count, Missions.Select(m => m.uuid).Distinct().Count());
        Assert.All(Missions, m => Assert.False(string.IsNullOrWhiteSpace(m.MissionName)));
    }

    [Fact]
    public void Rewards_split_into_money_and_premium()
    {
        // The flag divides the list in two, 70 + 32 = 102, and the checks below require that each
        // side pays only its own currency.
        var money = Missions.Where(m => m.isMoneyPayout).ToList();
        var premium = Missions.Where(m => !m.isMoneyPayout).ToList();

        Assert.Equal(70, money.Count);
        Assert.Equal(32, premium.Count);
        // Summing over the whole list is enough, as money missions must have a premium payout of
        // zero.
        Assert.Equal(2645, Missions.Sum(m => m.PremiumPayout));
        Assert.All(money, m => Assert.True(m.PremiumPayout == 0 && m.MoneyPayout > BigDouble.Zero));
        Assert.All(premium, m => Assert.True(m.MoneyPayout == BigDouble.Zero && m.PremiumPayout is >= 10 and <= 400));
        // Building a conveyer or reaching a location pays premium currency.
        Assert.All(Missions.Where(m => m.currentMissionType is MissionType.CONVEYORBUILT or MissionType.LOCATION),
            m => Assert.False(m.isMoneyPayout));
    }

    /// <summary>
    /// The ten counts add up to 102, so together they account for the whole list and leave no
    /// mission of another kind.
    /// </summary>
    [Theory]
    [InlineData(MissionType.CONVEYORBUILT, 8)]
    [InlineData(MissionType.LOCATION, 9)]
    [InlineData(MissionType.CONVEYERUPGRADE1, 33)]
    [InlineData(MissionType.CONVEYERUPGRADE2, 9)]
    [InlineData(MissionType.CONVEYERUPGRADE3, 5)]
    [InlineData(MissionType.CONVEYERUPGRADE4, 5)]
    [InlineData(MissionType.PARKINGUPGRADE1, 7)]
    [InlineData(MissionType.PARKINGUPGRADE2, 2)]
    [InlineData(MissionType.PARKINGUPGRADE3, 14)]
    [InlineData(MissionType.MONEY, 10)]
    public void Each_kind_has_its_count(MissionType type, int count)
    {
        Assert.Equal(count, Missions.Count(m => m.currentMissionType == type));
    }

    [Fact]
    public void Builds_and_travels_cover_every_conveyer_and_location_once()
    {
        // Range takes a start and a count: conveyers 2 to 9 here, locations 2 to 10 below. The
        // comparison is ordered, so the missions must also appear in rising order, and number 1
        // has no mission of its own.
        Assert.Equal(Enumerable.Range(2, 8), Missions.Where(m => m.currentMissionType == MissionType.CONVEYORBUILT).Select(m => m.index));
        Assert.Equal(Enumerable.Range(2, 9), Missions.Where(m => m.currentMissionType == MissionType.LOCATION).Select(m => m.index));
        Assert.All(Missions.Where(m => m.currentMissionType is MissionType.CONVEYORBUILT or MissionType.LOCATION), m =>
        {
            // From 0 to a requirement of 1, a single build or journey completes the mission.
            Assert.Equal(BigDouble.One, m.requirement);
            Assert.Equal(BigDouble.Zero, m.CurrentValue);
        });
    }

    [Fact]
    public void Indices_fit_their_kind()
    {
        Assert.All(Missions, m =>
        {
            if (m.currentMissionType == MissionType.MONEY)
            {
                // Money missions belong to no conveyer or location, so their index is 0 and their
                // value starts at zero.
                Assert.Equal(0, m.index);
                Assert.Equal(BigDouble.Zero, m.CurrentValue);
            }
            else
            {
                // Indices count from 1, with 10 as the highest location and 9 as the highest for
                // the other kinds.
                Assert.InRange(m.index, 1, m.currentMissionType == MissionType.LOCATION ? 10 : 9);
            }
        });
    }

    [Fact]
    public void Part_level_goals_are_thresholds_of_their_conveyer()
    {
        Assert.All(Missions.Where(m => m.currentMissionType == MissionType.CONVEYERUPGRADE1), m =>
        {
            // Mission indices start at 1 and the rows of upgradeLevels at 0, hence the
            // subtraction: conveyer 8 reads row 7. A goal outside that row would not match any of
            // the conveyer's thresholds.
            Assert.Contains((int)m.requirement.ToDouble(), ProgressValues.upgradeLevels[m.index - 1]);
            // The value starts at 1, not 0, so a goal of level 25 needs 24 more steps.
            Assert.Equal(BigDouble.One, m.CurrentValue);
        });
    }

    [Fact]
    public void A_new_game_starts_with_the_first_three()
    {
        Assert.Equal(
            [MissionType.CONVEYERUPGRADE1, MissionType.CONVEYERUPGRADE2, MissionType.MONEY],
            Missions.Take(3).Select(m => m.currentMissionType));
        Assert.Equal([BigDouble.One, BigDouble.One, BigDouble.Zero], Missions.Take(3).Select(m => m.CurrentValue));
        Assert.Equal(new BigDouble(5.0, 4), Missions[2].requirement);
        // Progress is the current value over the requirement: 1 of 25 here, and 1 of 2 for the
        // second mission.
        Assert.Equal(1f / 25f, Missions[0].progress);
        Assert.Equal(0.5f, Missions[1].progress);
        Assert.Equal("382cfe66-3446-4643-916b-009ec91b12f8", Missions[0].uuid);
        Assert.Equal(new BigDouble(7.5, 3), Missions[0].MoneyPayout);
    }

    [Fact]
    public void The_last_is_conveyer_eight_part_level_2500()
    {
        var last = Missions[^1];

        Assert.Equal("cd6c99ff-55d2-4831-a83f-1742e00ebd4a", last.uuid);
        Assert.Equal(MissionType.CONVEYERUPGRADE1, last.currentMissionType);
        Assert.Equal(8, last.index);
        Assert.Equal(new BigDouble(2500), last.requirement);
        // Row 7 belongs to conveyer 8, and 2,500 is the nineteenth threshold in it.
        Assert.Equal(ProgressValues.upgradeLevels[7][18], (int)last.requirement.ToDouble());
        Assert.Equal(300, last.PremiumPayout);
    }

    [Fact]
    public void Missions_sharing_kind_and_conveyer_are_separate()
    {
        var conveyerEight = Missions
            .Select((m, i) => (Mission: m, Position: i + 1))
            .Where(p => p.Mission.currentMissionType == MissionType.CONVEYERUPGRADE1 && p.Mission.index == 8)
            .ToList();

        Assert.Equal([65, 74, 89, 100, 102], conveyerEight.Select(p => p.Position));
        // All five share kind and index, so Distinct keeps five only if mission equality does not
        // rest on those two alone.
        Assert.Equal(5, conveyerEight.Select(p => p.Mission).Distinct().Count());
    }

    /// <summary>
    /// Positions count from 1, and each amount is a mantissa with an exponent: entry 11 asks for
    /// 2.5e7, or 25 million, and pays 4.5e6.
    /// </summary>
    [Theory]
    [InlineData(11, MissionType.MONEY, 0, 2.5, 7, 4.5, 6)]
    [InlineData(36, MissionType.MONEY, 0, 7.5, 16, 7.5, 15)]
    [InlineData(69, MissionType.CONVEYERUPGRADE4, 8, 3.0, 0, 1.7, 29)]
    [InlineData(93, MissionType.CONVEYERUPGRADE1, 2, 2.0, 3, 8.3, 54)]
    public void Sample_entries_are_exact(int position, MissionType type, int index, double reqM, long reqE, double payM, long payE)
    {
        var mission = Missions[position - 1];

        Assert.Equal(type, mission.currentMissionType);
        Assert.Equal(index, mission.index);
        Assert.Equal(new BigDouble(reqM, reqE), mission.requirement);
        Assert.Equal(new BigDouble(payM, payE), mission.MoneyPayout);
    }
}

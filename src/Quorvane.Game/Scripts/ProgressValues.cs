/*
 * Holds the numbers the game's economy runs on, built in one pass by the static constructor when
 * the class is first used. The pass starts with literal threshold and payout tables, copies the
 * location figures through ReadLocations, sets the scalar tuning values, and then derives costs,
 * slot templates, section prices and mission goals from what is already set. Position carries the
 * meaning: index 0 is conveyer 1 in the per-conveyer tables, and the location tables follow the
 * row order of LocationTable. The state is static and shared, and readonly protects only the
 * references, so an array element or list entry changed in memory is seen by later readers.
 * Derived values are worked out once and do not follow a later change to their source.
 */
namespace Quorvane.Game;

/// <summary>
/// The economy: part-tier thresholds and factors, prices, payouts, timings, upgrade-slot templates and
/// the built-in missions. Built once on first use; only the tuning screen rewrites some of it, in memory.
/// </summary>
public static class ProgressValues
{
    /// <summary>The number of locations the game ships with; the game itself counts the rows of <see cref="LocationTable"/>.</summary>
    public const int noOfLocations = 10;

    /// <summary>Part Level thresholds per conveyer; the last entry is also that conveyer's Part Level cap.</summary>
    public static readonly int[][] upgradeLevels;
    /// <summary>Payout factor reached at the threshold of the same position.</summary>
    public static readonly float[][] multipliers;
    /// <summary>
    /// Entry i belongs to row i of LocationTable.All. The field is not readonly because
    /// ReadLocations assigns a new array on every call, so read it through the class; a reference
    /// kept from before a refresh still shows the old numbers.
    /// </summary>
    public static int[] travelMultipliers;
    /// <summary>
    /// Runs parallel to travelMultipliers, with the same index for the same location. The list
    /// object stays the same for the life of the program and is refilled in place, so a kept
    /// reference does see refreshed prices, unlike one to travelMultipliers.
    /// </summary>
    public static readonly List<BigDouble> garagePrices;

    /// <summary>
    /// Only a count: changing it does not resize the per-conveyer tables, which are literal lists
    /// of nine rows.
    /// </summary>
    public static int noOfConveyors;
    /// <summary>Station time in seconds of the first conveyer.</summary>
    public static float combinedInitialTime;
    /// <summary>Growth of the station time from one conveyer to the next.</summary>
    public static float timePowIncrease;
    /// <summary>Share of the base payout added per Part Level.</summary>
    public static float conveyerMultiplierOfBasePayoutToAddPayout;
    /// <summary>Divisor of a work, move or sell time per speed level.</summary>
    public static float timeUpgradeDecrease;
    /// <summary>
    /// Growth factor handed to the Part Level template. The number is passed by value while the
    /// constructor runs, so assigning this field later leaves the template in baseConveyerLevels as
    /// it was built.
    /// </summary>
    public static float conveyorLevelCostIncreaseMultiplier;

    /// <summary>
    /// Indexed by conveyer, from 0. The first entry does triple duty, as it also becomes the first
    /// entry of conveyerCosts and of startingConveyerLevelCosts, and through the latter the base of
    /// the slot template costs.
    /// </summary>
    public static readonly List<BigDouble> basePayouts;
    /// <summary>
    /// Indexed by conveyer, from 0. Entries 3 and 6 also set the section prices, so changing either
    /// in the constructor moves a section price with it.
    /// </summary>
    public static readonly List<BigDouble> conveyerCosts;
    /// <summary>Cost scale of each conveyer's upgrade slots, relative to the first.</summary>
    public static readonly List<BigDouble> startingConveyerLevelCosts;
    /// <summary>
    /// Four slot templates whose order matches the numbering of the mission types: CONVEYERUPGRADE1
    /// is Part Level, 2 is Worker Speed, 3 is Conveyer Speed and 4 is Active Workers. Reordering
    /// the slots would break that correspondence with the missions.
    /// </summary>
    public static readonly List<StationLevel> baseConveyerLevels;
    /// <summary>
    /// Three slot templates, again in the order of the mission types: PARKINGUPGRADE1 is Parking
    /// Spaces, 2 is Salespeople and 3 is Sales Speed.
    /// </summary>
    public static readonly List<StationLevel> baseParkingLevels;
    /// <summary>
    /// Three prices derived from conveyerCosts at construction. They are finished amounts, so a
    /// conveyer cost rewritten afterwards does not reach them.
    /// </summary>
    public static readonly List<BigDouble> sectionCosts;
    /// <summary>
    /// Missions in a hand-set order that runs roughly with progress through the game. Goals taken
    /// from upgradeLevels are read once, so a threshold changed in memory later does not move the
    /// goal of a mission already built.
    /// </summary>
    public static readonly List<Mission> baseMissionList;

    // One constructor so the order holds: later tables read earlier ones.
    static ProgressValues()
    {
        // One row per conveyer, in rising order, with the first 17 thresholds (25 to 2000) the
        // same in all nine rows. The rows are not equally long: the first four hold 24 entries and
        // the other five hold 22, so loop by the row's own length. Missions pick goals by
        // position, for example [0][4] for level 150, so inserting a threshold early in a row
        // shifts the goals of the missions that read beyond it.
        upgradeLevels =
        [
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2400, 2800, 3300, 3800, 4500, 4750, 5000],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2400, 2800, 3300, 3600, 4000, 4400, 4800],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2300, 2650, 3100, 3500, 4000, 4250, 4500],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2300, 2650, 3100, 3500, 4000, 4250, 4500],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2300, 2600, 3000, 3400, 3800],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2300, 2600, 3000, 3400, 3800],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2250, 2500, 2800, 3250, 3600],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2250, 2500, 2800, 3250, 3600],
            [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000, 2250, 2500, 2800, 3250, 3600],
        ];
        // Must keep the shape of upgradeLevels, row by row and entry by entry: 24 factors in the
        // first four rows, 22 in the rest. Conveyer 1 at Part Level 150 is position 4 in its
        // threshold row, which gives 4f here. Factors do not always rise along a row (conveyer 1
        // has 5f at level 100 and then 4f at 150), so neither sort them nor search them by size.
        multipliers =
        [
            [2f, 3f, 4f, 5f, 4f, 5f, 6f, 8f, 10f, 20f, 30f, 50f, 200f, 300f, 1250f, 3800f, 150000f, 375000f, 900000f, 1000000f, 1000000f, 1000000f, 1000000f, 1000000f],
            [3f, 2f, 3f, 5f, 5f, 5f, 7f, 8f, 10f, 10f, 25f, 60f, 150f, 250f, 1000f, 3000f, 125000f, 375000f, 900000f, 1000000f, 1000000f, 1000000f, 1000000f, 1000000f],
            [2f, 3f, 2f, 5f, 5f, 5f, 5f, 10f, 15f, 30f, 45f, 60f, 80f, 300f, 900f, 2500f, 100000f, 375000f, 900000f, 1000000f, 1000000f, 1000000f, 1000000f, 1000000f],
            [2f, 3f, 3f, 3f, 6f, 6f, 6f, 10f, 20f, 30f, 60f, 65f, 85f, 200f, 700f, 1800f, 80000f, 375000f, 900000f, 1000000f, 1000000f, 1000000f, 1000000f, 1000000f],
            [2f, 4f, 5f, 5f, 8f, 8f, 10f, 15f, 15f, 20f, 75f, 60f, 125f, 450f, 700f, 1000f, 40000f, 350000f, 800000f, 1000000f, 1000000f, 1000000f],
            [2f, 3f, 4f, 5f, 8f, 8f, 10f, 20f, 35f, 35f, 50f, 75f, 120f, 240f, 600f, 850f, 25000f, 350000f, 800000f, 1000000f, 1000000f, 1000000f],
            [2f, 3f, 5f, 10f, 8f, 10f, 12f, 16f, 22f, 24f, 26f, 40f, 70f, 150f, 780f, 2400f, 18000f, 300000f, 700000f, 900000f, 1000000f, 1000000f],
            [2f, 3f, 4f, 6f, 8f, 10f, 10f, 12f, 25f, 30f, 45f, 70f, 95f, 150f, 600f, 1200f, 12000f, 300000f, 700000f, 900000f, 1000000f, 1000000f],
            [5f, 5f, 6f, 7f, 6f, 9f, 16f, 30f, 40f, 50f, 60f, 75f, 100f, 125f, 230f, 1100f, 10000f, 250000f, 500000f, 750000f, 1000000f, 1000000f],
        ];
        // An empty array only until ReadLocations replaces it two statements further on; it keeps
        // the non-nullable field from being null in between.
        travelMultipliers = [];
        // The list has to exist before ReadLocations runs, since that method clears and refills
        // it. Without this line the Clear call would hit null, and the failed static constructor
        // would make the whole class unusable for the rest of the process. A readonly field can be
        // assigned only here or in its declaration.
        garagePrices = [];
        // Reads LocationTable while this class is still half built. Fields assigned further down
        // are still null or zero at this point, so code reached from here must not depend on them.
        ReadLocations();

        // The count comes from StationManager, but the tables in this constructor are written out
        // by hand. A tenth conveyer would also need a row in upgradeLevels and multipliers and an
        // entry in basePayouts, conveyerCosts and startingConveyerLevelCosts.
        noOfConveyors = StationManager.ConveyerCount;
        // The starting point for the growth factor below, so changing it scales the station time
        // of the later conveyers as well.
        combinedInitialTime = 1.0f;
        // Growing by this factor per conveyer, 1 second becomes 1.675 seconds for the second
        // conveyer and about 2.81 for the third. By the ninth it has been applied eight times,
        // giving about 62 seconds, so a small change here is felt most at the end of the line.
        timePowIncrease = 1.675f;
        // With the first conveyer's base payout of 5,000, a share of 0.1 is 500 more per Part
        // Level, before any threshold factor.
        conveyerMultiplierOfBasePayoutToAddPayout = 0.1f;
        // As a divisor it must stay above 1 for speed levels to shorten a time. Applied once per
        // level it compounds: 40 levels divide the time by about 2, and 100 levels by about 5.7.
        timeUpgradeDecrease = 1.0175f;
        // Has to be set before baseConveyerLevels is built, because that table copies the value;
        // placed after it, the Part Level template would get a growth factor of 0. It is much
        // smaller than the 1.75 of the speed slots because Part Level runs to thousands of levels
        // rather than 100.
        conveyorLevelCostIncreaseMultiplier = 1.06f;

        // BigDouble takes a mantissa and a power of ten, so (3.75, 4) is 37,500. The steps between
        // conveyers are uneven, 7.5 times from the first to the second but over 500,000 times from
        // the seventh to the eighth, so the entries cannot be replaced by one growth formula.
        basePayouts =
        [
            new BigDouble(5, 3),
            new BigDouble(3.75, 4),
            new BigDouble(2.5, 5),
            new BigDouble(1.25, 6),
            new BigDouble(6.25, 7),
            new BigDouble(1.25, 9),
            new BigDouble(2.25, 12),
            new BigDouble(1.25, 18),
            new BigDouble(6.25, 20),
        ];
        // The first price is the first conveyer's base payout, 5,000, so the two change together.
        // From the fourth entry to the seventh the price rises a thousandfold per conveyer, and
        // more steeply after that.
        conveyerCosts =
        [
            basePayouts[0],
            new BigDouble(2.5, 7),
            new BigDouble(6.25, 9),
            new BigDouble(2.5, 12),
            new BigDouble(2.5, 15),
            new BigDouble(2.5, 18),
            new BigDouble(2.5, 21),
            new BigDouble(1.25, 28),
            new BigDouble(2.5, 34),
        ];
        // The entries are amounts, not ratios; the scale comes from comparing one with the first.
        // The second conveyer's 250,000 against 5,000 makes its slots 50 times as dear. Raising
        // the first entry alone would therefore shrink the ratio for the other conveyers.
        startingConveyerLevelCosts =
        [
            basePayouts[0],
            new BigDouble(2.5, 5),
            new BigDouble(1.25, 6),
            new BigDouble(2.5, 7),
            new BigDouble(2.5, 8),
            new BigDouble(5, 10),
            new BigDouble(1.25, 13),
            new BigDouble(1, 22),
            new BigDouble(1.25, 25),
        ];

        // 5,000, taken by way of basePayouts[0]. The base costs in both template tables are
        // multiples of it, so one change to the first payout moves them together.
        BigDouble s0 = startingConveyerLevelCosts[0];
        // The base costs come to 5,000 for Part Level, 50,000 for each speed slot and 500,000 for
        // Active Workers. The growth factor goes with the number of levels: 1.06 up to 5,000
        // levels, 1.75 up to 100, and 1000 where there are only 4. The Part Level top is the last
        // threshold of the first conveyer; the other rows of upgradeLevels end lower, between
        // 4,800 and 3,600.
        baseConveyerLevels =
        [
            new StationLevel("Part Level", "Quality of parts", s0, conveyorLevelCostIncreaseMultiplier, 1, upgradeLevels[0][^1], 0),
            new StationLevel("Worker Speed", "Speed of workers", s0 * 10, 1.75f, 1, 100, 0),
            new StationLevel("Conveyer Speed", "Speed of Conveyer", s0 * 10, 1.75f, 1, 100, 0),
            new StationLevel("Active Workers", "Number of workers at one time", s0 * 100, 1000f, 1, 4, 0),
        ];
        // Built on the same base as the conveyer slots: 250,000 for Parking Spaces, 500,000 for
        // Salespeople and 50,000 for Sales Speed. The two slots with a top of 4 grow by 750 and
        // 1000 times, while the 100-level speed slot grows by 1.75.
        baseParkingLevels =
        [
            new StationLevel("Parking Spaces", "Number of Parking Spaces", s0 * 50, 750f, 1, 4, 0),
            new StationLevel("Salespeople", "Adds more sales people to sell cars", s0 * 100, 1000f, 1, 4, 0),
            new StationLevel("Sales Speed", "Increases Speed of Sales", s0 * 10, 1.75f, 1, 100, 0),
        ];

        // The first section costs 1. The second and third cost ten times the fourth and seventh
        // conveyers, 2.5e13 and 2.5e22, so conveyerCosts must be filled before this line.
        sectionCosts = [BigDouble.One, conveyerCosts[3] * 10, conveyerCosts[6] * 10];

        // Conveyer, parking lot and location numbers count from 1 here, while table rows count
        // from 0: a mission for conveyer 3 reads upgradeLevels[2]. Titles are plain text, so a
        // changed goal or threshold needs its title changed too. Where the flag after the reward
        // is true, the reward is a BigDouble amount; where it is false, it is a small whole number
        // from 10 to 400. Cash titles use case-sensitive suffixes: 75.00q is 7.5e16 and 100Q is
        // 1e20. MONEY missions pass 0 for the station number.
        baseMissionList =
        [
            new Mission("382cfe66-3446-4643-916b-009ec91b12f8", "Upgrade Conveyer 1 to level 25", new BigDouble(7.5, 3), true, upgradeLevels[0][0], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("1fe33720-b170-423d-b7d2-347107ca1b76", "Upgrade Worker Speed of Conveyer 1 to level 2", new BigDouble(8, 3), true, 2, Mission.MissionType.CONVEYERUPGRADE2, 1, 1),
            new Mission("45281e53-fe6f-4686-8e33-b291edb5f2a0", "Generate 50k Cash", new BigDouble(7.5, 3), true, new BigDouble(5, 4), Mission.MissionType.MONEY, 0, 0),
            new Mission("f5d4b902-ffd5-4c47-8c9a-08bbc8a6c43e", "Upgrade Conveyer 1 to level 50", new BigDouble(1, 4), true, upgradeLevels[0][1], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("6895437d-7b1e-45d1-93fb-e637dc332890", "Upgrade Conveyer Speed of Conveyer 1 to level 5", new BigDouble(5, 4), true, 5, Mission.MissionType.CONVEYERUPGRADE3, 1, 1),
            new Mission("ec91c85b-5f12-4d6c-a341-b3a042e4c895", "Generate 350.00k Cash", new BigDouble(1, 5), true, new BigDouble(3.5, 5), Mission.MissionType.MONEY, 0, 0),
            new Mission("0e5c7047-0185-4a2f-9217-bd51ccdf799d", "Upgrade Conveyer 1 to level 75", new BigDouble(7.5, 4), true, upgradeLevels[0][2], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("22698132-d29f-4f91-9168-4eb5700ac947", "Add an extra worker to Conveyer 1", new BigDouble(7.5, 4), true, 1, Mission.MissionType.CONVEYERUPGRADE4, 1, 0),
            new Mission("47c8c5c8-3e55-4512-9da2-41b14a1d91d3", "Upgrade Sales Speed of Parking Lot 1 to level 7", new BigDouble(2.5, 5), true, 7, Mission.MissionType.PARKINGUPGRADE3, 1, 1),
            new Mission("bc08c115-5c77-4fc6-99bc-f8fe706ab5e5", "Add an extra salesperson to Parking Lot 1", new BigDouble(7.5, 4), true, 1, Mission.MissionType.PARKINGUPGRADE2, 1, 0),
            new Mission("88786d30-bdbb-4440-8b19-129a3d7af856", "Generate 25.00M Cash", new BigDouble(4.5, 6), true, new BigDouble(2.5, 7), Mission.MissionType.MONEY, 0, 0),
            new Mission("d50aefc5-377c-4281-8a2b-61c4d3ced30e", "Build Second Conveyer", 10, false, 1, Mission.MissionType.CONVEYORBUILT, 2, 0),
            new Mission("a27af76c-c559-47d1-930b-93e792f34b15", "Upgrade Conveyer 1 to level 150", new BigDouble(5.5, 6), true, upgradeLevels[0][4], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("0d5c4262-95d9-4417-a30b-98a6973e5591", "Upgrade Conveyer 2 to level 75", new BigDouble(3.5, 6), true, upgradeLevels[1][2], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("73d46a65-19a9-4e83-80db-a8aa61cab0a5", "Add an extra Parking Space to Parking Lot 2", new BigDouble(3.5, 6), true, 1, Mission.MissionType.PARKINGUPGRADE1, 2, 0),
            new Mission("2c76a034-b9b6-4e06-a9df-5247f80ff7a7", "Upgrade Conveyer 3 to level 100", 10, false, upgradeLevels[2][3], Mission.MissionType.CONVEYERUPGRADE1, 3, 1),
            new Mission("07de83b8-abc1-44ae-90ab-b2cc1f947ff6", "Upgrade Conveyer 2 to level 150", new BigDouble(4.5, 8), true, upgradeLevels[1][4], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("5e995fd1-1bc3-46ae-96f5-79cdf604797e", "Upgrade Sales Speed of Parking Lot 1 to level 15", new BigDouble(3, 8), true, 15, Mission.MissionType.PARKINGUPGRADE3, 1, 1),
            new Mission("ff5b44cc-13ff-421e-82ab-f6005a56ffe8", "Generate 5B Cash", new BigDouble(6, 8), true, new BigDouble(5, 9), Mission.MissionType.MONEY, 0, 0),
            new Mission("e79ccdd3-9650-447f-8694-c8d4d6f3f342", "Build Third Conveyer", 15, false, 1, Mission.MissionType.CONVEYORBUILT, 3, 0),
            new Mission("3f64391e-b7b9-47dd-8766-e5fa72d02b55", "Upgrade Conveyer 3 to level 150", new BigDouble(7.5, 8), true, upgradeLevels[2][4], Mission.MissionType.CONVEYERUPGRADE1, 3, 1),
            new Mission("4af1a94b-6498-46f4-b1d0-a4730f9d7f7b", "Upgrade Conveyer 1 to level 300", new BigDouble(1, 10), true, upgradeLevels[0][6], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("bdadc12f-a2fa-443f-a383-83cc0e9f8c78", "Upgrade Worker Speed of Conveyer 2 to level 20", new BigDouble(2.5, 10), true, 20, Mission.MissionType.CONVEYERUPGRADE2, 2, 1),
            new Mission("e5efca5d-c2a5-4a12-8b5a-e5def8811624", "Upgrade Sales Speed of Parking Lot 3 to level 20", new BigDouble(5, 10), true, 20, Mission.MissionType.PARKINGUPGRADE3, 3, 1),
            new Mission("97c7d7bd-4435-4c2a-8452-3a8aab521ecb", "Generate 750.00B Cash", new BigDouble(5, 10), true, new BigDouble(7.5, 11), Mission.MissionType.MONEY, 0, 0),
            new Mission("a1ce488c-d099-4c52-abc8-ab57e53c0a09", "Travel to Rocky Hill", 15, false, 1, Mission.MissionType.LOCATION, 2, 0),
            new Mission("d9766c5b-2726-43b6-ba90-f1592dabcfe3", "Upgrade Sales Speed of Parking Lot 2 to level 25", new BigDouble(4, 11), true, 25, Mission.MissionType.PARKINGUPGRADE3, 2, 1),
            new Mission("8e39dba2-0744-4082-b940-2b7e18f11ea3", "Generate 50T Cash", new BigDouble(3.5, 12), true, new BigDouble(5, 13), Mission.MissionType.MONEY, 0, 0),
            new Mission("5378f47f-635f-4d36-bcf0-0c07a2a7d25a", "Have all salespeople on Parking Lot 2", new BigDouble(7.5, 12), true, 4, Mission.MissionType.PARKINGUPGRADE2, 2, 1),
            new Mission("8acac0e6-0bb8-4335-9234-ae519c9c5ec7", "Build Fourth Conveyer", 20, false, 1, Mission.MissionType.CONVEYORBUILT, 4, 0),
            new Mission("1ce9419e-3a2f-45d4-8953-28bf195fb9bb", "Upgrade Conveyer 2 to level 400", new BigDouble(6, 14), true, upgradeLevels[1][7], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("0bc05b10-9de7-4dbb-bd81-fdd4b7a7199e", "Upgrade Conveyer 1 to level 500", 15, false, upgradeLevels[0][8], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("63ee0e30-8bda-48f4-bd9b-aa17e986bf1f", "Have all workers active on Conveyer 3", new BigDouble(3.5, 13), true, 4, Mission.MissionType.CONVEYERUPGRADE4, 3, 1),
            new Mission("bfff7dca-e989-4b44-b756-451425c57b96", "Build Fifth Conveyer", 25, false, 1, Mission.MissionType.CONVEYORBUILT, 5, 0),
            new Mission("1d5227f6-8f0e-460d-8c42-33e7d0327b31", "Have all Parking Spaces on Parking Lot 4", new BigDouble(5, 14), true, 4, Mission.MissionType.PARKINGUPGRADE1, 4, 0),
            new Mission("8f47e922-e8c1-4cf3-b196-0eccca14d314", "Generate 75.00q Cash", new BigDouble(7.5, 15), true, new BigDouble(7.5, 16), Mission.MissionType.MONEY, 0, 0),
            new Mission("00a03d86-4982-46b7-82a7-851da7fe702b", "Add 6 Parking Spaces to Parking Lot 5", new BigDouble(8, 14), true, 3, Mission.MissionType.PARKINGUPGRADE1, 5, 0),
            new Mission("05a9c74c-265e-44c5-a9de-32d6c976ce50", "Upgrade Sales Speed of Parking Lot 2 to level 50", new BigDouble(6, 17), true, 50, Mission.MissionType.PARKINGUPGRADE3, 2, 1),
            new Mission("501b2e09-b7c0-493f-a3d1-cccf994e4b08", "Upgrade Worker Speed of Conveyer 3 to level 45", new BigDouble(7.5, 16), true, 45, Mission.MissionType.CONVEYERUPGRADE2, 3, 1),
            new Mission("f862ecc9-b5b4-4365-92df-589f7e73538a", "Build Sixth Conveyer", 30, false, 1, Mission.MissionType.CONVEYORBUILT, 6, 0),
            new Mission("5a22f70a-a257-481e-abb2-0cbdc810ece0", "Upgrade Sales Speed of Parking Lot 6 to level 30", new BigDouble(6, 17), true, 30, Mission.MissionType.PARKINGUPGRADE3, 6, 1),
            new Mission("2161d4bb-7ad1-4f90-8378-0ba348062338", "Add 6 Parking Spaces to Parking Lot 6", new BigDouble(6.5, 17), true, 3, Mission.MissionType.PARKINGUPGRADE1, 6, 0),
            new Mission("bb3d3933-9be6-48bf-8646-0e09d7df78c5", "Travel to London", 25, false, 1, Mission.MissionType.LOCATION, 3, 0),
            new Mission("a05dd024-a14f-4c9c-9a78-76e5e137c8b8", "Upgrade Conveyer 1 to level 600", new BigDouble(1, 18), true, upgradeLevels[0][9], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("a29ae72c-0321-46da-b137-bb919adee109", "Have all Parking Spaces on Parking Lot 5", new BigDouble(5.5, 18), true, 4, Mission.MissionType.PARKINGUPGRADE1, 5, 0),
            new Mission("774514dd-4c25-415a-b65c-fa9f4c9ba8df", "Upgrade Conveyer Speed of Conveyer 1 to level 60", new BigDouble(4.5, 18), true, 60, Mission.MissionType.CONVEYERUPGRADE3, 1, 1),
            new Mission("b5e33508-ec20-4fbb-89df-dbee2487037b", "Upgrade Conveyer 4 to level 500", 35, false, upgradeLevels[3][8], Mission.MissionType.CONVEYERUPGRADE1, 4, 1),
            new Mission("f9e9e4e3-3956-4997-8010-14d8e1d129c4", "Generate 100Q Cash", new BigDouble(3.5, 19), true, new BigDouble(1, 20), Mission.MissionType.MONEY, 0, 0),
            new Mission("4fa32e50-f74a-473b-8994-4f9ca665c70c", "Upgrade Worker Speed of Conveyer 3 to level 55", new BigDouble(3, 19), true, 55, Mission.MissionType.CONVEYERUPGRADE2, 3, 1),
            new Mission("a96c782c-e7e2-4458-a170-74dd14bdde4b", "Upgrade Sales Speed of Parking Lot 3 to level 60", new BigDouble(5, 19), true, 60, Mission.MissionType.PARKINGUPGRADE3, 3, 1),
            new Mission("ecb4c9c7-f4f2-4222-873d-6384b0ab2506", "Build Seventh Conveyer", 45, false, 1, Mission.MissionType.CONVEYORBUILT, 7, 0),
            new Mission("ae04b910-32d1-4df9-bdf7-f50f1f45fb81", "Upgrade Conveyer 3 to level 600", new BigDouble(5.8, 20), true, upgradeLevels[2][9], Mission.MissionType.CONVEYERUPGRADE1, 3, 1),
            new Mission("954460cf-b61d-4855-b02a-e2be352ad02c", "Upgrade Sales Speed of Parking Lot 7 to level 35", new BigDouble(4.5, 21), true, 35, Mission.MissionType.PARKINGUPGRADE3, 7, 1),
            new Mission("e6df7255-f96d-421c-a996-6472728fd276", "Generate 350.00s Cash", new BigDouble(5.5, 22), true, new BigDouble(3.5, 23), Mission.MissionType.MONEY, 0, 0),
            new Mission("5a58efd0-9ece-4968-9edd-3898adf4b0bc", "Upgrade Conveyer 7 to level 500", 50, false, upgradeLevels[6][8], Mission.MissionType.CONVEYERUPGRADE1, 7, 1),
            new Mission("e0104cce-a04e-45bb-99de-ed4dedf5103f", "Have all workers active on Conveyer 7", new BigDouble(4.5, 23), true, 4, Mission.MissionType.CONVEYERUPGRADE4, 7, 0),
            new Mission("8378bf17-cc5c-454b-ac3f-afee0ecc0bec", "Travel to New York", 40, false, 1, Mission.MissionType.LOCATION, 4, 0),
            new Mission("6abc0287-f880-48e0-a93f-e2d4655d61b5", "Upgrade Conveyer 1 to level 900", new BigDouble(4.5, 25), true, upgradeLevels[0][12], Mission.MissionType.CONVEYERUPGRADE1, 1, 1),
            new Mission("f74a928f-396e-4388-86f1-8403c191938a", "Upgrade Worker Speed of Conveyer 1 to level 90", new BigDouble(4.5, 25), true, 90, Mission.MissionType.CONVEYERUPGRADE2, 1, 1),
            new Mission("18d5d5ce-8cb9-497d-a7df-0d8fe4bd14cd", "Upgrade Conveyer 3 to level 800", new BigDouble(3.5, 25), true, upgradeLevels[2][11], Mission.MissionType.CONVEYERUPGRADE1, 3, 1),
            new Mission("1da9b4fc-fb30-49e3-8e88-1e2690702fd2", "Generate 5o Cash", new BigDouble(2, 26), true, new BigDouble(5, 27), Mission.MissionType.MONEY, 0, 0),
            new Mission("3076cb3e-0eda-4665-8f10-defb6dc44eaf", "Upgrade Sales Speed of Parking Lot 4 to level 80", new BigDouble(3.5, 26), true, 80, Mission.MissionType.PARKINGUPGRADE3, 4, 1),
            new Mission("ae473f76-c195-43d7-b319-b2277ce49e08", "Build Eighth Conveyer", 75, false, 1, Mission.MissionType.CONVEYORBUILT, 8, 0),
            new Mission("587f83e7-ffc0-408e-ab64-fd8f47e068d7", "Upgrade Sales Speed of Parking Lot 5 to level 80", new BigDouble(2.7, 27), true, 80, Mission.MissionType.PARKINGUPGRADE3, 5, 1),
            new Mission("9bf7c8c0-ac06-4aaf-9783-ca88d0e3f8e0", "Upgrade Conveyer 8 to level 300", new BigDouble(4.5, 25), true, upgradeLevels[7][6], Mission.MissionType.CONVEYERUPGRADE1, 8, 1),
            new Mission("a013010f-4d8c-4367-b155-a379bb9a2624", "Upgrade Sales Speed of Parking Lot 1 to level 100", 35, false, 100, Mission.MissionType.PARKINGUPGRADE3, 1, 1),
            new Mission("9590ebc3-6155-4af5-a68b-2a9755cacabb", "Upgrade Conveyer Speed of Conveyer 6 to level 75", new BigDouble(3.4, 28), true, 75, Mission.MissionType.CONVEYERUPGRADE3, 6, 1),
            new Mission("5ba9288e-e5c7-4cbf-b44a-99988b45b832", "Upgrade Conveyer 2 to level 1000", 70, false, upgradeLevels[1][13], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("4d34a052-5ba7-4f9c-87ab-814bcfe64f0c", "Add 2 extra active workers to Conveyer 8", new BigDouble(1.7, 29), true, 3, Mission.MissionType.CONVEYERUPGRADE4, 8, 0),
            new Mission("d5057157-7402-4c01-89a7-f6d844954fb4", "Have all Parking Spaces on Parking Lot 8", new BigDouble(5.5, 31), true, 4, Mission.MissionType.PARKINGUPGRADE1, 8, 0),
            new Mission("739c6b1e-ceae-4ecf-9a3b-f7faa4049a4d", "Upgrade Worker Speed of Conveyer 4 to level 100", 40, false, 100, Mission.MissionType.CONVEYERUPGRADE2, 4, 1),
            new Mission("a2b45bf6-e980-48a1-aa7d-1bab41397ed1", "Travel to Paris", 60, false, 1, Mission.MissionType.LOCATION, 5, 0),
            new Mission("fbef0534-6d21-4ff9-b64e-087f53fc0c99", "Upgrade Sales Speed of Parking Lot 8 to level 50", new BigDouble(6.5, 33), true, 50, Mission.MissionType.PARKINGUPGRADE3, 8, 1),
            new Mission("305ee81c-d7ed-4cbc-a49c-b4669657c976", "Upgrade Conveyer 8 to level 500", 75, false, upgradeLevels[7][8], Mission.MissionType.CONVEYERUPGRADE1, 8, 1),
            new Mission("7b296cee-ed33-4ef4-8972-ea5183683088", "Upgrade Worker Speed of Conveyer 7 to level 85", new BigDouble(4.5, 33), true, 85, Mission.MissionType.CONVEYERUPGRADE2, 7, 1),
            new Mission("572f7234-77d9-40e2-842f-c90e81130606", "Build Ninth Conveyer", 100, false, 1, Mission.MissionType.CONVEYORBUILT, 9, 0),
            new Mission("9d3ef61c-2fdc-42bf-8ba2-05edb3a92e6c", "Upgrade Conveyer Speed of Conveyer 6 to level 100", 50, false, 100, Mission.MissionType.CONVEYERUPGRADE3, 6, 1),
            new Mission("3d4d8ba6-74c0-4443-aac4-870e35be7b12", "Upgrade Conveyer 9 to level 400", new BigDouble(4.5, 34), true, upgradeLevels[8][7], Mission.MissionType.CONVEYERUPGRADE1, 9, 1),
            new Mission("dcad2616-4f09-420b-8085-8bde51f9ac97", "Have all Parking Spaces on Parking Lot 9", new BigDouble(5.5, 34), true, 4, Mission.MissionType.PARKINGUPGRADE1, 9, 0),
            new Mission("d7280692-f4a4-4c45-b3d7-a35b0123ad18", "Have all workers active on Conveyer 9", new BigDouble(3.5, 35), true, 4, Mission.MissionType.CONVEYERUPGRADE4, 9, 0),
            new Mission("d8b26a8d-df1a-4c72-9f38-14c3bf0d68dc", "Upgrade Conveyer 7 to level 1000", 85, false, upgradeLevels[6][13], Mission.MissionType.CONVEYERUPGRADE1, 7, 1),
            new Mission("cf769e53-92ba-49fa-ac53-d398f9376a8c", "Upgrade Sales Speed of Parking Lot 8 to level 60", new BigDouble(5.4, 36), true, 60, Mission.MissionType.PARKINGUPGRADE3, 8, 1),
            new Mission("8cf7c28f-bc65-429e-9480-0778548f45eb", "Upgrade Conveyer 9 to level 500", 80, false, upgradeLevels[8][8], Mission.MissionType.CONVEYERUPGRADE1, 9, 1),
            new Mission("69411c86-a560-496f-ad05-42cfa5b66fd4", "Upgrade Conveyer Speed of Conveyer 9 to level 50", new BigDouble(3, 37), true, 50, Mission.MissionType.CONVEYERUPGRADE3, 9, 1),
            new Mission("f41c0e40-e2fa-409c-8577-52b98b7c27ff", "Upgrade Worker Speed of Conveyer 7 to level 100", 55, false, 100, Mission.MissionType.CONVEYERUPGRADE2, 7, 1),
            new Mission("0c119f80-2a22-4c32-883a-8667203cb091", "Travel to Tokyo", 90, false, 1, Mission.MissionType.LOCATION, 6, 0),
            new Mission("44ccee5f-887b-4e75-9db9-cc93a91c7c8b", "Upgrade Conveyer 9 to level 800", new BigDouble(4.8, 44), true, upgradeLevels[8][11], Mission.MissionType.CONVEYERUPGRADE1, 9, 1),
            new Mission("f9202cb0-f0a8-441b-a296-1150ff8eddfc", "Upgrade Worker Speed of Conveyer 9 to level 90", new BigDouble(6.5, 46), true, 90, Mission.MissionType.CONVEYERUPGRADE2, 9, 1),
            new Mission("90edc54f-3d5b-49d0-857f-6de633df0619", "Upgrade Conveyer 8 to level 1000", 85, false, upgradeLevels[7][13], Mission.MissionType.CONVEYERUPGRADE1, 8, 1),
            new Mission("dac9369a-8ac6-4b4e-8dd9-8166e5b0d331", "Upgrade Conveyer 6 to level 1500", new BigDouble(5.5, 47), true, upgradeLevels[5][15], Mission.MissionType.CONVEYERUPGRADE1, 6, 1),
            new Mission("17e87f45-8fc4-43af-9831-647551b0624a", "Upgrade Sales Speed of Parking Lot 9 to level 100", 70, false, 100, Mission.MissionType.PARKINGUPGRADE3, 9, 1),
            new Mission("bd85d8c4-9739-46dd-977b-f2a8082c6131", "Travel to Dubai", 140, false, 1, Mission.MissionType.LOCATION, 7, 0),
            new Mission("bdb6f954-0fb6-4224-995c-0863cc723feb", "Upgrade Conveyer 2 to level 2000", new BigDouble(8.3, 54), true, upgradeLevels[1][16], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("05a81ece-f89a-4256-a2e2-1f52337c460b", "Upgrade Conveyer 4 to level 2000", new BigDouble(7.9, 56), true, upgradeLevels[3][16], Mission.MissionType.CONVEYERUPGRADE1, 4, 1),
            new Mission("dd7c6f98-a044-4a8c-aff6-8b0f0de79e56", "Travel to The Moon", 200, false, 1, Mission.MissionType.LOCATION, 8, 0),
            new Mission("274c60ef-2763-46e1-abfa-fb26c01d7307", "Upgrade Conveyer 7 to level 2000", new BigDouble(6.5, 62), true, upgradeLevels[6][16], Mission.MissionType.CONVEYERUPGRADE1, 7, 1),
            new Mission("6dffb5d1-52ab-40a3-ab48-8fdd47b2b49d", "Upgrade Conveyer 2 to level 2400", new BigDouble(3.8, 65), true, upgradeLevels[1][17], Mission.MissionType.CONVEYERUPGRADE1, 2, 1),
            new Mission("d737b380-d741-46d7-bf03-57a0974e2503", "Travel to Mars", 300, false, 1, Mission.MissionType.LOCATION, 9, 0),
            new Mission("fced07bb-fe5f-4c7b-b169-3c6b59b1d7b8", "Upgrade Conveyer 7 to level 2250", new BigDouble(3.7, 69), true, upgradeLevels[6][17], Mission.MissionType.CONVEYERUPGRADE1, 7, 1),
            new Mission("06dc72e2-ef64-4ff8-b7e8-3ba0fc52d44a", "Upgrade Conveyer 8 to level 2000", new BigDouble(6.5, 71), true, upgradeLevels[7][16], Mission.MissionType.CONVEYERUPGRADE1, 8, 1),
            new Mission("323dfb71-322a-4609-b75f-a9e0a154bea3", "Travel to Planet Z", 400, false, 1, Mission.MissionType.LOCATION, 10, 0),
            new Mission("cd6c99ff-55d2-4831-a83f-1742e00ebd4a", "Upgrade Conveyer 8 to level 2500", 300, false, upgradeLevels[7][18], Mission.MissionType.CONVEYERUPGRADE1, 8, 1),
        ];
    }

    /// <summary>
    /// Fills the per-location tables from <see cref="LocationTable"/>: once when the tables are built, and again by
    /// whoever changes the location rows in memory.
    /// </summary>
    internal static void ReadLocations()
    {
        // Builds a new array rather than writing into the old one, so the length follows the
        // current number of location rows. Both tables are selected from the same list in the same
        // order, which is what keeps their indexes in step.
        travelMultipliers = LocationTable.All.Select(l => l.TravelMultiplier).ToArray();
        // Needed because the method runs more than once: without it a second call would append the
        // prices after the old ones, and the list would be longer than travelMultipliers with the
        // outdated prices still in front.
        garagePrices.Clear();
        // Refills the existing list, as the readonly field cannot be given a new one here. Prices
        // are taken at the time of the call, so a location row changed in memory shows up only
        // after ReadLocations is called again.
        garagePrices.AddRange(LocationTable.All.Select(l => l.Price));
    }
}

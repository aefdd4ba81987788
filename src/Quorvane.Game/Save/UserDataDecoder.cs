/*
 * Turns the bytes of a save into a UserData in two stages: NrbfDecoder parses the whole message
 * into records, then the Members table runs one reader for each root member that is present. The
 * readers share small helpers that fetch a nested record, array or list and throw when it is null,
 * of the wrong type or too long. Only root members may be missing; a nested record has to hold
 * each member asked of it. Any failure leaves as an exception, which SaveFile.TryRead catches, so
 * no half-filled record gets out. Array lengths and value ranges that play depends on are checked
 * afterwards, by SaveShapeCheck and SaveRangeCheck.
 */
using System.Formats.Nrbf;

namespace Quorvane.Game.Save;

/// <summary>
/// Reads a save message with the format's own decoder, which builds plain records and never creates game
/// types from the names in the file. Members of the root record are copied by name onto a fresh record:
/// a member the file lacks keeps its fresh value, one the record lacks is ignored.
/// </summary>
internal static class UserDataDecoder
{
    /// <summary>Bounds what an array in the file may claim before it is allocated.</summary>
    private const int MaxArrayLength = 1 << 16;

    /// <summary>
    /// Each row pairs the name tested for presence with a reader that fetches that same name; the
    /// two must agree, or a present member could be looked up under an absent one. Rows do not
    /// depend on one another, so their order is free.
    /// </summary>
    private static readonly (string Name, Action<ClassRecord, UserData> Read)[] Members =
    [
        (nameof(UserData.currentMoney), (r, d) => d.currentMoney = Big(r, nameof(UserData.currentMoney))),
        (nameof(UserData.currentMultiplier), (r, d) => d.currentMultiplier = Big(r, nameof(UserData.currentMultiplier))),
        (nameof(UserData.moneyPerMinute), (r, d) => d.moneyPerMinute = Big(r, nameof(UserData.moneyPerMinute))),
        (nameof(UserData.currentPremium), (r, d) => d.currentPremium = r.GetInt32(nameof(UserData.currentPremium))),
        (nameof(UserData.currentGarage), (r, d) => d.currentGarage = r.GetInt32(nameof(UserData.currentGarage))),
        (nameof(UserData.conveyersUnlocked), (r, d) => d.conveyersUnlocked = Primitives<bool>(r, nameof(UserData.conveyersUnlocked))),
        (nameof(UserData.sectionsUnlocked), (r, d) => d.sectionsUnlocked = Primitives<bool>(r, nameof(UserData.sectionsUnlocked))),
        (nameof(UserData.conveyersBuiltBefore), (r, d) => d.conveyersBuiltBefore = Primitives<bool>(r, nameof(UserData.conveyersBuiltBefore))),
        (nameof(UserData.conveyerBuildTimes), (r, d) => d.conveyerBuildTimes = Primitives<DateTime>(r, nameof(UserData.conveyerBuildTimes))),
        (nameof(UserData.conveyerLevels), (r, d) => d.conveyerLevels = LevelLists(r, nameof(UserData.conveyerLevels))),
        (nameof(UserData.parkingLevels), (r, d) => d.parkingLevels = LevelLists(r, nameof(UserData.parkingLevels))),
        (nameof(UserData.premiumUpgrades), (r, d) => d.premiumUpgrades = Primitives<int>(r, nameof(UserData.premiumUpgrades))),
        (nameof(UserData.offerList), (r, d) => d.offerList = Offers(r, nameof(UserData.offerList))),
        (nameof(UserData.currentLanguage), (r, d) => d.currentLanguage = r.GetInt32(nameof(UserData.currentLanguage))),
        (nameof(UserData.noAds), (r, d) => d.noAds = r.GetBoolean(nameof(UserData.noAds))),
        (nameof(UserData.doubleIncome), (r, d) => d.doubleIncome = r.GetBoolean(nameof(UserData.doubleIncome))),
        (nameof(UserData.managerActive), (r, d) => d.managerActive = r.GetBoolean(nameof(UserData.managerActive))),
        (nameof(UserData.marketingEndTime), (r, d) => d.marketingEndTime = r.GetDateTime(nameof(UserData.marketingEndTime))),
        (nameof(UserData.marketingIsActive), (r, d) => d.marketingIsActive = r.GetBoolean(nameof(UserData.marketingIsActive))),
        (nameof(UserData.lastLogoffTime), (r, d) => d.lastLogoffTime = r.GetDateTime(nameof(UserData.lastLogoffTime))),
        (nameof(UserData.missionProgressList), (r, d) => d.missionProgressList = RecordList(r, nameof(UserData.missionProgressList), Mission)),
        (nameof(UserData.boostsOwned), (r, d) => d.boostsOwned = Primitives<int>(r, nameof(UserData.boostsOwned))),
        (nameof(UserData.activeBoosts), (r, d) => d.activeBoosts = RecordList(r, nameof(UserData.activeBoosts), Boost)),
        (nameof(UserData.timeskipsOwned), (r, d) => d.timeskipsOwned = Primitives<int>(r, nameof(UserData.timeskipsOwned))),
        (nameof(UserData.isInitiated), (r, d) => d.isInitiated = r.GetBoolean(nameof(UserData.isInitiated))),
        (nameof(UserData.initialisedTime), (r, d) => d.initialisedTime = r.GetDateTime(nameof(UserData.initialisedTime))),
        (nameof(UserData.applicationVersion), (r, d) => d.applicationVersion = r.GetSingle(nameof(UserData.applicationVersion))),
        (nameof(UserData.requestedReview), (r, d) => d.requestedReview = r.GetBoolean(nameof(UserData.requestedReview))),
        (nameof(UserData.showedUltimateAd), (r, d) => d.showedUltimateAd = r.GetBoolean(nameof(UserData.showedUltimateAd))),
    ];

    /// <summary>A fresh record filled from the message; throws when the message is damaged or not a save.</summary>
    public static UserData Decode(Stream stream)
    {
        // The type test comes first, so root is set when its name is compared. The stream stays
        // open because the caller owns and disposes it.
        if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root || root.TypeName.FullName != SaveLayout.UserDataName)
            throw new InvalidDataException($"The message does not hold a {SaveLayout.UserDataName} record.");
        return FromRecord(root);
    }

    /// <summary>A fresh record with the members of the decoded root record copied onto it.</summary>
    private static UserData FromRecord(ClassRecord root)
    {
        var data = new UserData();
        foreach (var (name, read) in Members)
        {
            // Tests for absence, not for null: a root object or array that is present but null
            // still reaches its reader and throws there.
            if (root.HasMember(name)) read(root, data);
        }
        return data;
    }

    /// <summary>
    /// Passes the stored pair to the constructor without a range check; SaveRangeCheck later judges
    /// the magnitude of the money, the rate and the mission values.
    /// </summary>
    private static BigDouble Big(ClassRecord record, string member)
    {
        var value = Class(record, member);
        return new BigDouble(value.GetDouble(SaveLayout.Mantissa), value.GetInt64(SaveLayout.Exponent));
    }

    /// <summary>
    /// The element type must match the stored one exactly: an integer array read as bool fails the
    /// pattern, and so does a null member. The length is checked before GetArray, which is the call
    /// that allocates the array.
    /// </summary>
    private static T[] Primitives<T>(ClassRecord record, string member) where T : unmanaged =>
        record.GetArrayRecord(member) is SZArrayRecord<T> array
            ? Bounded(array, member).GetArray()
            : throw new InvalidDataException($"{member} is not an array of {typeof(T).Name}.");

    /// <summary>
    /// Offers are stored as a bare array, not a list, so there is no separate count and each slot
    /// must hold a record.
    /// </summary>
    private static OfferProgress[] Offers(ClassRecord record, string member)
    {
        var records = RecordArray(record, member, member);
        return Elements(records, records.Length, member, Offer);
    }

    /// <summary>
    /// The outer list goes through RecordList, and the lambda unpacks each inner list by hand
    /// because its items are integers and not records.
    /// </summary>
    private static List<List<int>> LevelLists(ClassRecord record, string member) =>
        RecordList(record, member, levels =>
        {
            var items = Primitives<int>(levels, SaveLayout.ListItems);
            var result = new List<int>(items.Length);
            // Copies only the slots in use: items 3, 5, 0, 0 with a size of 2 give the list 3, 5.
            // Count has already refused a size that would make the span overrun.
            result.AddRange(items.AsSpan(0, Count(levels, items.Length, member)));
            return result;
        });

    /// <summary>A list record: an element array as long as the list's capacity, and the count of slots in use.</summary>
    private static List<T> RecordList<T>(ClassRecord record, string member, Func<ClassRecord, T> read)
    {
        // Two steps lead to the elements: the member is the list object, and the array is a member
        // of that object. The owner's name is passed along only for error messages.
        var list = Class(record, member);
        var items = RecordArray(list, member, SaveLayout.ListItems);
        var result = new List<T>(items.Length);
        result.AddRange(Elements(items, Count(list, items.Length, member), member, read));
        return result;
    }

    /// <summary>
    /// Accepts 0 up to and including the capacity, so an empty list over an empty array passes,
    /// while 5 in 4 slots or a negative size throws.
    /// </summary>
    private static int Count(ClassRecord list, int capacity, string member)
    {
        var count = list.GetInt32(SaveLayout.ListSize);
        return count >= 0 && count <= capacity ? count : throw new InvalidDataException($"{member} counts {count} in {capacity} slots.");
    }

    /// <summary>
    /// Matches arrays whose elements are objects; a primitive array or a null member throws. Single
    /// elements may still be null here, since a list's unused slots are, and Elements decides which
    /// of them matter.
    /// </summary>
    private static SerializationRecord?[] RecordArray(ClassRecord record, string member, string arrayMember) =>
        record.GetArrayRecord(arrayMember) is SZArrayRecord<SerializationRecord> array
            ? Bounded(array, member).GetArray()
            : throw new InvalidDataException($"{member} is not an array of records.");

    /// <summary>
    /// Looks at the first count slots only. A null or a non-class record among them throws with its
    /// index, while whatever lies beyond them is ignored.
    /// </summary>
    private static T[] Elements<T>(SerializationRecord?[] records, int count, string member, Func<ClassRecord, T> read)
    {
        var result = new T[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = records[i] is ClassRecord element ? read(element) : throw new InvalidDataException($"{member}[{i}] is not a record.");
        }
        return result;
    }

    /// <summary>
    /// Judges the length the file declares, before any array of that size is made: 65,536 entries
    /// pass and 65,537 throw.
    /// </summary>
    private static SZArrayRecord<T> Bounded<T>(SZArrayRecord<T> array, string member) =>
        array.Length <= MaxArrayLength ? array : throw new InvalidDataException($"{member} claims {array.Length} entries.");

    /// <summary>
    /// Turns a stored null into an exception that names the member, so callers can use the result
    /// without a check.
    /// </summary>
    private static ClassRecord Class(ClassRecord record, string member) =>
        record.GetClassRecord(member) ?? throw new InvalidDataException($"{member} is null.");

    private static string Text(ClassRecord record, string member) =>
        record.GetString(member) ?? throw new InvalidDataException($"{member} is null.");

    /// <summary>
    /// Unlike the root's members, these are read without a presence test, so an offer that lacks
    /// one makes the whole save unreadable.
    /// </summary>
    private static OfferProgress Offer(ClassRecord record) => new()
    {
        timesRequested = record.GetInt32(nameof(OfferProgress.timesRequested)),
        lastRequested = record.GetDateTime(nameof(OfferProgress.lastRequested)),
        isActive = record.GetBoolean(nameof(OfferProgress.isActive)),
        isPending = record.GetBoolean(nameof(OfferProgress.isPending)),
        isClaimed = record.GetBoolean(nameof(OfferProgress.isClaimed)),
    };

    /// <summary>
    /// The amount is taken as stored; SaveRangeCheck later drops boosts whose amount is out of
    /// range.
    /// </summary>
    private static BoostItem Boost(ClassRecord record) =>
        new(record.GetInt32(nameof(BoostItem.boostAmount)), record.GetDateTime(nameof(BoostItem.boostActivated)));

    /// <summary>
    /// Serves as the element reader for the mission list. It must set each member listed in
    /// SaveLayout.Mission, since a forgotten one would silently keep the placeholder value given to
    /// the constructor.
    /// </summary>
    private static Mission Mission(ClassRecord record)
    {
        // Built from plain values, then every saved field set as stored: the constructor's progress rule is not rerun.
        var mission = new Mission(string.Empty, string.Empty, BigDouble.Zero, false, BigDouble.One, default, 0, BigDouble.Zero)
        {
            uuid = Text(record, nameof(Game.Mission.uuid)),
            MissionName = Text(record, nameof(Game.Mission.MissionName)),
            PremiumPayout = record.GetInt32(nameof(Game.Mission.PremiumPayout)),
            MoneyPayout = Big(record, nameof(Game.Mission.MoneyPayout)),
            isMoneyPayout = record.GetBoolean(nameof(Game.Mission.isMoneyPayout)),
            index = record.GetInt32(nameof(Game.Mission.index)),
            requirement = Big(record, nameof(Game.Mission.requirement)),
            progress = record.GetSingle(nameof(Game.Mission.progress)),
            completed = record.GetBoolean(nameof(Game.Mission.completed)),
            currentValue = Big(record, nameof(Game.Mission.currentValue)),
        };
        var kind = Class(record, nameof(Game.Mission.currentMissionType));
        // The cast accepts any integer, even one that names no mission kind; SaveShapeCheck
        // refuses those after decoding.
        mission.currentMissionType = (Game.Mission.MissionType)kind.GetInt32(SaveLayout.EnumValue);
        return mission;
    }
}

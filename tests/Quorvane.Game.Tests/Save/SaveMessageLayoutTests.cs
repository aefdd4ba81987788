/*
 * Checks the byte layout of one encoded save, which the constructor makes from a fully populated
 * record for every test. NrbfDecoder gives a tree of records for checking names, types and values,
 * while IndexOf and CountOf search the raw message for what that tree does not show directly, such
 * as object numbers, references and null runs. Bytes and Name build the sequences to search for.
 * The tests only read the message and the record, so expected values are taken straight from the
 * record that was encoded.
 */
using System.Formats.Nrbf;
using System.Text;
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Save;

/// <summary>The save message checked from outside: the format's own decoder and the raw bytes, not our reader.</summary>
public class SaveMessageLayoutTests
{
    /// <summary>
    /// The order counts as well as the names. Another test compares the root's members with the
    /// fields of UserData, so a field added to the class has to be added here and to the encoder
    /// too.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "currentMoney", "currentMultiplier", "moneyPerMinute", "currentPremium", "currentGarage",
        "conveyersUnlocked", "sectionsUnlocked", "conveyersBuiltBefore", "conveyerBuildTimes", "conveyerLevels",
        "parkingLevels", "premiumUpgrades", "offerList", "currentLanguage", "noAds", "doubleIncome", "managerActive",
        "marketingEndTime", "marketingIsActive", "lastLogoffTime", "missionProgressList", "boostsOwned",
        "activeBoosts", "timeskipsOwned", "isInitiated", "initialisedTime", "applicationVersion", "requestedReview",
        "showedUltimateAd",
    ];

    private readonly byte[] message;
    private readonly UserData data;

    public SaveMessageLayoutTests()
    {
        // The host lives only while the record is built and encoded. The tests then work on the
        // finished array and need no host.
        using var host = new HeadlessHost(new HostOptions());
        data = SaveRecords.FullyPopulated();
        message = UserDataEncoder.Encode(data).ToArray();
    }

    [Fact]
    public void The_message_opens_with_the_header_and_the_library_number_2()
    {
        // The reads below follow the stream byte by byte, so their order is the layout being
        // tested; a read added or left out shifts all that come after it.
        using var reader = new BinaryReader(new MemoryStream(message));

        Assert.Equal(0, reader.ReadByte()); // header record
        // Root object 1, header -1, format version 1.0. The object number read after the class
        // record's type byte must be the same 1, or the header would point at no root.
        Assert.Equal((1, -1, 1, 0), (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
        Assert.Equal(12, reader.ReadByte()); // library record
        Assert.Equal(2, reader.ReadInt32());
        var library = reader.ReadString();
        // Only the simple name is compared, so a new assembly version does not break the test.
        Assert.Equal("Quorvane.Game", new System.Reflection.AssemblyName(library).Name);
        Assert.Equal(5, reader.ReadByte()); // the record, with member names and types
        Assert.Equal(1, reader.ReadInt32());
        Assert.Equal("UserData", reader.ReadString());
        Assert.Equal(11, message[^1]); // message end
    }

    [Fact]
    public void The_root_record_holds_the_members_in_order()
    {
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(message)));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("UserData", root.TypeName.FullName);
        Assert.Equal(MemberOrder, root.MemberNames);
        Assert.Equal(data.currentPremium, root.GetInt32("currentPremium"));
        Assert.Equal(data.lastLogoffTime.Ticks, root.GetDateTime("lastLogoffTime").Ticks);
        // DateTime equality and Ticks both ignore the kind, so it is checked on its own. Without
        // this, a time saved as UTC or unspecified would pass.
        Assert.Equal(DateTimeKind.Local, root.GetDateTime("lastLogoffTime").Kind);
        Assert.Equal(data.conveyersUnlocked, ((SZArrayRecord<bool>)root.GetArrayRecord("conveyersUnlocked")!).GetArray());
    }

    [Fact]
    public void Every_field_of_the_saved_classes_is_in_the_message()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(message));
        var offer = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("offerList")!).GetArray()[0]!;
        // A list is stored as a class with its private fields, so the elements are reached through
        // its "_items" array.
        var boosts = (SZArrayRecord<SerializationRecord>)root.GetClassRecord("activeBoosts")!.GetArrayRecord("_items")!;
        var boost = (ClassRecord)boosts.GetArray()[0]!;

        // Names must agree in number and order. A public field the encoder forgets makes this
        // fail, where it would otherwise be lost silently on every save.
        Assert.Equal(FieldNames<UserData>(), root.MemberNames);
        Assert.Equal(FieldNames<OfferProgress>(), offer.MemberNames);
        Assert.Equal(FieldNames<BoostItem>(), boost.MemberNames);
    }

    [Fact]
    public void Big_numbers_are_nested_records_and_the_later_ones_name_the_first()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(message));

        var money = root.GetClassRecord("currentMoney")!;
        var multiplier = root.GetClassRecord("currentMultiplier")!;
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, money.RecordType);
        // A record with an id carries no member names of its own and borrows the layout of an
        // earlier object. The decoder resolves that, so the names can still be read below.
        Assert.Equal(SerializationRecordType.ClassWithId, multiplier.RecordType);
        Assert.Equal(["mantissa", "exponent"], multiplier.MemberNames);
        Assert.Equal(data.currentMultiplier.Mantissa, multiplier.GetDouble("mantissa"));
        Assert.Equal(data.currentMultiplier.Exponent, multiplier.GetInt64("exponent"));
        // Raw: the first big number is object -3 with its layout, the second is object -4 naming -3.
        Assert.True(IndexOf(Bytes(5, -3), Name("BigDouble")) > 0);
        // Nine bytes in a row: record type 1, then -4 as FC FF FF FF, then -3 as FD FF FF FF.
        Assert.True(IndexOf(Bytes(1, -4, -3)) > 0);
    }

    [Fact]
    public void Offers_are_an_array_of_records_that_follow_it()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(message));

        var offers = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("offerList"));
        Assert.Equal(SerializationRecordType.BinaryArray, offers.RecordType);
        Assert.Equal(13, offers.Length);
        var records = offers.GetArray().Cast<ClassRecord>().ToArray();
        Assert.All(records, r => Assert.Equal("OfferProgress", r.TypeName.FullName));
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, records[0].RecordType);
        // Only the first offer spells out its layout; the other twelve point back to it, which
        // keeps the message small.
        Assert.All(records[1..], r => Assert.Equal(SerializationRecordType.ClassWithId, r.RecordType));
        Assert.Equal(data.offerList.Select(o => o.timesRequested), records.Select(r => r.GetInt32("timesRequested")));
    }

    [Fact]
    public void Lists_carry_their_capacity_with_the_spare_slots_as_null_runs()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(message));

        var missions = root.GetClassRecord("missionProgressList")!;
        Assert.Equal(["_items", "_size", "_version"], missions.MemberNames);
        Assert.Equal(3, missions.GetInt32("_size"));
        var items = (SZArrayRecord<SerializationRecord>)missions.GetArrayRecord("_items")!;
        // The array is as long as the list's capacity, not its count: 3 missions in 300 slots
        // leave 297 nulls, and "_size" tells a reader where the real entries end.
        Assert.Equal(300, items.Length);
        Assert.All(items.GetArray()[3..], Assert.Null);
        Assert.True(IndexOf(Bytes(14, 297)) > 0); // one run of 297 nulls
        var boosts = (SZArrayRecord<SerializationRecord>)root.GetClassRecord("activeBoosts")!.GetArrayRecord("_items")!;
        Assert.Equal(8, boosts.Length);
        Assert.All(boosts.GetArray()[2..], Assert.Null);

        var levels = root.GetClassRecord("conveyerLevels")!;
        var lists = (SZArrayRecord<SerializationRecord>)levels.GetArrayRecord("_items")!;
        Assert.Equal(16, lists.Length);
        var first = (ClassRecord)lists.GetArray()[0]!;
        Assert.Equal(4, first.GetInt32("_size"));
        // An array of integers has no nulls, so its spare slots are written as zeros: four levels
        // and six zeros for a capacity of 10.
        Assert.Equal([1, 2, 3, 4, 0, 0, 0, 0, 0, 0], ((SZArrayRecord<int>)first.GetArrayRecord("_items")!).GetArray());
    }

    [Fact]
    public void Referenced_objects_follow_in_the_order_they_were_first_referred_to()
    {
        // The unlock arrays are the first references of the record: objects 6, 7 and 8, written in that order.
        var conveyers = IndexOf(Bytes(15, 6, 9), [1]);
        // The pattern is record type 15, the object number, the length, and 1 for the boolean
        // element type. Here that is object 7 with 3 elements, between objects 6 and 8 with 9
        // each.
        var sections = IndexOf(Bytes(15, 7, 3), [1]);
        var builtBefore = IndexOf(Bytes(15, 8, 9), [1]);

        Assert.True(conveyers > 0 && conveyers < sections && sections < builtBefore);
        Assert.True(IndexOf(Bytes(9, 6)) < conveyers); // the reference comes first
    }

    [Fact]
    public void Mission_texts_are_strings_and_a_repeated_text_is_a_reference()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(message));
        var items = (SZArrayRecord<SerializationRecord>)root.GetClassRecord("missionProgressList")!.GetArrayRecord("_items")!;
        var missions = items.GetArray()[..3].Cast<ClassRecord>().ToArray();

        Assert.Equal(data.missionProgressList.Select(m => m.MissionName), missions.Select(m => m.GetString("MissionName")));
        // A nested type is named with a plus sign between the outer and the inner name.
        Assert.Equal("Mission+MissionType", missions[0].GetClassRecord("currentMissionType")!.TypeName.FullName);
        // An enum is stored as a small class record whose number sits in the field "value__".
        Assert.Equal((int)Mission.MissionType.CONVEYERUPGRADE4, missions[1].GetClassRecord("currentMissionType")!.GetInt32("value__"));
        // The text occurs once in the whole message, length byte included. A second mission with
        // the same text must hold a reference to it.
        Assert.Equal(1, CountOf(Name("Sell cars")));
    }

    /// <summary>
    /// Takes public instance fields only; properties and private fields are not listed.
    /// </summary>
    private static IEnumerable<string> FieldNames<T>() =>
        typeof(T).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(f => f.Name);

    /// <summary>
    /// Joins the parts and gives the position of the first match, or -1 if there is none.
    /// </summary>
    private int IndexOf(params byte[][] parts) => message.AsSpan().IndexOf(parts.SelectMany(p => p).ToArray());

    private int CountOf(byte[] pattern)
    {
        var count = 0;
        var rest = message.AsSpan();
        // The search resumes one byte after the start of each match, not after its end, so
        // overlapping matches count too: "aa" is found twice in "aaa".
        for (int at; (at = rest.IndexOf(pattern)) >= 0; rest = rest[(at + 1)..]) count++;
        return count;
    }

    /// <summary>A record type byte followed by 32-bit little-endian numbers.</summary>
    private static byte[] Bytes(byte recordType, params int[] numbers) =>
        [recordType, .. numbers.SelectMany(BitConverter.GetBytes)];

    /// <summary>
    /// The format puts a length before each text, 7 bits to a byte, so the single byte written here
    /// is right only below 128 UTF-8 bytes. "Sell cars" becomes 9 followed by its nine bytes.
    /// </summary>
    private static byte[] Name(string text) => [(byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];
}

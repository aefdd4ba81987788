/*
 * Turns the in-memory save into bytes by a breadth-first walk driven by a queue. Writing an
 * object's fields hands out numbers for whatever those fields refer to and queues the objects;
 * WriteMessage then drains the queue, and each object taken from it may add more. Queued objects,
 * element arrays, strings and in-place values all draw their numbers from one counter. The id
 * table is keyed by reference, so an object reached along several paths is written once. An
 * encoder holds the state of a single message, which is why Encode makes a new one for each call.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Game.Save;

/// <summary>
/// Writes a save record as one MS-NRBF message: the record, then every object it refers to in the order the
/// references were first written. Big numbers and mission kinds are written in place under negative numbers;
/// the first record of each class carries the member names and types, later ones name it by number.
/// </summary>
internal sealed class UserDataEncoder
{
    private readonly NrbfWriter writer = new();
    /// <summary>
    /// Keys compare by reference, so two lists with equal contents stay two objects in the message.
    /// Element arrays and in-place values take numbers too but have no entry here.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Pending> pending = new();
    /// <summary>
    /// Indexed by a shape's Index. Zero means no record of that class has been written yet;
    /// otherwise the entry is the number of the record that carries its member names and types,
    /// negative for classes written in place.
    /// </summary>
    private readonly int[] firstRecords = new int[SaveLayout.ShapeCount];
    /// <summary>
    /// The last number handed out, counted by magnitude: in-place values take the next one and
    /// negate it. Counting starts at the library's number, so RootId must not lie above LibraryId
    /// or a later object would collide with the root.
    /// </summary>
    private int lastId = SaveLayout.LibraryId;

    private UserDataEncoder()
    {
    }

    public static ReadOnlyMemory<byte> Encode(UserData data)
    {
        var encoder = new UserDataEncoder();
        encoder.WriteMessage(data);
        // The copy leaves the caller's bytes independent of the writer's buffer.
        return encoder.writer.Written.ToArray();
    }

    private void WriteMessage(UserData data)
    {
        writer.WriteHeader(SaveLayout.RootId, SaveLayout.HeaderId, SaveLayout.MajorVersion, SaveLayout.MinorVersion);
        // The library record has to precede the first class record that names the library by its
        // number.
        writer.WriteLibrary(SaveLayout.LibraryId, SaveLayout.LibraryName);
        // The root is entered before its fields are written, so a reference back to it would
        // resolve to RootId instead of queueing a second copy.
        ids.Add(data, SaveLayout.RootId);
        WriteUserData(data, SaveLayout.RootId);
        while (pending.TryDequeue(out var next)) WritePending(next);
        writer.WriteMessageEnd();
    }

    /// <summary>
    /// Values go out bare, without their names, so the order and width of these writes must match
    /// the member list in SaveLayout.UserData. Two swapped Int32 writes would raise no error and
    /// would load into each other's fields.
    /// </summary>
    private void WriteUserData(UserData data, int id)
    {
        BeginClass(id, SaveLayout.UserData);
        WriteBig(data.currentMoney);
        WriteBig(data.currentMultiplier);
        WriteBig(data.moneyPerMinute);
        writer.WriteInt32(data.currentPremium);
        writer.WriteInt32(data.currentGarage);
        WriteReference(data.conveyersUnlocked);
        WriteReference(data.sectionsUnlocked);
        WriteReference(data.conveyersBuiltBefore);
        WriteReference(data.conveyerBuildTimes);
        WriteReference(data.conveyerLevels);
        WriteReference(data.parkingLevels);
        WriteReference(data.premiumUpgrades);
        WriteReference(data.offerList);
        writer.WriteInt32(data.currentLanguage);
        writer.WriteBoolean(data.noAds);
        writer.WriteBoolean(data.doubleIncome);
        writer.WriteBoolean(data.managerActive);
        writer.WriteDateTime(data.marketingEndTime);
        writer.WriteBoolean(data.marketingIsActive);
        writer.WriteDateTime(data.lastLogoffTime);
        WriteReference(data.missionProgressList);
        WriteReference(data.boostsOwned);
        WriteReference(data.activeBoosts);
        WriteReference(data.timeskipsOwned);
        writer.WriteBoolean(data.isInitiated);
        writer.WriteDateTime(data.initialisedTime);
        writer.WriteSingle(data.applicationVersion);
        writer.WriteBoolean(data.requestedReview);
        writer.WriteBoolean(data.showedUltimateAd);
    }

    /// <summary>
    /// Picks the layout by runtime type. A type that becomes reachable through WriteReference or
    /// WriteElements needs a case here, or encoding ends in the exception below and returns no
    /// bytes.
    /// </summary>
    private void WritePending(Pending next)
    {
        if (next.IsListItems)
        {
            WriteListItems(next.Value, next.Id);
            return;
        }
        switch (next.Value)
        {
            case bool[] flags:
                writer.WriteBooleanArray(next.Id, flags);
                break;
            case int[] numbers:
                // An array has no spare slots, so the declared length is the data's own;
                // WriteListItems passes a capacity in the same position.
                writer.WriteInt32Array(next.Id, numbers, numbers.Length);
                break;
            case DateTime[] times:
                writer.WriteDateTimeArray(next.Id, times);
                break;
            case OfferProgress[] offers:
                writer.WriteClassArrayHeader(next.Id, offers.Length, SaveLayout.OfferProgressName, SaveLayout.LibraryId);
                WriteElements<OfferProgress>(offers, 0);
                break;
            case List<int> levels:
                WriteList(next.Id, SaveLayout.LevelList, levels);
                break;
            case List<List<int>> levelLists:
                WriteList(next.Id, SaveLayout.LevelLists, levelLists);
                break;
            case List<Mission> missions:
                WriteList(next.Id, SaveLayout.MissionList, missions);
                break;
            case List<BoostItem> boosts:
                WriteList(next.Id, SaveLayout.BoostList, boosts);
                break;
            case OfferProgress offer:
                WriteOffer(offer, next.Id);
                break;
            case BoostItem boost:
                WriteBoost(boost, next.Id);
                break;
            case Mission mission:
                WriteMission(mission, next.Id);
                break;
            default:
                throw new InvalidOperationException($"The save has no layout for {next.Value.GetType()}.");
        }
    }

    private void WriteList<T>(int id, NrbfClassShape shape, List<T> list)
    {
        BeginClass(id, shape);
        // The element array belongs to this list alone: it is numbered here and written when its turn comes.
        var itemsId = ++lastId;
        // The list is queued a second time, now standing for its elements, and the flag tells the
        // two entries apart. The new number stays out of ids because the list is already listed
        // there under its own.
        pending.Enqueue(new Pending(list, itemsId, IsListItems: true));
        writer.WriteMemberReference(itemsId);
        writer.WriteInt32(list.Count);
        writer.WriteInt32(0); // change counter; nothing reads it back
    }

    /// <summary>A list's element array: as long as the list's capacity, the spare slots null or zero.</summary>
    private void WriteListItems(object list, int id)
    {
        switch (list)
        {
            case List<int> levels:
                // The span covers just the Count items in use, while the last argument declares
                // the full length: Count 3 with Capacity 4 gives three values and one zero.
                writer.WriteInt32Array(id, CollectionsMarshal.AsSpan(levels), levels.Capacity);
                break;
            case List<List<int>> levelLists:
                writer.WriteSystemClassArrayHeader(id, levelLists.Capacity, SaveLayout.LevelListName);
                WriteElements<List<int>>(CollectionsMarshal.AsSpan(levelLists), levelLists.Capacity - levelLists.Count);
                break;
            case List<Mission> missions:
                writer.WriteClassArrayHeader(id, missions.Capacity, SaveLayout.MissionName, SaveLayout.LibraryId);
                WriteElements<Mission>(CollectionsMarshal.AsSpan(missions), missions.Capacity - missions.Count);
                break;
            case List<BoostItem> boosts:
                writer.WriteClassArrayHeader(id, boosts.Capacity, SaveLayout.BoostItemName, SaveLayout.LibraryId);
                WriteElements<BoostItem>(CollectionsMarshal.AsSpan(boosts), boosts.Capacity - boosts.Count);
                break;
            default:
                throw new InvalidOperationException($"The save has no layout for the items of {list.GetType()}.");
        }
    }

    /// <summary>Array elements as references, runs of nulls (the spare slots included) as null runs.</summary>
    private void WriteElements<T>(ReadOnlySpan<T> items, int spareSlots) where T : class?
    {
        // Counts nulls not yet written. For a, null, null, b with 4 spare slots the calls are run
        // 0, a, run 2, b, run 4, which adds up to the 8 slots declared in the array header.
        // WriteNullRun is therefore called with zero whenever no null came before an item.
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            writer.WriteNullRun(nulls);
            nulls = 0;
            writer.WriteMemberReference(IdOf(item));
        }
        writer.WriteNullRun(nulls + spareSlots);
    }

    private void WriteOffer(OfferProgress offer, int id)
    {
        BeginClass(id, SaveLayout.OfferProgress);
        writer.WriteInt32(offer.timesRequested);
        writer.WriteDateTime(offer.lastRequested);
        writer.WriteBoolean(offer.isActive);
        writer.WriteBoolean(offer.isPending);
        writer.WriteBoolean(offer.isClaimed);
    }

    private void WriteBoost(BoostItem boost, int id)
    {
        BeginClass(id, SaveLayout.BoostItem);
        writer.WriteInt32(boost.boostAmount);
        writer.WriteDateTime(boost.boostActivated);
    }

    private void WriteMission(Mission mission, int id)
    {
        BeginClass(id, SaveLayout.Mission);
        WriteText(mission.uuid);
        WriteText(mission.MissionName);
        writer.WriteInt32(mission.PremiumPayout);
        WriteBig(mission.MoneyPayout);
        writer.WriteBoolean(mission.isMoneyPayout);
        writer.WriteInt32(mission.index);
        WriteBig(mission.requirement);
        writer.WriteSingle(mission.progress);
        writer.WriteBoolean(mission.completed);
        WriteBig(mission.currentValue);
        // The enum is a class record of its own with a single Int32 member, so it takes a negated
        // number and goes through BeginClass like a big number does.
        BeginClass(-(++lastId), SaveLayout.MissionType);
        writer.WriteInt32((int)mission.currentMissionType);
    }

    /// <summary>
    /// Each value gets its own number, even when two are equal. In a message the first is
    /// currentMoney, numbered -(LibraryId + 1) and carrying the member names; currentMultiplier
    /// follows as -(LibraryId + 2) and points back to it.
    /// </summary>
    private void WriteBig(BigDouble value)
    {
        BeginClass(-(++lastId), SaveLayout.BigDouble);
        writer.WriteDouble(value.Mantissa);
        writer.WriteInt64(value.Exponent);
    }

    private void WriteText(string? value)
    {
        if (value is null)
        {
            writer.WriteObjectNull();
        }
        else if (ids.TryGetValue(value, out var known))
        {
            // Strings are written where they first occur instead of being queued, so a known
            // string is already in the stream. The match is by instance: equal text held in two
            // string objects is written twice.
            writer.WriteMemberReference(known);
        }
        else
        {
            var id = ++lastId;
            ids.Add(value, id);
            writer.WriteObjectString(id, value);
        }
    }

    private void WriteReference(object? value)
    {
        if (value is null) writer.WriteObjectNull();
        else writer.WriteMemberReference(IdOf(value));
    }

    /// <summary>
    /// Numbers an object at its first mention and queues it at that moment, so it is queued once
    /// however many references follow. Entering it in ids right away also lets cycles end.
    /// </summary>
    private int IdOf(object value)
    {
        if (!ids.TryGetValue(value, out var id))
        {
            id = ++lastId;
            ids.Add(value, id);
            pending.Enqueue(new Pending(value, id, IsListItems: false));
        }
        return id;
    }

    private void BeginClass(int id, NrbfClassShape shape)
    {
        // The ref local points into the array, so the assignment below is remembered for the next
        // record of this shape. The number is stored as its record is written, which means later
        // records refer back to something already in the stream.
        ref var first = ref firstRecords[shape.Index];
        if (first == 0)
        {
            first = id;
            writer.WriteClassWithMembersAndTypes(id, shape);
        }
        else
        {
            writer.WriteClassWithId(id, first);
        }
    }

    /// <summary>
    /// Work still to be written. Its Id has already been handed out and is mentioned by a record
    /// earlier in the stream, so dropping an entry would leave a dangling reference.
    /// </summary>
    private readonly record struct Pending(object Value, int Id, bool IsListItems);
}

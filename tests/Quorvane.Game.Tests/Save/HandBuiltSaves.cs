using Quorvane.Game.Save;
using static Quorvane.Game.Save.NrbfMember;

namespace Quorvane.Game.Tests.Save;

/// <summary>Save messages put together record by record, for shapes that the save writer never produces.</summary>
internal static class HandBuiltSaves
{
    private const string Library = "Quorvane.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly NrbfClassShape Big = new(0, "BigDouble", 2,
        Of("mantissa", NrbfPrimitiveType.Double), Of("exponent", NrbfPrimitiveType.Int64));

    /// <summary>
    /// A record of an earlier game: money 4.5e12, premium 77, location 3, premium upgrades 1 to 7, initiated;
    /// nothing else, and two members the record no longer has.
    /// </summary>
    public static byte[] Older()
    {
        var shape = new NrbfClassShape(1, "UserData", 2,
            Class("currentMoney", "BigDouble", 2),
            Of("currentPremium", NrbfPrimitiveType.Int32),
            Of("retiredCoins", NrbfPrimitiveType.Int32),
            Of("currentGarage", NrbfPrimitiveType.Int32),
            ArrayOf("premiumUpgrades", NrbfPrimitiveType.Int32),
            Text("retiredName"),
            Of("isInitiated", NrbfPrimitiveType.Boolean));
        return Message(shape, writer =>
        {
            writer.WriteClassWithMembersAndTypes(-3, Big);
            writer.WriteDouble(4.5);
            writer.WriteInt64(12);
            writer.WriteInt32(77);
            writer.WriteInt32(999);
            writer.WriteInt32(3);
            writer.WriteMemberReference(4);
            writer.WriteObjectString(5, "old");
            writer.WriteBoolean(true);
            writer.WriteInt32Array(4, [1, 2, 3, 4, 5, 6, 7], 7);
        });
    }

    /// <summary>A sound message whose root is some other class.</summary>
    public static byte[] OtherRoot() =>
        Message(new NrbfClassShape(1, "PlayerState", 2, Of("currentPremium", NrbfPrimitiveType.Int32)), writer => writer.WriteInt32(77));

    /// <summary>A save record whose premium currency is stored as text.</summary>
    public static byte[] PremiumAsText() =>
        Message(new NrbfClassShape(1, "UserData", 2, Text("currentPremium")), writer => writer.WriteObjectString(3, "77"));

    private static byte[] Message(NrbfClassShape root, Action<NrbfWriter> values)
    {
        var writer = new NrbfWriter();
        writer.WriteHeader(1, -1, 1, 0);
        writer.WriteLibrary(2, Library);
        writer.WriteClassWithMembersAndTypes(1, root);
        values(writer);
        writer.WriteMessageEnd();
        return writer.Written.ToArray();
    }
}

using System.Text;

namespace Quorvane.Game.Save;

/// <summary>
/// A class as the save message describes it: name, members with their types and, for a class of the game's
/// library, the library's object number. The description is encoded once and copied into every first record.
/// </summary>
internal sealed class NrbfClassShape
{
    public NrbfClassShape(int index, string name, int? libraryId, params NrbfMember[] members)
    {
        Index = index;
        Name = name;
        Members = members;
        IsSystemClass = libraryId is null;
        Metadata = Encode(name, libraryId, members);
    }

    /// <summary>Position among the message's shapes, used to remember each one's first record.</summary>
    public int Index { get; }
    public string Name { get; }
    public IReadOnlyList<NrbfMember> Members { get; }
    public bool IsSystemClass { get; }
    /// <summary>Everything of a first record after its object number.</summary>
    public byte[] Metadata { get; }

    private static byte[] Encode(string name, int? libraryId, NrbfMember[] members)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(name);
            writer.Write(members.Length);
            foreach (var member in members) writer.Write(member.Name);
            foreach (var member in members) writer.Write((byte)member.Type);
            foreach (var member in members)
            {
                switch (member.Type)
                {
                    case NrbfBinaryType.Primitive:
                    case NrbfBinaryType.PrimitiveArray:
                        writer.Write((byte)member.Primitive);
                        break;
                    case NrbfBinaryType.SystemClass:
                        writer.Write(member.ClassName!);
                        break;
                    case NrbfBinaryType.Class:
                        writer.Write(member.ClassName!);
                        writer.Write(member.LibraryId);
                        break;
                }
            }
            if (libraryId is { } id) writer.Write(id);
        }
        return stream.ToArray();
    }
}

/*
 * Pairs each member's type tag with just the extra data that tag needs, which the factories fill
 * in and NrbfClassShape.Encode later picks by Type when it writes the class description.
 */
namespace Quorvane.Game.Save;

/// <summary>One member of a class record: its name and how its type is told.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType Type, NrbfPrimitiveType Primitive = default, string? ClassName = null, int LibraryId = 0)
{
    public static NrbfMember Of(string name, NrbfPrimitiveType primitive) => new(name, NrbfBinaryType.Primitive, primitive);
    /// <summary>
    /// The primitive here is the element kind, written as one byte after the type tags.
    /// </summary>
    public static NrbfMember ArrayOf(string name, NrbfPrimitiveType primitive) => new(name, NrbfBinaryType.PrimitiveArray, primitive);
    /// <summary>
    /// Needs no extra data: Encode writes only the name and tag.
    /// </summary>
    public static NrbfMember Text(string name) => new(name, NrbfBinaryType.String);
    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, ClassName: className);
    public static NrbfMember Class(string name, string className, int libraryId) => new(name, NrbfBinaryType.Class, ClassName: className, LibraryId: libraryId);
}

namespace Quorvane.Game.Save;

/// <summary>The primitive kinds of an MS-NRBF message that the save uses.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    DateTime = 13,
}

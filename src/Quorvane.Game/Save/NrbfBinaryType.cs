namespace Quorvane.Game.Save;

/// <summary>How a member's or an array element's type is told in an MS-NRBF message.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}

using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Game.Save;

/// <summary>
/// Emits the records of an MS-NRBF message into a growing buffer, little-endian as the format asks.
/// It knows the records' framing only; which records to write, and in what order, is the caller's.
/// </summary>
internal sealed class NrbfWriter
{
    private const int MaxNullRun256 = 255;

    private byte[] buffer;
    private int length;

    public NrbfWriter(int initialCapacity = 16 * 1024)
    {
        buffer = new byte[initialCapacity];
    }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void WriteHeader(int rootId, int headerId, int majorVersion, int minorVersion)
    {
        WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        WriteInt32(rootId);
        WriteInt32(headerId);
        WriteInt32(majorVersion);
        WriteInt32(minorVersion);
    }

    public void WriteLibrary(int libraryId, string name)
    {
        WriteRecordType(NrbfRecordType.BinaryLibrary);
        WriteInt32(libraryId);
        WriteString(name);
    }

    /// <summary>The first record of a class; its member values follow.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, NrbfClassShape shape)
    {
        WriteRecordType(shape.IsSystemClass ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes);
        WriteInt32(objectId);
        WriteBytes(shape.Metadata);
    }

    /// <summary>A later record of a class, naming the first one; its member values follow.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        WriteRecordType(NrbfRecordType.ClassWithId);
        WriteInt32(objectId);
        WriteInt32(metadataId);
    }

    public void WriteObjectString(int objectId, string value)
    {
        WriteRecordType(NrbfRecordType.BinaryObjectString);
        WriteInt32(objectId);
        WriteString(value);
    }

    public void WriteMemberReference(int objectId)
    {
        WriteRecordType(NrbfRecordType.MemberReference);
        WriteInt32(objectId);
    }

    public void WriteObjectNull() => WriteRecordType(NrbfRecordType.ObjectNull);

    /// <summary>A run of null array elements, in the shortest record that holds it.</summary>
    public void WriteNullRun(int count)
    {
        switch (count)
        {
            case <= 0:
                return;
            case 1:
                WriteObjectNull();
                return;
            case <= MaxNullRun256:
                WriteRecordType(NrbfRecordType.ObjectNullMultiple256);
                WriteByte((byte)count);
                return;
            default:
                WriteRecordType(NrbfRecordType.ObjectNullMultiple);
                WriteInt32(count);
                return;
        }
    }

    /// <summary>A single-dimension array of class records (the elements follow) of the game's library.</summary>
    public void WriteClassArrayHeader(int objectId, int arrayLength, string elementClassName, int libraryId)
    {
        WriteBinaryArrayStart(objectId, arrayLength, NrbfBinaryType.Class);
        WriteString(elementClassName);
        WriteInt32(libraryId);
    }

    /// <summary>A single-dimension array of system class records (the elements follow).</summary>
    public void WriteSystemClassArrayHeader(int objectId, int arrayLength, string elementClassName)
    {
        WriteBinaryArrayStart(objectId, arrayLength, NrbfBinaryType.SystemClass);
        WriteString(elementClassName);
    }

    /// <summary>An Int32 array of <paramref name="arrayLength"/> entries: the values, then zeros.</summary>
    public void WriteInt32Array(int objectId, ReadOnlySpan<int> values, int arrayLength)
    {
        WritePrimitiveArrayStart(objectId, arrayLength, NrbfPrimitiveType.Int32);
        var span = Reserve(arrayLength * sizeof(int));
        foreach (var value in values)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span, value);
            span = span[sizeof(int)..];
        }
        span.Clear();
    }

    public void WriteBooleanArray(int objectId, ReadOnlySpan<bool> values)
    {
        WritePrimitiveArrayStart(objectId, values.Length, NrbfPrimitiveType.Boolean);
        var span = Reserve(values.Length);
        for (var i = 0; i < values.Length; i++) span[i] = values[i] ? (byte)1 : (byte)0;
    }

    public void WriteDateTimeArray(int objectId, ReadOnlySpan<DateTime> values)
    {
        WritePrimitiveArrayStart(objectId, values.Length, NrbfPrimitiveType.DateTime);
        foreach (var value in values) WriteDateTime(value);
    }

    public void WriteMessageEnd() => WriteRecordType(NrbfRecordType.MessageEnd);

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(sizeof(long)), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(sizeof(double)), value);

    /// <summary>Ticks in the low 62 bits, the kind in the top two: the time as it reads, not converted to UTC.</summary>
    public void WriteDateTime(DateTime value) => WriteInt64(value.Ticks | ((long)value.Kind << 62));

    private void WriteBinaryArrayStart(int objectId, int arrayLength, NrbfBinaryType elementType)
    {
        WriteRecordType(NrbfRecordType.BinaryArray);
        WriteInt32(objectId);
        WriteByte(0); // single-dimension, zero-based
        WriteInt32(1); // rank
        WriteInt32(arrayLength);
        WriteByte((byte)elementType);
    }

    private void WritePrimitiveArrayStart(int objectId, int arrayLength, NrbfPrimitiveType elementType)
    {
        WriteRecordType(NrbfRecordType.ArraySinglePrimitive);
        WriteInt32(objectId);
        WriteInt32(arrayLength);
        WriteByte((byte)elementType);
    }

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, then the bytes.</summary>
    private void WriteString(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        var count = (uint)byteCount;
        while (count >= 0x80)
        {
            WriteByte((byte)(count | 0x80));
            count >>= 7;
        }
        WriteByte((byte)count);
        Encoding.UTF8.GetBytes(value, Reserve(byteCount));
    }

    private void WriteRecordType(NrbfRecordType type) => WriteByte((byte)type);

    private void WriteByte(byte value) => Reserve(1)[0] = value;

    private void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    private Span<byte> Reserve(int count)
    {
        if (length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}

/*
 * Pins the exact bytes NrbfWriter produces for null runs, dates and long strings, since a reader
 * of the format depends on that layout.
 */
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Save;

public class NrbfWriterTests
{
    /// <summary>
    /// A run of 0 writes nothing, 1 a lone tag, up to 255 a one-byte count, and more a four-byte
    /// count, low byte first: 70000 is 0x00011170.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[0])]
    [InlineData(1, new byte[] { 10 })]
    [InlineData(2, new byte[] { 13, 2 })]
    [InlineData(255, new byte[] { 13, 255 })]
    [InlineData(256, new byte[] { 14, 0, 1, 0, 0 })]
    [InlineData(70000, new byte[] { 14, 0x70, 0x11, 0x01, 0 })]
    public void A_null_run_takes_the_shortest_record(int count, byte[] expected)
    {
        var writer = new NrbfWriter();

        writer.WriteNullRun(count);

        Assert.Equal(expected, writer.Written.ToArray());
    }

    [Theory]
    [InlineData(DateTimeKind.Unspecified, 0UL)]
    [InlineData(DateTimeKind.Utc, 1UL << 62)]
    [InlineData(DateTimeKind.Local, 2UL << 62)]
    public void A_date_time_is_its_ticks_with_the_kind_in_the_top_bits(DateTimeKind kind, ulong kindBits)
    {
        var time = new DateTime(2026, 7, 1, 12, 30, 0, kind);
        var writer = new NrbfWriter();

        writer.WriteDateTime(time);

        // Ticks stay below 2^62, so the kind bits never overlap them.
        Assert.Equal((ulong)time.Ticks | kindBits, BitConverter.ToUInt64(writer.Written));
    }

    [Fact]
    public void Long_texts_carry_their_length_in_seven_bit_groups()
    {
        var text = new string('é', 100); // 200 bytes of UTF-8
        var writer = new NrbfWriter();

        writer.WriteObjectString(5, text);

        var bytes = writer.Written.ToArray();
        // 200 splits into its low seven bits, 0x48 with the continuation bit making 0xC8, then
        // 0x01.
        Assert.Equal(new byte[] { 6, 5, 0, 0, 0, 0xC8, 0x01 }, bytes[..7]);
        Assert.Equal(7 + 200, bytes.Length);
    }
}

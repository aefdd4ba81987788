using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvane.Game;

/// <summary>
/// The shortest decimal digits that read back as a given double, the same digits its round-trip text shows, worked
/// out in integers (the Ryū method: scale the rounding interval by a power of five, then drop digits while both of
/// its ends still differ).
/// </summary>
internal static class ShortestDigits
{
    private const int MantissaBits = 52;
    private const int ExponentBias = 1023;
    private const int Pow5InverseBits = 125;
    private const int Pow5Bits = 125;
    private const int InverseTableSize = 342;
    private const int TableSize = 326;

    private static readonly (ulong Low, ulong High)[] Pow5Inverse = BuildTable(InverseTableSize, inverse: true);
    private static readonly (ulong Low, ulong High)[] Pow5 = BuildTable(TableSize, inverse: false);

    /// <summary>Digits and exponent of a positive finite double: value reads as digits × 10^exponent.</summary>
    public static (ulong Digits, int Exponent) Of(double value)
    {
        var bits = BitConverter.DoubleToUInt64Bits(value);
        var ieeeMantissa = bits & ((1UL << MantissaBits) - 1);
        var ieeeExponent = (int)(bits >> MantissaBits) & 0x7FF;
        int e2;
        ulong m2;
        if (ieeeExponent == 0)
        {
            e2 = 1 - ExponentBias - MantissaBits - 2;
            m2 = ieeeMantissa;
        }
        else
        {
            e2 = ieeeExponent - ExponentBias - MantissaBits - 2;
            m2 = (1UL << MantissaBits) | ieeeMantissa;
        }
        // An even mantissa reads back from either end of its interval (ties round to even).
        var acceptBounds = (m2 & 1) == 0;
        var mv = 4 * m2;
        // The interval below a power of two is half as wide.
        var mmShift = ieeeMantissa != 0 || ieeeExponent <= 1 ? 1u : 0u;

        ulong vr, vp, vm;
        int e10;
        var vmIsTrailingZeros = false;
        var vrIsTrailingZeros = false;
        if (e2 >= 0)
        {
            var q = Log10Pow2(e2) - (e2 > 3 ? 1 : 0);
            e10 = q;
            var k = Pow5InverseBits + Pow5BitCount(q) - 1;
            var i = -e2 + q + k;
            vr = MulShiftAll(m2, Pow5Inverse[q], i, out vp, out vm, mmShift);
            if (q <= 21)
            {
                if (mv % 5 == 0) vrIsTrailingZeros = MultipleOfPowerOf5(mv, q);
                else if (acceptBounds) vmIsTrailingZeros = MultipleOfPowerOf5(mv - 1 - mmShift, q);
                else if (MultipleOfPowerOf5(mv + 2, q)) vp--;
            }
        }
        else
        {
            var q = Log10Pow5(-e2) - (-e2 > 1 ? 1 : 0);
            e10 = q + e2;
            var i = -e2 - q;
            var k = Pow5BitCount(i) - Pow5Bits;
            var j = q - k;
            vr = MulShiftAll(m2, Pow5[i], j, out vp, out vm, mmShift);
            if (q <= 1)
            {
                vrIsTrailingZeros = true;
                if (acceptBounds) vmIsTrailingZeros = mmShift == 1;
                else vp--;
            }
            else if (q < 63)
            {
                vrIsTrailingZeros = (mv & ((1UL << q) - 1)) == 0;
            }
        }

        var removed = 0;
        ulong output;
        if (vmIsTrailingZeros || vrIsTrailingZeros)
        {
            var lastRemovedDigit = 0UL;
            while (vp / 10 > vm / 10)
            {
                vmIsTrailingZeros &= vm % 10 == 0;
                DropTracked(ref vr, ref vp, ref vm, ref removed, ref lastRemovedDigit, ref vrIsTrailingZeros);
            }
            while (vmIsTrailingZeros && vm % 10 == 0)
            {
                DropTracked(ref vr, ref vp, ref vm, ref removed, ref lastRemovedDigit, ref vrIsTrailingZeros);
            }
            // Exactly halfway: round to even.
            if (vrIsTrailingZeros && lastRemovedDigit == 5 && vr % 2 == 0) lastRemovedDigit = 4;
            output = vr + ((vr == vm && (!acceptBounds || !vmIsTrailingZeros)) || lastRemovedDigit >= 5 ? 1UL : 0UL);
        }
        else
        {
            // Digits go four, then two, then one at a time: the ends differ after dropping four only if they differ
            // after each of those four, and what rounds is the highest digit dropped last.
            var roundUp = false;
            Drop(10_000, 4, ref vr, ref vp, ref vm, ref removed, ref roundUp);
            Drop(100, 2, ref vr, ref vp, ref vm, ref removed, ref roundUp);
            Drop(10, 1, ref vr, ref vp, ref vm, ref removed, ref roundUp);
            output = vr + (vr == vm || roundUp ? 1UL : 0UL);
        }
        return (output, e10 + removed);
    }

    // One digit off, keeping track of whether everything dropped so far was zero.
    private static void DropTracked(ref ulong vr, ref ulong vp, ref ulong vm, ref int removed, ref ulong lastRemovedDigit, ref bool vrIsTrailingZeros)
    {
        vrIsTrailingZeros &= lastRemovedDigit == 0;
        lastRemovedDigit = vr % 10;
        vr /= 10;
        vp /= 10;
        vm /= 10;
        removed++;
    }

    // Inlined so each power is a constant and its divisions become multiplications.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Drop(ulong power, int count, ref ulong vr, ref ulong vp, ref ulong vm, ref int removed, ref bool roundUp)
    {
        while (true)
        {
            var vpDropped = vp / power;
            var vmDropped = vm / power;
            if (vpDropped <= vmDropped) return;
            var vrDropped = vr / power;
            roundUp = vr - vrDropped * power >= power / 2;
            vr = vrDropped;
            vp = vpDropped;
            vm = vmDropped;
            removed += count;
        }
    }

    private static ulong MulShiftAll(ulong m, (ulong Low, ulong High) factor, int shift, out ulong vp, out ulong vm, uint mmShift)
    {
        vp = MulShift(4 * m + 2, factor, shift);
        vm = MulShift(4 * m - 1 - mmShift, factor, shift);
        return MulShift(4 * m, factor, shift);
    }

    // (m × factor) >> shift, the product taken in full (192 bits).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong MulShift(ulong m, (ulong Low, ulong High) factor, int shift)
    {
        var lowHigh = Math.BigMul(m, factor.Low, out _);
        var high = Math.BigMul(m, factor.High, out var highLow);
        var low = highLow + lowHigh;
        if (low < lowHigh) high++;
        // The shift always lies between 64 and 128.
        var distance = shift - 64;
        return (high << (64 - distance)) | (low >> distance);
    }

    private static int Pow5BitCount(int e) => (int)(((uint)e * 1217359) >> 19) + 1;

    private static int Log10Pow2(int e) => (int)(((uint)e * 78913) >> 18);

    private static int Log10Pow5(int e) => (int)(((uint)e * 732923) >> 20);

    private static bool MultipleOfPowerOf5(ulong value, int power)
    {
        var count = 0;
        while (value > 0 && value % 5 == 0)
        {
            value /= 5;
            count++;
        }
        return count >= power;
    }

    // 5^i scaled to 125 significant bits, or its inverse 2^(bits(5^i) - 1 + 125) / 5^i rounded up.
    private static (ulong Low, ulong High)[] BuildTable(int size, bool inverse)
    {
        var table = new (ulong, ulong)[size];
        var mask = (BigInteger.One << 64) - 1;
        for (var i = 0; i < size; i++)
        {
            var pow = BigInteger.Pow(5, i);
            var length = (int)pow.GetBitLength();
            BigInteger value;
            if (inverse)
            {
                value = (BigInteger.One << (length - 1 + Pow5InverseBits)) / pow + 1;
            }
            else
            {
                var shift = length - Pow5Bits;
                value = shift < 0 ? pow << -shift : pow >> shift;
            }
            table[i] = ((ulong)(value & mask), (ulong)(value >> 64));
        }
        return table;
    }
}

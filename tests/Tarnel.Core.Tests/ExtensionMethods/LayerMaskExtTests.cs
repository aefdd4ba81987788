/*
 * Checks two layer-mask helpers on plain ints, with rows for the sign bit, the empty mask and
 * several layers at once.
 */
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class LayerMaskExtTests
{
    /// <summary>
    /// Layer 37 matches bit 5, as an int shift uses only the low five bits of its count (37 &amp;
    /// 31 = 5).
    /// </summary>
    [Theory]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 3, false)]
    [InlineData(0b1010, 1, true)]
    [InlineData(1 << 5, 37, true)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(0, 0, false)]
    public void ContainsLayer_tests_the_layer_bit(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, mask.ContainsLayer(layer));
    }

    /// <summary>
    /// An empty mask gives -1, which keeps it apart from layer 0 (mask 1).
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1 << 5, 5)]
    [InlineData(1 << 30, 30)]
    [InlineData(int.MinValue, 31)]
    [InlineData(0, -1)]
    // Several layers: the logarithm is taken in 32-bit floats, which round these up.
    [InlineData(0x00FFFFFF, 24)]
    [InlineData(0x7FFFFFFF, 31)]
    public void GetSingleLayer_gives_the_bit_number(int mask, int expected)
    {
        Assert.Equal(expected, mask.GetSingleLayer());
    }
}

namespace tarnel.Core.Runtime;

/// <summary>A layer mask is a 32-bit set of the layers 0 to 31.</summary>
public static class LayerMaskExt
{
    public static bool ContainsLayer(this int mask, int layer) => mask == (mask | (1 << (layer % 32)));

    /// <summary>
    /// The layer number of a mask with one bit set; -1 for the empty mask. The logarithm of the mask's value (unsigned,
    /// so layer 31 counts) is taken in 32-bit floats, so for a mask of several layers float rounding decides: the
    /// lowest 24 layers give 24, not 23.
    /// </summary>
    public static int GetSingleLayer(this int mask) => mask == 0 ? -1 : (int)(float)Math.Log2((float)(uint)mask);
}

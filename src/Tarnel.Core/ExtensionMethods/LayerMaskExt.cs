using System.Numerics;

namespace tarnel.Core.Runtime;

/// <summary>A layer mask is a 32-bit set of the layers 0 to 31.</summary>
public static class LayerMaskExt
{
    public static bool ContainsLayer(this int mask, int layer) => mask == (mask | (1 << (layer % 32)));

    /// <summary>The layer number of a mask with one bit set; -1 for the empty mask.</summary>
    public static int GetSingleLayer(this int mask) => mask == 0 ? -1 : BitOperations.Log2((uint)mask);
}

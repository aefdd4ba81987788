using Quorvane.Engine;

namespace tarnel.Core.Runtime;

/// <summary>Channel edits of a colour; channel values and factors are on the 0 to 1 scale.</summary>
public static class ColorExt
{
    /// <summary>A copy with every given channel replaced.</summary>
    public static Color With(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r is { } nr ? ToByte(nr) : color.R, g is { } ng ? ToByte(ng) : color.G, b is { } nb ? ToByte(nb) : color.B, a is { } na ? ToByte(na) : color.A);

    /// <summary>Red, green and blue scaled by the given factors; the result is always opaque.</summary>
    public static Color Mult(this Color color, float? r = null, float? g = null, float? b = null) =>
        new(Scale(color.R, r), Scale(color.G, g), Scale(color.B, b));

    public static Color Mult(this Color color, float by) => color.Mult(by, by, by);

    private static byte Scale(byte channel, float? factor) => factor is { } f ? ToByte(channel / 255f * f) : channel;

    // Halves round to even, as the hex texts of colours do.
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}

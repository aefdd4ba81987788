namespace Quorvane.Engine;

/// <summary>The repeating patterns a <see cref="RawImage"/> can show; the host draws them from shapes.</summary>
public static class RawTextures
{
    public const string Stripes = "Stripes";
    public const string Checker = "Checker";
    public const string Dots = "Dots";
}

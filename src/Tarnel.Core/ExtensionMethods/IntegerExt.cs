using System.Globalization;

namespace tarnel.Core.Runtime;

public static class IntegerExt
{
    private static readonly string[] SizeUnits = ["Bytes", "KB", "MB", "GB", "TB", "PB"];

    public static int Clamp(ref this int i, int min, int max) => i = i.ClampNoRef(min, max);

    public static int ClampNoRef(this int i, int min, int max) => i < min ? min : i > max ? max : i;

    public static int Clamp0(ref this int i) => i = i.Clamp0NoRef();

    public static int Clamp0NoRef(this int i) => i < 0 ? 0 : i;

    public static int Clamp0(ref this int i, int max) => i = i.Clamp0NoRef(max);

    public static int Clamp0NoRef(this int i, int max) => i < 0 ? 0 : i > max ? max : i;

    /// <summary>A counter as an index that advances every <paramref name="step"/> counts and wraps after <paramref name="length"/> indices.</summary>
    public static int MapAsIndex(this int i, int step, int length) => (int)MathF.Floor((float)i / step % length);

    /// <summary>A size text such as "1.5KB": the largest unit in which the amount rounds to at least 1.</summary>
    public static string FormatAsSize(this long bytes)
    {
        decimal x = bytes;
        var unit = 0;
        // Beyond the last unit the amount simply grows.
        while (unit < SizeUnits.Length - 1 && Math.Round(x / 1024m, MidpointRounding.ToEven) >= 1m)
        {
            x /= 1024m;
            unit++;
        }
        return string.Format(CultureInfo.CurrentCulture, "{0:n1}{1}", x, SizeUnits[unit]);
    }
}

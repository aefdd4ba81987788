/*
 * Wraps a text in bold, italic, size or colour tags. The named colours pass a fixed value to the
 * engine-colour overload, which turns it into hex text for the string overload. Each call returns
 * a finished string, so calls chain from the inside out: "a".Bold().Red() gives
 * "<color=#ff0000><b>a</b></color>". The text is not escaped, so tags already in it stay live.
 */
using System.Globalization;
using System.Text;
using EngineColor = Quorvane.Engine.Color;

namespace tarnel.Core.Runtime;

/// <summary>Rich-text tags around a text. One builder is shared by every call: main thread only.</summary>
public static class StringExt
{
    /// <summary>
    /// Each method clears it first and copies the result out before returning, so nothing carries
    /// over between chained calls.
    /// </summary>
    private static readonly StringBuilder Builder = new();

    private static readonly EngineColor GreenValue = new(0, 255, 0);
    private static readonly EngineColor RedValue = new(255, 0, 0);
    private static readonly EngineColor BlueValue = new(0, 0, 255);
    /// <summary>
    /// Becomes "#ffeb04": the two-digit format pads 4 to "04", keeping the text at six digits.
    /// </summary>
    private static readonly EngineColor YellowValue = new(255, 235, 4);
    private static readonly EngineColor MagentaValue = new(255, 0, 255);
    private static readonly EngineColor OrangeValue = new(255, 128, 0);
    private static readonly EngineColor CyanValue = new(0, 255, 255);

    public static string Bold(this string str) => Wrap("<b>", str, "</b>");

    public static string Italic(this string str) => Wrap("<i>", str, "</i>");

    /// <summary>
    /// The invariant culture keeps a local minus sign out of the tag.
    /// </summary>
    public static string Size(this string str, int size) =>
        Builder.Clear().Append("<size=").Append(size.ToString(CultureInfo.InvariantCulture)).Append('>').Append(str).Append("</size>").ToString();

    /// <summary>
    /// The colour goes into the tag unchecked, exactly as given.
    /// </summary>
    public static string Color(this string str, string color) =>
        Builder.Clear().Append("<color=").Append(color).Append('>').Append(str).Append("</color>").ToString();

    /// <summary>The colour as "#rrggbb"; alpha is left out.</summary>
    public static string Color(this string str, EngineColor color) =>
        str.Color(string.Create(CultureInfo.InvariantCulture, $"#{color.R:x2}{color.G:x2}{color.B:x2}"));

    public static string Green(this string str) => str.Color(GreenValue);
    public static string Red(this string str) => str.Color(RedValue);
    public static string Blue(this string str) => str.Color(BlueValue);
    public static string Yellow(this string str) => str.Color(YellowValue);
    public static string Magenta(this string str) => str.Color(MagentaValue);
    public static string Orange(this string str) => str.Color(OrangeValue);
    public static string Cyan(this string str) => str.Color(CyanValue);

    private static string Wrap(string open, string str, string close) => Builder.Clear().Append(open).Append(str).Append(close).ToString();
}

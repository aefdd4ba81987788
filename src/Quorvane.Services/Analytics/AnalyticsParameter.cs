/*
 * Holds a name with a number or a text: the Of overload picked by the value's type fills one and
 * leaves the other null.
 */
using System.Globalization;

namespace Quorvane.Services;

/// <summary>One event parameter: a 64-bit integer or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, long? number, string? text)
    {
        Name = name;
        Number = number;
        Text = text;
    }

    public string Name { get; }
    public long? Number { get; }
    public string? Text { get; }

    public static AnalyticsParameter Of(string name, long value) => new(name, value, null);
    public static AnalyticsParameter Of(string name, string value) => new(name, null, value);

    /// <summary>
    /// The invariant culture keeps logged numbers independent of the machine's settings, as in
    /// level=3.
    /// </summary>
    public override string ToString() =>
        $"{Name}={(Number.HasValue ? Number.Value.ToString(CultureInfo.InvariantCulture) : Text)}";
}

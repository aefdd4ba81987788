/*
 * Turns the text of one command-line option into a checked value, or throws BadOptionException
 * with the option, the problem and what is accepted. Apart from OneOf, which lists the names
 * itself, the methods take that last wording from the caller, so a limit and its text must change
 * together. Pair sends both halves through WholeNumber.
 */
using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>Reads and checks the value of one command-line option; a value out of its range is refused, never clamped.</summary>
internal static class OptionValues
{
    public static int WholeNumber(string option, string value, int min, int max, string accepted)
    {
        // Read as a long so that 3000000000 is reported as out of range; the cast below then loses
        // nothing, as the limits are ints.
        if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new BadOptionException(option, $"\"{value}\" is not a whole number", accepted);
        if (number < min || number > max) throw new BadOptionException(option, $"{value} is out of range", accepted);
        return (int)number;
    }

    public static double Number(string option, string value, double min, double max, string accepted)
    {
        if (!double.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number))
            throw new BadOptionException(option, $"\"{value}\" is not a number", accepted);
        // The lower limit itself is refused, the upper one accepted. The negated test also refuses
        // NaN, which fails both comparisons.
        if (!(number > min && number <= max)) throw new BadOptionException(option, $"{value} is out of range", accepted);
        return number;
    }

    /// <summary>Two whole numbers joined by <paramref name="separator"/>, each in its own range.</summary>
    public static (int First, int Second) Pair(string option, string value, char separator, (int Min, int Max) first, (int Min, int Max) second, string accepted)
    {
        var parts = value.Split(separator);
        // "720" gives one part and "1x2x3" three; the empty half of "720x" gets past here but
        // WholeNumber refuses it.
        if (parts.Length != 2) throw new BadOptionException(option, $"\"{value}\" is not two numbers joined by '{separator}'", accepted);
        return (WholeNumber(option, parts[0], first.Min, first.Max, accepted), WholeNumber(option, parts[1], second.Min, second.Max, accepted));
    }

    public static string OneOf(string option, string value, IReadOnlyCollection<string> names)
    {
        // Upper and lower case count as different.
        if (names.Contains(value)) return value;
        throw new BadOptionException(option, $"\"{value}\" is not known", "one of " + string.Join(", ", names));
    }

    /// <summary>A path, made absolute; an empty one or one the system cannot name is refused.</summary>
    public static string FullPath(string option, string value, string accepted)
    {
        if (value.Length == 0) throw new BadOptionException(option, "the path is empty", accepted);
        try
        {
            // A relative path starts from the current directory; nothing checks that it exists.
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new BadOptionException(option, $"\"{value}\" is not a usable path", accepted);
        }
    }
}

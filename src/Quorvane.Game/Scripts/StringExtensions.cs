namespace Quorvane.Game;

public static class StringExtensions
{
    public static string ToUpperFirstLetter(this string input)
    {
        if (input.Length == 0)
        {
            return input;
        }
        return char.ToUpperInvariant(input[0]) + input[1..];
    }

    /// <summary>Keeps the first "." and drops the later ones, so "1.2.3" reads as the number 1.23.</summary>
    public static string ConvertVersionToFloatString(this string input)
    {
        int firstDot = input.IndexOf('.');
        if (firstDot < 0)
        {
            return input;
        }
        return string.Concat(input.AsSpan(0, firstDot + 1), input[(firstDot + 1)..].Replace(".", ""));
    }
}

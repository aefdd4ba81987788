using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// A label's text made of a fixed start and a figure, kept between changes: a sale changes the money and the money
/// missions, but seldom the three digits shown, and an unchanged text is handed back as the same string instead of
/// a new one.
/// </summary>
public sealed class ScoreText(string prefix)
{
    private string text = "";

    /// <summary>The start, then <paramref name="value"/> in short form.</summary>
    public string For(BigDouble value)
    {
        Span<char> next = stackalloc char[prefix.Length + BigDoubleHandler.MaxScoreLength];
        prefix.CopyTo(next);
        return Keep(next[..(prefix.Length + BigDoubleHandler.FormatScore(value, next[prefix.Length..]))]);
    }

    /// <summary>The start, then "<paramref name="value"/>/<paramref name="of"/>" in short form.</summary>
    public string For(BigDouble value, BigDouble of)
    {
        Span<char> next = stackalloc char[prefix.Length + 2 * BigDoubleHandler.MaxScoreLength + 1];
        prefix.CopyTo(next);
        var length = prefix.Length + BigDoubleHandler.FormatScore(value, next[prefix.Length..]);
        next[length++] = '/';
        return Keep(next[..(length + BigDoubleHandler.FormatScore(of, next[length..]))]);
    }

    /// <summary>The start, then <paramref name="count"/>.</summary>
    public string For(int count)
    {
        Span<char> next = stackalloc char[prefix.Length + 11];
        prefix.CopyTo(next);
        count.TryFormat(next[prefix.Length..], out var written, provider: CultureInfo.InvariantCulture);
        return Keep(next[..(prefix.Length + written)]);
    }

    private string Keep(ReadOnlySpan<char> next)
    {
        if (!next.SequenceEqual(text)) text = new string(next);
        return text;
    }
}

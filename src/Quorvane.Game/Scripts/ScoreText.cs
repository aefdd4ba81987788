namespace Quorvane.Game;

/// <summary>
/// A label's text made of a fixed start and a money figure, kept between changes: a sale changes the money, but
/// seldom the three digits shown, and an unchanged text is handed back as the same string instead of a new one.
/// </summary>
public sealed class ScoreText(string prefix)
{
    private string text = "";

    public string For(BigDouble value)
    {
        Span<char> next = stackalloc char[prefix.Length + BigDoubleHandler.MaxScoreLength];
        prefix.CopyTo(next);
        var length = prefix.Length + BigDoubleHandler.FormatScore(value, next[prefix.Length..]);
        if (!next[..length].SequenceEqual(text)) text = new string(next[..length]);
        return text;
    }
}

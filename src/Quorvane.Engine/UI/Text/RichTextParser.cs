/*
 * Turns label markup into a flat token list in one left-to-right scan. Parse collects ordinary
 * characters in a buffer and flushes them as a Text token before adding a break or tag, so tokens
 * keep the order of the source. TryReadTag decides whether a bracketed body is a tag; a refusal is
 * no error, as the bracket then stays in the text. Opening and closing tags are not paired here.
 */
using System.Globalization;
using System.Text;

namespace Quorvane.Engine;

/// <summary>
/// Splits a label text into tokens. Tags: &lt;q=Name&gt; an inline icon, &lt;y=v&gt; a vertical offset of v em (up is positive),
/// &lt;s=f&gt; a size factor, &lt;b&gt; bold, and their closing tags &lt;/y&gt;, &lt;/s&gt;, &lt;/b&gt;; a line break is "\n"
/// (the character, or a backslash and n). Anything else between angle brackets is kept as plain text.
/// </summary>
public static class RichTextParser
{
    public static List<RichTextToken> Parse(string text)
    {
        var tokens = new List<RichTextToken>();
        var plain = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n' || (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n'))
            {
                Flush(plain, tokens);
                tokens.Add(new RichTextToken(RichTextTokenKind.LineBreak));
                i += c == '\n' ? 1 : 2;
                continue;
            }
            // Carriage returns are dropped, so "\r\n" gives one line break.
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (c == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryReadTag(text.AsSpan(i + 1, end - i - 1), out var tag))
                {
                    Flush(plain, tokens);
                    tokens.Add(tag);
                    i = end + 1;
                    continue;
                }
            }
            // A '<' that starts no tag is kept alone and the scan resumes just after it. In "<<b>"
            // the first body is "<b", which is refused, and the next step still finds the bold
            // tag.
            plain.Append(c);
            i++;
        }
        Flush(plain, tokens);
        return tokens;
    }

    private static void Flush(StringBuilder plain, List<RichTextToken> tokens)
    {
        if (plain.Length == 0) return;
        tokens.Add(new RichTextToken(RichTextTokenKind.Text, plain.ToString()));
        plain.Clear();
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out RichTextToken token)
    {
        token = default;
        switch (body)
        {
            case "b":
                token = new RichTextToken(RichTextTokenKind.BoldOpen);
                return true;
            case "/b":
                token = new RichTextToken(RichTextTokenKind.BoldClose);
                return true;
            case "/s":
                token = new RichTextToken(RichTextTokenKind.SizeClose);
                return true;
            case "/y":
                token = new RichTextToken(RichTextTokenKind.OffsetClose);
                return true;
        }
        // A value tag needs a letter, '=' and at least one more character. Names are matched
        // exactly, so "B" is not bold.
        if (body.Length < 3 || body[1] != '=') return false;
        var value = Unquote(body[2..]);
        switch (body[0])
        {
            case 'q' when IsName(value):
                token = new RichTextToken(RichTextTokenKind.Icon, value.ToString());
                return true;
            // A size factor of zero or less leaves the tag as visible text, while an offset may be
            // zero or negative.
            case 's' when TryNumber(value, out var factor) && factor > 0f:
                token = new RichTextToken(RichTextTokenKind.SizeOpen, Value: factor);
                return true;
            case 'y' when TryNumber(value, out var offset):
                token = new RichTextToken(RichTextTokenKind.OffsetOpen, Value: offset);
                return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool IsName(ReadOnlySpan<char> value)
    {
        if (value.IsEmpty) return false;
        foreach (var ch in value)
            if (!char.IsAsciiLetterOrDigit(ch) && ch != '_') return false;
        return true;
    }

    private static bool TryNumber(ReadOnlySpan<char> value, out float number)
    {
        // The unit is optional: "0.2em" and "0.2" both give 0.2. The invariant culture keeps '.'
        // as the decimal point on any system, and the finite check turns away NaN and infinity.
        if (value.EndsWith("em")) value = value[..^2];
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }
}

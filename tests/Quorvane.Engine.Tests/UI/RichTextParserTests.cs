/*
 * Checks how RichTextParser splits a string into tokens, by turning the tokens into a short
 * notation and comparing it with the expected line.
 */
namespace Quorvane.Engine.Tests.UI;

public class RichTextParserTests
{
    /// <summary>
    /// Joins one code per token with blanks, with the content or number in brackets where the kind
    /// has one. A kind not listed becomes "?", which no expected line contains.
    /// </summary>
    private static string Describe(string text) => string.Join(" ", RichTextParser.Parse(text).Select(t => t.Kind switch
    {
        RichTextTokenKind.Text => $"T({t.Text})",
        RichTextTokenKind.Icon => $"Q({t.Text})",
        RichTextTokenKind.LineBreak => "BR",
        RichTextTokenKind.SizeOpen => $"S({t.Value})",
        RichTextTokenKind.OffsetOpen => $"Y({t.Value})",
        RichTextTokenKind.BoldOpen => "B",
        RichTextTokenKind.SizeClose => "/S",
        RichTextTokenKind.OffsetClose => "/Y",
        RichTextTokenKind.BoldClose => "/B",
        _ => "?",
    }));

    /// <summary>
    /// Closing tags come out in the order written, even when crossed. A tag with a bad value, such
    /// as size 0 or an icon name with a blank, stays in the surrounding text as one token. A
    /// backslash followed by n breaks the line just as a real newline does.
    /// </summary>
    [Theory]
    [InlineData("plain", "T(plain)")]
    [InlineData("<q=MoneyIcon> 1.5k", "Q(MoneyIcon) T( 1.5k)")]
    [InlineData("Name\n<s=0.7><y=-0.15>Desc</s></y>", "T(Name) BR S(0.7) Y(-0.15) T(Desc) /S /Y")]
    [InlineData("<b>Bold</b> rest", "B T(Bold) /B T( rest)")]
    [InlineData("a\\nb", "T(a) BR T(b)")]
    [InlineData("PURCHASE\nSECTION\n<y=-0.3><q=MoneyIcon>5M</y>", "T(PURCHASE) BR T(SECTION) BR Y(-0.3) Q(MoneyIcon) T(5M) /Y")]
    [InlineData("<color=red>x</color>", "T(<color=red>x</color>)")]
    [InlineData("<s=abc>x", "T(<s=abc>x)")]
    [InlineData("<s=0>x", "T(<s=0>x)")]
    [InlineData("<q=>x", "T(<q=>x)")]
    [InlineData("<q=Bad Name>", "T(<q=Bad Name>)")]
    [InlineData("1 < 2 and 3 > 2", "T(1 < 2 and 3 > 2)")]
    [InlineData("open <b", "T(open <b)")]
    [InlineData("", "")]
    public void Parses_tags_and_keeps_anything_else_as_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }
}

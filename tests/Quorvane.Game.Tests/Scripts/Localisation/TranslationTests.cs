using System.Text.RegularExpressions;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.Localisation;

public class TranslationTests
{
    private const int EnglishRow = 0;

    // Rows 1 to 6: French, Spanish, Portuguese, German, Italian, Dutch.
    public static TheoryData<int> Translations => new() { 1, 2, 3, 4, 5, 6 };

    // Entries that read the same as English because the word is the same: the premium currency,
    // place names and a few words both languages share.
    private static readonly Dictionary<int, int[]> SameAsEnglish = new()
    {
        [1] = [53, 63, 77, 79, 83, 85, 87, 93, 102, 111],
        [2] = [23, 53, 77, 79, 111],
        [3] = [53, 77, 79, 85, 89, 111],
        [4] = [53, 77, 79, 81, 83, 85, 89, 93, 95, 111],
        [5] = [23, 53, 77, 79, 83, 87, 89, 111],
        [6] = [53, 77, 79, 83, 89, 93, 111],
    };

    // Entries some screen shows in upper case: captions, titles, headers, location and offer names.
    private static readonly int[] ShownUpperCase =
    [
        14, 15, 16, 25, 38, 39, 40, 42, 44, 46, 48, 50, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61, 62, 63,
        76, 77, 79, 81, 83, 85, 87, 89, 91, 93, 95, 97, 99, 106, 107, 109, 110, 111, 114, 160, 161, 181, 188, 197,
    ];

    // Slot names; the upgrade screen and the simulator find Parts Quality by comparing a slot's name with text 0.
    private static readonly int[] SlotNames = [0, 2, 4, 6, 8, 10, 12];

    // Placeholders and stray braces, which string.Format would trip over.
    private static readonly Regex FormatToken = new(@"\{\d+\}|[{}]");
    private static readonly Regex RichTextTag = new("<[^>]*>");

    private static string[] Row(int language) => LocalisationManager.LocalisedString[language];

    private static IEnumerable<string> Tokens(Regex pattern, string text) => pattern.Matches(text).Select(m => m.Value);

    [Theory]
    [MemberData(nameof(Translations))]
    public void Keeps_the_placeholders_line_breaks_and_tags_of_English(int language)
    {
        var english = Row(EnglishRow);
        var texts = Row(language);
        Assert.Equal(english.Length, texts.Length);

        var faults = new List<string>();
        for (var i = 0; i < english.Length; i++)
        {
            if (!Tokens(FormatToken, texts[i]).SequenceEqual(Tokens(FormatToken, english[i])))
                faults.Add($"{i}: placeholders in \"{texts[i]}\"");
            if (texts[i].Count(c => c == '\n') != english[i].Count(c => c == '\n'))
                faults.Add($"{i}: line breaks in \"{texts[i]}\"");
            if (!Tokens(RichTextTag, texts[i]).SequenceEqual(Tokens(RichTextTag, english[i])))
                faults.Add($"{i}: tags in \"{texts[i]}\"");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_entry_is_translated(int language)
    {
        var english = Row(EnglishRow);
        var texts = Row(language);
        var faults = new List<string>();
        for (var i = 0; i < texts.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(texts[i]) || texts[i] != texts[i].Trim())
                faults.Add($"{i}: blank or padded \"{texts[i]}\"");
            else if (texts[i] == english[i] && !SameAsEnglish[language].Contains(i))
                faults.Add($"{i}: still English \"{texts[i]}\"");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Uses_only_characters_the_desktop_font_atlas_holds(int language)
    {
        var faults = Row(language)
            .SelectMany((text, i) => text.Where(c => c != '\n' && !InFontAtlas(c)).Select(c => $"{i}: U+{(int)c:X4} '{c}'"))
            .ToList();
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Upper_case_captions_have_no_letter_left_in_lower_case(int language)
    {
        // ß, for one, has no single upper-case letter and would stay small inside a capitalised caption.
        var faults = ShownUpperCase
            .Select(i => (i, upper: Row(language)[i].ToUpperInvariant()))
            .Where(e => e.upper.Any(char.IsLower))
            .Select(e => $"{e.i}: \"{e.upper}\"")
            .ToList();
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Parts_quality_name_differs_from_every_other_slot_name(int language)
    {
        var texts = Row(language);
        var names = SlotNames.Select(i => texts[i]).ToList();
        Assert.Single(names, n => n == texts[0]);
    }

    [Fact]
    public void French_high_punctuation_follows_a_no_break_space()
    {
        // French sets a space before ? ! : and ;. The layout breaks lines at plain spaces only, so a no-break space
        // keeps the mark on the line of the word it closes.
        const int french = 1;
        var faults = Row(french)
            .SelectMany((text, i) => text.Select((c, at) => (c, at))
                .Where(e => "?!:;".Contains(e.c) && (e.at == 0 || !"\u00A0?!".Contains(text[e.at - 1])))
                .Select(e => $"{i}: '{e.c}' at {e.at} of \"{text}\""))
            .ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Spanish_questions_and_exclamations_open_with_inverted_marks()
    {
        const int spanish = 2;
        var faults = Row(spanish)
            .Select((text, i) => (text, i))
            .Where(e => e.text.Count(c => c == '¿') != e.text.Count(c => c == '?') || e.text.Count(c => c == '¡') != e.text.Count(c => c == '!'))
            .Select(e => $"{e.i}: \"{e.text}\"")
            .ToList();
        Assert.Empty(faults);
    }

    // The glyph ranges the desktop host loads into its DejaVu Sans atlas.
    private static bool InFontAtlas(char c) =>
        c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F' or >= '\u2010' and <= '\u2027' or '\u20AC' or '\u2122';
}

/*
 * Checks the table of translated texts, in which a text has the same index in all seven languages.
 * English, language 0, is the reference: the theories compare the placeholders and line breaks of
 * a language with it, so that callers can format a text with the same arguments whatever the
 * language. The last test starts a headless host to check which language's array is given out as
 * the current one.
 */
using System.Text.RegularExpressions;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public partial class LocalisationManagerTests
{
    private const int Texts = 199;
    private static string[] English => LocalisationManager.LocalisedString[0];

    /// <summary>
    /// Matches bare numbered placeholders such as {0}; one with a format, such as {0:N0}, would not
    /// match.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    public static TheoryData<int> Languages => new() { 0, 1, 2, 3, 4, 5, 6 };

    [Fact]
    public void Seven_languages_of_199_texts()
    {
        Assert.Equal(7, LocalisationManager.LocalisedString.Length);
        Assert.All(LocalisationManager.LocalisedString, texts =>
        {
            Assert.Equal(Texts, texts.Length);
            Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_keeps_the_placeholders_and_line_breaks(int language)
    {
        string[] texts = LocalisationManager.LocalisedString[language];

        for (int i = 0; i < Texts; i++)
        {
            // The sequences are compared in order of appearance, so a translation that puts {1}
            // before {0} fails even though it has the same placeholders.
            Assert.True(
                Placeholder().Matches(English[i]).Select(m => m.Value).SequenceEqual(Placeholder().Matches(texts[i]).Select(m => m.Value)),
                $"text {i} of language {language}: placeholders differ");
            Assert.True(English[i].Count(c => c == '\n') == texts[i].Count(c => c == '\n'), $"text {i} of language {language}: line breaks differ");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Mission_text_takes_conveyer_then_level(int language)
    {
        // The level 25 contains no digit 3, so the first 3 found can only come from the conveyer
        // number.
        string text = string.Format(LocalisationManager.LocalisedString[language][64], 3, 25);

        Assert.True(text.IndexOf('3') < text.IndexOf("25", StringComparison.Ordinal), text);
    }

    [Fact]
    public void English_texts_read_as_written()
    {
        Assert.Equal("Upgrade Conveyer 3 to level 25", string.Format(English[64], 3, 25));
        Assert.Equal(["Buy", "Manager"], English[105].Split('\n'));
        Assert.Equal("Parts Quality", English[0]);
        Assert.Equal("Generate {0} Cash", English[198]);
        Assert.Equal("Rocky Hill", English[79]);
        Assert.Equal("Planet Z", English[95]);
        Assert.Contains('\u2019', English[82]);
        Assert.Contains('\u2019', English[84]);
        Assert.Contains('\'', English[84]);
    }

    [Fact]
    public void The_current_texts_follow_the_game_language_and_are_english_before_the_game_manager_wakes()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() });
        Assert.Same(English, LocalisationManager.CurrentTexts);

        var game = new GameObject("GameManager").AddComponent<GameManager>();
        // The enum value doubles as the index of the language in the table.
        game.currentLanguage = GameManager.Languages.GERMAN;
        Assert.Same(LocalisationManager.Texts((int)GameManager.Languages.GERMAN), LocalisationManager.CurrentTexts);
    }
}

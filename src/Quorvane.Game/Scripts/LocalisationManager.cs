namespace Quorvane.Game;

/// <summary>Every text the player reads, by language (GameManager.Languages order) and fixed index.</summary>
public static partial class LocalisationManager
{
    public static readonly string[][] LocalisedString;

    // Built here rather than in an initialiser: the language arrays live in other files of this
    // class, and field initialisers across files run in no promised order.
    static LocalisationManager()
    {
        LocalisedString = [English, French, Spanish, Portuguese, German, Italian, Dutch];
    }

    /// <summary>The texts of <paramref name="language"/>, by index (<see cref="TextIndex"/> names them).</summary>
    public static string[] Texts(int language) => LocalisedString[language];

    /// <summary>The texts of the language the game is played in; English before the game manager wakes.</summary>
    public static string[] CurrentTexts => Texts((int)(GameManager.Instance?.currentLanguage ?? GameManager.Languages.ENGLISH));
}

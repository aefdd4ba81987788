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
}

/*
 * Holds each translation to a fixed vocabulary. A Thing finds a concept in the English texts by
 * regex, and a Term ties it to one language's required word and its banned rivals. The test walks
 * each term of a language over the whole text table and makes two separate checks: the required
 * word must appear wherever the English names the thing, and a rival may appear in no entry at
 * all. Faults are gathered and reported together.
 */
using System.Text.RegularExpressions;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.Localisation;

/// <summary>
/// One word per thing: wherever the English names one of the game's recurring things, the translation uses that
/// language's chosen word for it, and the words a translator might have reached for instead appear nowhere.
/// </summary>
public class GlossaryTests
{
    /// <summary>
    /// CultureInvariant keeps case matching the same on machines with other regional settings, such
    /// as Turkish with its dotted and dotless i.
    /// </summary>
    private const RegexOptions Words = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    /// <summary>A recurring thing, found in the English by <paramref name="English"/>; the entries in
    /// <paramref name="Elsewhere"/> use the same English word for something else.</summary>
    private sealed record Thing(Regex English, params int[] Elsewhere);

    /// <summary>
    /// Finds only the -er spelling; an English entry spelt otherwise would not count as naming the
    /// thing.
    /// </summary>
    private static readonly Thing Conveyer = new(new(@"\bconveyers?\b", Words));
    /// <summary>
    /// The lookahead leaves "parking space" to ParkingSpace, so an entry that speaks only of spaces
    /// does not also need the word for the lot.
    /// </summary>
    private static readonly Thing ParkingLot = new(new(@"\bparking\b(?! spaces?\b)", Words));
    private static readonly Thing ParkingSpace = new(new(@"\bparking spaces?\b", Words));
    /// <summary>
    /// The optional space takes in both "salespeople" and "sales people".
    /// </summary>
    private static readonly Thing Salesperson = new(new(@"\bsales ?(people|person)\b", Words));
    // 192 is the advert reward that makes every station's work instant.
    private static readonly Thing Worker = new(new(@"\bworkers?\b", Words), 192);
    private static readonly Thing Income = new(new(@"\bincome\b", Words));
    // 126, 132 and 150 are a car part's performance boosts, not the game's boost items.
    private static readonly Thing Boost = new(new(@"\bboost(s|ers?)?\b", Words), 126, 132, 150);
    /// <summary>
    /// Needs the space between the words; "timeskip" written as one is not found.
    /// </summary>
    private static readonly Thing TimeSkip = new(new(@"\btime skips?\b", Words));
    /// <summary>
    /// Whole word and singular: "manager's" matches, "managers" does not.
    /// </summary>
    private static readonly Thing Manager = new(new(@"\bmanager\b", Words));
    // 136 is a car part's "upgraded" brakes.
    private static readonly Thing Upgrade = new(new(@"\bupgrade", Words), 136);
    // The video adverts; advertising the garage is marketing.
    private static readonly Thing Advert = new(new(@"\bads?\b|\badvertisements?\b", Words));
    /// <summary>
    /// Kept apart from adverts because a language may use related words for both. German requires
    /// "werb" for adverts but bans "werbeaktion" for marketing.
    /// </summary>
    private static readonly Thing Marketing = new(new(@"\bmarketing\b", Words));
    private static readonly Thing Suspension = new(new(@"\bsuspension\b", Words));
    // Taking a reward or income the game holds for the player.
    private static readonly Thing Claim = new(new(@"\b(claim|collect)\b", Words));
    /// <summary>
    /// The whole word only, so "speeds" or "speedy" asks nothing of the translation.
    /// </summary>
    private static readonly Thing Speed = new(new(@"\bspeed\b", Words));

    /// <summary>The word a language uses for a thing (matched case-blind anywhere in an entry, so a stem covers
    /// plurals and compounds; "|" parts a plural that changes the stem) and the rival words it never uses;
    /// <see cref="Unsaid"/> lists short captions that leave the thing to the description beside them.</summary>
    private sealed record Term(Thing Thing, string Word, params string[] Rivals)
    {
        /// <summary>
        /// Entry indices excused from the required word only. Rivals are still banned in them, as
        /// they are in a Thing's Elsewhere entries.
        /// </summary>
        public int[] Unsaid { get; init; } = [];
    }

    /// <summary>
    /// Keyed by index into LocalisedString. Index 0, the English, is the yardstick and has no
    /// glossary, and a language without a key here is not checked. A rival may contain the required
    /// word: Dutch "medewerker" satisfies "werk" and is still caught as a rival. The reverse cannot
    /// work, since a required word that contains one of its rivals would be reported wherever it is
    /// used. A rival must also not occur inside words the translation needs for something else,
    /// because it is banned in the whole table.
    /// </summary>
    private static readonly Dictionary<int, Term[]> Glossaries = new()
    {
        [1] =
        [
            new(Conveyer, "chaîne", "convoyeur", "tapis"),
            new(ParkingLot, "parking"),
            new(ParkingSpace, "place", "emplacement"),
            new(Salesperson, "vendeu", "commercia"),
            new(Worker, "ouvrier", "travailleur", "employé"),
            new(Income, "revenu"),
            new(Boost, "bonus", "boost"),
            new(TimeSkip, "dans le temps"),
            new(Manager, "gérant", "manager", "directeur"),
            new(Upgrade, "amélior"),
            new(Advert, "pub", "annonce"),
            new(Marketing, "marketing", "promotion"),
            new(Suspension, "suspension"),
            new(Claim, "récupér", "obten", "réclam", "encaiss", "collect"),
            new(Speed, "vitesse", "rapidité", "allure"),
        ],
        [2] =
        [
            new(Conveyer, "cinta"),
            new(ParkingLot, "aparcamiento", "estacionamiento", "parking"),
            new(ParkingSpace, "plaza"),
            new(Salesperson, "vendedor", "comercial"),
            new(Worker, "operario", "trabajador", "obrero", "empleado"),
            new(Income, "ingreso"),
            new(Boost, "potenciador", "booster"),
            new(TimeSkip, "salto", "salto temporal"),
            new(Manager, "gerente", "mánager", "encargado"),
            new(Upgrade, "mejor"),
            new(Advert, "anuncio") { Unsaid = [34] },
            new(Marketing, "marketing", "promoci"),
            new(Suspension, "suspensión"),
            new(Claim, "cobr", "reclam", "recog", "obten"),
            new(Speed, "velocidad", "rapidez", "ritmo"),
        ],
        [3] =
        [
            new(Conveyer, "esteira"),
            new(ParkingLot, "estacionamento"),
            new(ParkingSpace, "vaga"),
            new(Salesperson, "vendedor"),
            new(Worker, "operário", "trabalhador", "funcionário"),
            new(Income, "renda", "receita", "rendimento"),
            new(Boost, "bônus", "impulsionador", "booster"),
            new(TimeSkip, "salto", "pulo"),
            new(Manager, "gerente"),
            new(Upgrade, "melhor", "upgrade"),
            new(Advert, "anúncio", "propaganda") { Unsaid = [34] },
            new(Marketing, "marketing", "promoç"),
            new(Suspension, "suspensão"),
            new(Claim, "colet", "resgat", "reivindic", "recolh"),
            new(Speed, "velocidade", "rapidez", "ritmo"),
        ],
        [4] =
        [
            new(Conveyer, "band|bänder", "fließb", "laufb"),
            new(ParkingLot, "parkplatz"),
            new(ParkingSpace, "stellpl"),
            new(Salesperson, "verkäufer"),
            new(Worker, "arbeit", "mitarbeiter", "angestellte"),
            new(Income, "einnahme", "einkommen"),
            new(Boost, "booster", "verstärker"),
            new(TimeSkip, "zeitsprung|zeitsprünge"),
            new(Manager, "manager", "verwalter", "geschäftsführer"),
            new(Upgrade, "verbesser", "upgrade"),
            new(Advert, "werb", "reklame"),
            new(Marketing, "marketing", "werbeaktion"),
            new(Suspension, "fahrwerk", "federung"),
            new(Claim, "abhol|hol", "einsammel", "kassier", "einfordern", "beanspruch"),
            new(Speed, "tempo", "geschwindigkeit"),
        ],
        [5] =
        [
            new(Conveyer, "nastr"),
            new(ParkingLot, "parcheggi"),
            new(ParkingSpace, "posti auto|posto auto"),
            new(Salesperson, "venditor", "commess"),
            new(Worker, "opera", "lavorator", "dipendent"),
            new(Income, "guadagn", "reddito", "entrate"),
            new(Boost, "bonus", "potenziator", "booster"),
            new(TimeSkip, "salto temporale|salti temporali"),
            new(Manager, "manager", "gestore", "direttore"),
            new(Upgrade, "miglior", "potenziament"),
            new(Advert, "pubblicit", "annunc", "spot") { Unsaid = [34] },
            new(Marketing, "marketing", "promozion"),
            new(Suspension, "sospension"),
            new(Claim, "riscuot", "raccogli", "ritira", "incassa", "reclama"),
            new(Speed, "veloc", "rapidit", "ritmo"),
        ],
        [6] =
        [
            new(Conveyer, "band", "transportband"),
            new(ParkingLot, "parkeerterrein|parkeerupgrade", "parkeerplaats"),
            new(ParkingSpace, "parkeervak"),
            new(Salesperson, "verkoper"),
            new(Worker, "arbeid|werk", "medewerker", "werknemer"),
            new(Income, "inkomsten", "inkomen"),
            new(Boost, "booster"),
            new(TimeSkip, "tijdsprong"),
            new(Manager, "manager", "beheerder"),
            new(Upgrade, "upgrade", "verbetering"),
            new(Advert, "advertentie"),
            new(Marketing, "marketing", "promotie"),
            new(Suspension, "vering", "veersysteem", "ophanging"),
            new(Claim, "ophal|op te halen", "te innen", "incasser", "claim", "verzamel"),
            new(Speed, "snelheid", "tempo"),
        ],
    };

    /// <summary>
    /// The test cases come from the keys, so adding a glossary is enough to have its language
    /// tested.
    /// </summary>
    public static TheoryData<int> Languages => new(Glossaries.Keys);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_thing_keeps_its_one_word(int language)
    {
        var english = LocalisationManager.LocalisedString[0];
        var texts = LocalisationManager.LocalisedString[language];
        var faults = new List<string>();
        foreach (var term in Glossaries[language])
        {
            // Both tables are read by the same index, so a translation needs an entry for each
            // English one.
            for (var i = 0; i < english.Length; i++)
            {
                // Entry 192 may say "worker" in English, but Worker lists it in Elsewhere, so no
                // translation has to use its word there. Unsaid does the same for a single
                // language, as with entry 34 for the Spanish adverts.
                var named = term.Thing.English.IsMatch(english[i]) && !term.Thing.Elsewhere.Contains(i) && !term.Unsaid.Contains(i);
                // The bar is a plain separator here, not a regex, and one hit is enough:
                // "zeitsprung" or "zeitsprünge" satisfies the German time skip.
                if (named && !term.Word.Split('|').Any(word => Holds(texts[i], word)))
                    faults.Add($"{i}: \"{texts[i]}\" lacks \"{term.Word}\"");
                // Stands outside the condition above, so rivals are looked for even where the
                // English does not name the thing. AddRange runs the query at once, while the
                // captured i still holds this entry's index.
                faults.AddRange(term.Rivals.Where(rival => Holds(texts[i], rival)).Select(rival => $"{i}: \"{texts[i]}\" says \"{rival}\""));
            }
        }
        // Asserted only after both loops, so one failing run lists every fault of the language.
        Assert.Empty(faults);
    }

    /// <summary>
    /// Matches anywhere in the text, so "pub" is found in "publicité"; a very short stem can also
    /// be met by an unrelated word. Case is ignored but accents are not: "gerant" does not count as
    /// "gérant".
    /// </summary>
    private static bool Holds(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
}

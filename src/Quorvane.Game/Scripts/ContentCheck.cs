namespace Quorvane.Game;

/// <summary>
/// Checks once at start that every table kept per conveyer, section, location, offer or language has one entry for
/// each, so a table left behind when another grows stops the game at once with its name, not later with an index
/// out of range somewhere in a screen. The premium upgrade table is checked first, against the levels the save keeps.
/// </summary>
public static class ContentCheck
{
    /// <summary>Throws with the first table whose count is wrong.</summary>
    public static void Run()
    {
        PremiumUpgradeTable.Check();
        var wrong = Counts().FirstOrDefault(c => !c.Holds);
        if (wrong != default) throw new InvalidOperationException(wrong.Problem);
    }

    public static IEnumerable<TableCount> Counts()
    {
        const string conveyer = "conveyer";
        var conveyers = StationManager.ConveyerCount;
        yield return new(nameof(ProgressValues.upgradeLevels), ProgressValues.upgradeLevels.Length, conveyer, conveyers);
        yield return new(nameof(ProgressValues.multipliers), ProgressValues.multipliers.Length, conveyer, conveyers);
        for (var i = 0; i < Math.Min(ProgressValues.upgradeLevels.Length, ProgressValues.multipliers.Length); i++)
        {
            yield return new($"{nameof(ProgressValues.multipliers)}[{i}]", ProgressValues.multipliers[i].Length, "threshold of upgradeLevels[" + i + "]", ProgressValues.upgradeLevels[i].Length);
        }
        yield return new(nameof(ProgressValues.basePayouts), ProgressValues.basePayouts.Count, conveyer, conveyers);
        yield return new(nameof(ProgressValues.conveyerCosts), ProgressValues.conveyerCosts.Count, conveyer, conveyers);
        yield return new(nameof(ProgressValues.startingConveyerLevelCosts), ProgressValues.startingConveyerLevelCosts.Count, conveyer, conveyers);
        yield return new(nameof(ProgressValues.sectionCosts), ProgressValues.sectionCosts.Count, "garage section", PurchaseScreen.SectionCount);

        const string location = "location";
        var locations = LocationTable.Count;
        yield return new(nameof(ProgressValues.travelMultipliers), ProgressValues.travelMultipliers.Length, location, locations);
        yield return new(nameof(ProgressValues.garagePrices), ProgressValues.garagePrices.Count, location, locations);

        yield return new(nameof(OfferTable), OfferTable.All.Length, "offer the save keeps", OfferManager.OfferCount);

        var languages = Enum.GetValues<GameManager.Languages>().Length;
        yield return new("The text table", LocalisationManager.LocalisedString.Length, "language", languages);
        var english = LocalisationManager.Texts((int)GameManager.Languages.ENGLISH).Length;
        foreach (var language in Enum.GetValues<GameManager.Languages>().Skip(1))
        {
            if ((int)language >= LocalisationManager.LocalisedString.Length) continue;
            yield return new($"The {language} text table", LocalisationManager.Texts((int)language).Length, "English text", english);
        }
    }
}

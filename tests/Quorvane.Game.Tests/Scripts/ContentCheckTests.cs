/*
 * Tests the start-up check that compares the lengths of the game's content tables. The first test
 * expects the tables to agree as they stand. The second breaks one table per case through Break,
 * expects ContentCheck.Run and GameScenes.Register to throw the same message, and then calls the
 * undo action that Break returned. The tables are static and shared with the rest of the test run,
 * so each change has to be undone exactly.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts;

public class ContentCheckTests
{
    [Fact]
    public void The_game_s_own_tables_hold_one_entry_per_item()
    {
        // The count's own problem text is the failure message, so a mismatch names its table.
        Assert.All(ContentCheck.Counts(), count => Assert.True(count.Holds, count.Problem));
        ContentCheck.Run();
    }

    /// <summary>Each case leaves one table short or long, and hands back how to put it right.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { nameof(ProgressValues.basePayouts), "basePayouts has 8 entries, one per conveyer, but there are 9." },
        { nameof(ProgressValues.conveyerCosts), "conveyerCosts has 10 entries, one per conveyer, but there are 9." },
        { nameof(ProgressValues.startingConveyerLevelCosts), "startingConveyerLevelCosts has 8 entries, one per conveyer, but there are 9." },
        { nameof(ProgressValues.sectionCosts), "sectionCosts has 2 entries, one per garage section, but there are 3." },
        { "multipliers[4]", "multipliers[4] has 21 entries, one per threshold of upgradeLevels[4], but there are 22." },
        { "upgradeLevels[6]", "multipliers[6] has 22 entries, one per threshold of upgradeLevels[6], but there are 23." },
        { "a location row", "travelMultipliers has 10 entries, one per location, but there are 11." },
        { nameof(ProgressValues.garagePrices), "garagePrices has 9 entries, one per location, but there are 10." },
        { "German texts", "The GERMAN text table has 198 entries, one per English text, but there are 199." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_table_left_out_of_step_stops_the_game_at_start_with_its_name(string table, string message)
    {
        var restore = Break(table);
        // The undo runs in a finally block, so a failed assertion cannot leave the shared tables
        // broken for later tests.
        try
        {
            var error = Assert.Throws<InvalidOperationException>(ContentCheck.Run);
            Assert.Equal(message, error.Message);
            // Registering the scenes must fail with the same text, which shows that the check runs
            // before the game can start.
            using var host = new HeadlessHost();
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => GameScenes.Register(host, GameServices.Local)).Message);
        }
        finally
        {
            restore();
        }
        // Passes only if the undo put the tables back in step.
        ContentCheck.Run();
    }

    /// <summary>
    /// Changes one table and returns the action that reverses it. The action is meant to run once:
    /// a second call would add or remove another entry in the list cases.
    /// </summary>
    private static Action Break(string table)
    {
        switch (table)
        {
            case nameof(ProgressValues.basePayouts):
                return Shorten(ProgressValues.basePayouts);
            case nameof(ProgressValues.conveyerCosts):
                // Repeats the last of nine costs to make ten, so the undo removes index 9.
                ProgressValues.conveyerCosts.Add(ProgressValues.conveyerCosts[8]);
                return () => ProgressValues.conveyerCosts.RemoveAt(9);
            case nameof(ProgressValues.startingConveyerLevelCosts):
                return Shorten(ProgressValues.startingConveyerLevelCosts);
            case nameof(ProgressValues.sectionCosts):
                return Shorten(ProgressValues.sectionCosts);
            case "multipliers[4]":
                var row = ProgressValues.multipliers[4];
                // The slice is a new array, so the full row stays intact and the undo only has to
                // put it back.
                ProgressValues.multipliers[4] = row[..^1];
                return () => ProgressValues.multipliers[4] = row;
            case "upgradeLevels[6]":
                var thresholds = ProgressValues.upgradeLevels[6];
                // One threshold too many, 23 against 22 multipliers. The message therefore names
                // multipliers[6], the table measured against the thresholds, and not the one
                // changed here.
                ProgressValues.upgradeLevels[6] = [.. thresholds, 4000];
                return () => ProgressValues.upgradeLevels[6] = thresholds;
            case "a location row":
                // Added without reading the per-location tables again.
                LocationTable.All.Add(LocationTable.All[^1]);
                // The row added is the last one, so removing the last entry undoes it. While it is
                // there, 11 locations face 10 travel multipliers.
                return () => LocationTable.All.RemoveAt(LocationTable.All.Count - 1);
            case nameof(ProgressValues.garagePrices):
                return Shorten(ProgressValues.garagePrices);
            // Takes the German texts case, and would also take any misspelt table name.
            default:
                var german = LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN];
                LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN] = german[..^1];
                return () => LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN] = german;
        }
    }

    /// <summary>
    /// Shortens the list in place, so the removed value is kept for the undo to append at the same
    /// position.
    /// </summary>
    private static Action Shorten(List<BigDouble> table)
    {
        var last = table[^1];
        table.RemoveAt(table.Count - 1);
        return () => table.Add(last);
    }
}

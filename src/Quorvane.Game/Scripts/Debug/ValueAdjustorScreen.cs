/*
 * Moves the economy's numbers between the ProgressValues tables and rows of text fields, in both
 * directions. Awake collects the fields by their position under contentParent, OnEnable fills them
 * from the tables, and SaveValues parses and checks them before it writes the tables and the CSV
 * file. Rows and table entries are matched by index alone, so the order of rows on screen is the
 * order of the data. TuningInput turns text into numbers and back, and TuningLimits decides which
 * numbers are accepted.
 */
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game;

/// <summary>
/// Developer screen for tuning the economy while the game runs: shows base payouts, conveyer prices, location prices
/// and five general factors in input fields, writes them back into the tables in memory and exports them as CSV.
/// A save with any input that is not a number, or out of the range the game can use, changes nothing and says which one.
/// </summary>
public class ValueAdjustorScreen : Component
{
    /// <summary>
    /// Shares its order with Factors(), the assignments in SaveValues, the rows on screen and the
    /// row constants in TuningLimits. Moving one entry means moving it in all of them, or a value
    /// is saved under another factor's name.
    /// </summary>
    private static readonly string[] GeneralNames =
        ["Initial Station Time", "Time Pow Increase", "Conveyor Multiplier Increase", "Time Upgrade Decrease", "Conveyor Level Cost Increase"];

    /// <summary>One child per section: 0 base payouts, 1 conveyer prices, 2 location prices, 3 car parts, 4 general factors.</summary>
    public Transform? contentParent;
    /// <summary>
    /// One entry per row, each holding the mantissa field at 0 and the exponent field at 1.
    /// </summary>
    public List<List<InputField>> BasePayoutInputs = new();
    public List<List<InputField>> ConveyorCostInputs = new();
    public List<List<InputField>> LocationCostInputs = new();
    public List<InputField> GeneralInputs = new();
    /// <summary>
    /// Each row holds the threshold field at 0 and the multiplier field at 1.
    /// </summary>
    public List<List<InputField>> CarPartInputs = new();
    /// <summary>
    /// Zero-based index into upgradeLevels and multipliers, while the text it is read from counts
    /// from 1.
    /// </summary>
    public int currentSelectedConveyorParts;
    /// <summary>
    /// Header and rows of the last accepted save; a refused save leaves them as they were.
    /// </summary>
    public List<List<string>> exportData = new();
    /// <summary>Why the last save changed nothing; empty after a save that went through.</summary>
    public Label? messageText;

    /// <summary>
    /// Without contentParent the lists stay empty, and SaveValues then refuses because the general
    /// values are incomplete.
    /// </summary>
    protected override void Awake()
    {
        if (contentParent == null) return;
        BasePayoutInputs = AmountInputs(contentParent.GetChild(ValueAdjustorScreenBuilder.BasePayoutSection));
        ConveyorCostInputs = AmountInputs(contentParent.GetChild(ValueAdjustorScreenBuilder.ConveyorCostSection));
        LocationCostInputs = AmountInputs(contentParent.GetChild(ValueAdjustorScreenBuilder.LocationCostSection));
        var general = contentParent.GetChild(ValueAdjustorScreenBuilder.GeneralSection);
        for (var r = 0; r < general.ChildCount; r++)
        {
            GeneralInputs.Add(Input(general.GetChild(r), ValueAdjustorScreenBuilder.ValueGroup));
        }
    }

    /// <summary>
    /// Refills from the tables each time the screen is enabled, so edits that were not saved are
    /// replaced by the values in force.
    /// </summary>
    protected override void OnEnable()
    {
        Fill(BasePayoutInputs, ProgressValues.basePayouts);
        Fill(ConveyorCostInputs, ProgressValues.conveyerCosts);
        Fill(LocationCostInputs, ProgressValues.garagePrices);
        var factors = Factors();
        for (var r = 0; r < GeneralInputs.Count && r < factors.Length; r++)
        {
            GeneralInputs[r].Text = TuningInput.FactorText(factors[r]);
        }
    }

    /// <summary>
    /// All four reads run even when an early one fails, and the message shown is the first problem
    /// in the order payouts, conveyor costs, location costs, factors.
    /// </summary>
    public void SaveValues()
    {
        // Everything is read before anything is written, so a bad field leaves the tables as they were.
        var errors = new[]
        {
            Read(BasePayoutInputs, ProgressValues.basePayouts.Count, "Base Payout", TuningLimits.Payout, out var payouts),
            Read(ConveyorCostInputs, ProgressValues.conveyerCosts.Count, "Conveyor Cost", TuningLimits.Price, out var conveyerPrices),
            Read(LocationCostInputs, ProgressValues.garagePrices.Count, "Location Cost", TuningLimits.Price, out var locationPrices),
            ReadFactors(out var factors),
        };
        var error = errors.FirstOrDefault(e => e != null);
        if (error != null)
        {
            Log.Error("Values not saved: " + error);
            SetMessage(error);
            return;
        }
        SetMessage("");

        exportData = [["Name of Value", "Amount (Cost/Value)"]];
        for (var i = 0; i < payouts.Length; i++)
        {
            ProgressValues.basePayouts[i] = payouts[i];
            // Sets a price of three times the payout, so a payout of 50 gives 150. The next loop
            // must come after this one: it puts the entered price over this for every index that
            // has a conveyor cost row.
            ProgressValues.conveyerCosts[i] = payouts[i] * 3;
            exportData.Add([Caption("Base Payout {0}", i + 1), DeveloperCsv.Amount(payouts[i])]);
        }
        for (var i = 0; i < conveyerPrices.Length; i++)
        {
            ProgressValues.conveyerCosts[i] = conveyerPrices[i];
            exportData.Add([Caption("Conveyor {0} Cost", i + 1), DeveloperCsv.Amount(conveyerPrices[i])]);
        }
        for (var i = 0; i < locationPrices.Length; i++)
        {
            ProgressValues.garagePrices[i] = locationPrices[i];
            exportData.Add([Caption("Location {0} Cost", i + 1), DeveloperCsv.Amount(locationPrices[i])]);
        }
        ProgressValues.combinedInitialTime = factors[0];
        ProgressValues.timePowIncrease = factors[1];
        ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout = factors[2];
        ProgressValues.timeUpgradeDecrease = factors[3];
        ProgressValues.conveyorLevelCostIncreaseMultiplier = factors[4];
        for (var r = 0; r < GeneralNames.Length; r++)
        {
            exportData.Add([GeneralNames[r], DeveloperCsv.Factor(factors[r])]);
        }
        // The part level slot keeps its own copy of the multiplier, so the new factor has to be
        // copied there too.
        ProgressValues.baseConveyerLevels[Conveyer.PartLevelSlot].m_costMultiplier = ProgressValues.conveyorLevelCostIncreaseMultiplier;

        // The tables are already changed at this point, so a missing path or a failed write only
        // alters the message and undoes nothing.
        var path = DeveloperCsv.NewFilePath("/Values/", "values_{0}.csv");
        if (path == null || !ExportToCSV(path)) SetMessage("Values applied; the CSV file could not be written.");
    }

    /// <summary>
    /// Saves first, and goes on to switch the conveyor shown even if that save was refused. Typing
    /// 3 selects index 2.
    /// </summary>
    public void OnConveyorValueChanged(string newValue)
    {
        SaveValues();
        var ok = int.TryParse(newValue, NumberStyles.Integer, CultureInfo.CurrentCulture, out var n);
        currentSelectedConveyorParts = ok && n >= 1 && n <= StationManager.ConveyerCount ? n - 1 : 1;
        var thresholds = ProgressValues.upgradeLevels[currentSelectedConveyorParts];
        var multipliers = ProgressValues.multipliers[currentSelectedConveyorParts];
        // The multipliers of a conveyor are read by threshold index, so that list must be at least
        // as long as the rows filled here.
        for (var r = 0; r < CarPartInputs.Count && r < thresholds.Length; r++)
        {
            CarPartInputs[r][0].Text = thresholds[r].ToString(CultureInfo.CurrentCulture);
            CarPartInputs[r][1].Text = TuningInput.FactorText(multipliers[r]);
        }
    }

    public bool ExportToCSV(string filePath) => DeveloperCsv.Write(filePath, exportData);

    private static float[] Factors() =>
    [
        ProgressValues.combinedInitialTime,
        ProgressValues.timePowIncrease,
        ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout,
        ProgressValues.timeUpgradeDecrease,
        ProgressValues.conveyorLevelCostIncreaseMultiplier,
    ];

    /// <summary>
    /// Returns null when every row is good, otherwise the first problem, with rows counted from 1.
    /// Mantissa 1.5 with exponent 3 is read as 1500 and then passed to range. More rows than table
    /// entries is an error, while fewer is accepted and leaves the remaining entries alone. After
    /// an error the amounts are only partly filled and must not be used.
    /// </summary>
    private static string? Read(List<List<InputField>> rows, int tableSize, string name, Func<BigDouble, string?> range, out BigDouble[] amounts)
    {
        amounts = new BigDouble[rows.Count];
        if (rows.Count > tableSize) return string.Format(CultureInfo.CurrentCulture, "{0}: {1} rows for {2} values.", name, rows.Count, tableSize);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!TuningInput.TryParseAmount(rows[i][0].Text, rows[i][1].Text, out amounts[i]))
            {
                return string.Format(CultureInfo.CurrentCulture, "{0} {1} is not a number.", name, i + 1);
            }
            var problem = range(amounts[i]);
            if (problem != null) return string.Format(CultureInfo.CurrentCulture, "{0} {1} {2}.", name, i + 1, problem);
        }
        return null;
    }

    /// <summary>
    /// Parses every factor before judging ranges, because the timing factors are checked in
    /// combination. The values in force go along for the timing rows not yet reached.
    /// </summary>
    private string? ReadFactors(out float[] factors)
    {
        factors = new float[GeneralNames.Length];
        if (GeneralInputs.Count < GeneralNames.Length) return "The general values are incomplete.";
        for (var r = 0; r < GeneralNames.Length; r++)
        {
            if (!TuningInput.TryParseFactor(GeneralInputs[r].Text, out factors[r])) return GeneralNames[r] + " is not a number.";
        }
        return TuningLimits.Factors(factors, Factors()) is { } outOfRange ? GeneralNames[outOfRange.Row] + " " + outOfRange.Problem + "." : null;
    }

    /// <summary>
    /// Stops at the shorter of the two, so surplus rows keep their text.
    /// </summary>
    private static void Fill(List<List<InputField>> rows, List<BigDouble> table)
    {
        for (var i = 0; i < rows.Count && i < table.Count; i++)
        {
            rows[i][0].Text = TuningInput.MantissaText(table[i]);
            rows[i][1].Text = TuningInput.ExponentText(table[i]);
        }
    }

    private static List<List<InputField>> AmountInputs(Transform section)
    {
        var rows = new List<List<InputField>>();
        for (var r = 0; r < section.ChildCount; r++)
        {
            rows.Add([Input(section.GetChild(r), ValueAdjustorScreenBuilder.ValueGroup), Input(section.GetChild(r), ValueAdjustorScreenBuilder.ExponentGroup)]);
        }
        return rows;
    }

    /// <summary>
    /// Follows fixed child positions from row to inputs to group to field, so a change to the row
    /// layout in ValueAdjustorScreenBuilder must keep its constants in step.
    /// </summary>
    private static InputField Input(Transform row, int group) =>
        row.GetChild(ValueAdjustorScreenBuilder.RowInputs).GetChild(group).GetChild(ValueAdjustorScreenBuilder.GroupField).GameObject.GetComponent<InputField>()!;

    private static string Caption(string format, int number) => string.Format(CultureInfo.CurrentCulture, format, number);

    private void SetMessage(string text)
    {
        if (messageText != null) messageText.Text = text;
    }
}

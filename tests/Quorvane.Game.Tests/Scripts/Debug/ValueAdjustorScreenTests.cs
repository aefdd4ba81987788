/*
 * Checks the tuning screen from its input fields to the game's value tables and the exported CSV.
 * Opening the screen fills the inputs from ProgressValues, so a test changes the tables before
 * opening it and the input texts afterwards. SaveValues checks the inputs, writes them back to
 * ProgressValues and exports a file; when one input is refused, neither the tables nor the folder
 * change and a message names the field. Amounts take two inputs, mantissa and exponent, while
 * general factors take one. Inputs follow the device's number format, but the file uses a decimal
 * point.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.Debug;

public class ValueAdjustorScreenTests
{
    /// <summary>
    /// Fails unless the Values folder holds exactly one file, so each use also checks that the
    /// saves before it left a single export.
    /// </summary>
    private static string[] SavedLines(DevToolsRig rig) => DevToolsRig.Lines(Assert.Single(rig.CsvFiles("/Values/")));

    [Theory]
    [InlineData("en-US", "3.75", "1.675")]
    [InlineData("de-DE", "3,75", "1,675")]
    public void Opening_fills_every_input_from_the_tables_in_the_devices_format(string culture, string secondPayout, string timeGrowth)
    {
        using var rig = new DevToolsRig(culture);

        var screen = rig.OpenTuning();

        // Nine payouts, nine conveyer prices, ten location prices and five general factors; the
        // row positions in the exported file follow from these counts.
        Assert.Equal((9, 9, 10, 5), (screen.BasePayoutInputs.Count, screen.ConveyorCostInputs.Count, screen.LocationCostInputs.Count, screen.GeneralInputs.Count));
        // Payout 2 is 37,500, shown as mantissa 3.75 and exponent 4.
        Assert.Equal([secondPayout, "4"], screen.BasePayoutInputs[1].Select(input => input.Text));
        // The comma is turned into a point so that one expected value serves both cultures.
        Assert.Equal(["1.5", "73"], screen.LocationCostInputs[9].Select(input => input.Text.Replace(',', '.')));
        Assert.Equal(timeGrowth, screen.GeneralInputs[1].Text);
    }

    [Fact]
    public void Saving_unedited_rewrites_the_same_values_exports_them_and_sets_the_part_level_cost_growth()
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();
        // Copies, so the comparison after the save is with the earlier values even if the save
        // writes into the same lists.
        var payouts = ProgressValues.basePayouts.ToList();
        var prices = ProgressValues.conveyerCosts.ToList();
        // Set to a wrong value on purpose: the save has to bring back 1.06 from the fifth general
        // input, which shows that this slot's own multiplier is written as well as the table
        // value.
        ProgressValues.baseConveyerLevels[0].m_costMultiplier = 3f;

        screen.SaveValues();

        Assert.Equal(payouts, ProgressValues.basePayouts);
        // The conveyer prices come back from their own rows, not as three times the payouts.
        Assert.Equal(prices, ProgressValues.conveyerCosts);
        Assert.Equal(1.06f, ProgressValues.baseConveyerLevels[0].m_costMultiplier);
        var lines = SavedLines(rig);
        Assert.Equal(1 + 9 + 9 + 10 + 5, lines.Length);
        Assert.Equal("Name of Value,Amount (Cost/Value)", lines[0]);
        Assert.Equal("Base Payout 1,5+E3", lines[1]);
        Assert.Equal("Conveyor 2 Cost,2.5+E7", lines[11]);
        Assert.Equal("Location 1 Cost,1+E0", lines[19]);
        Assert.Equal("Location 10 Cost,1.5+E73", lines[28]);
        Assert.Equal(["Initial Station Time,1", "Time Pow Increase,1.675", "Conveyor Multiplier Increase,0.1", "Time Upgrade Decrease,1.0175",
            "Conveyor Level Cost Increase,1.06"], lines[29..]);
    }

    [Theory]
    [InlineData("en-US", "25", "2.5+E7")]
    [InlineData("de-DE", "25", "2.5+E7")]
    [InlineData("de-DE", "0,25", "2.5+E5")]
    public void An_edited_amount_is_read_in_the_devices_format_stored_normalised_and_written_with_a_decimal_point(string culture, string mantissa, string written)
    {
        using var rig = new DevToolsRig(culture);
        var screen = rig.OpenTuning();
        // The mantissa may lie outside 1 to 10. With exponent 6, 25 is stored as 2.5E7 and 0.25 as
        // 2.5E5.
        screen.BasePayoutInputs[0][0].Text = mantissa;
        screen.BasePayoutInputs[0][1].Text = "6";

        screen.SaveValues();

        Assert.Equal("Base Payout 1," + written, SavedLines(rig)[1]);
        // Parsing with the current culture reads the text as the screen does, since the rig has
        // set that culture; under de-DE "0,25" is a quarter.
        Assert.Equal(ProgressValues.basePayouts[0], new BigDouble(double.Parse(mantissa, System.Globalization.CultureInfo.CurrentCulture), 6));
    }

    [Fact]
    public void Under_a_decimal_comma_the_file_still_has_two_fields_a_row()
    {
        using var rig = new DevToolsRig("de-DE");
        var screen = rig.OpenTuning();

        screen.SaveValues();

        var lines = SavedLines(rig);
        // A decimal comma left in a number would split its row into three fields.
        Assert.All(lines, line => Assert.Equal(2, line.Split(',').Length));
        Assert.Equal("Base Payout 2,3.75+E4", lines[2]);
        Assert.Equal("Time Pow Increase,1.675", lines[30]);
    }

    [Fact]
    public void Saving_unedited_writes_back_random_values_bit_for_bit()
    {
        using var rig = new DevToolsRig("de-DE");
        // The fixed seed gives the same values on each run, so a failure can be repeated.
        var random = new Random(7);
        var tables = new[] { ProgressValues.basePayouts, ProgressValues.conveyerCosts, ProgressValues.garagePrices };
        foreach (var table in tables)
        {
            // Mantissas from 1 to below 10 and exponents from -5 to 299: positive amounts, as the
            // save demands for payouts. They are set before the screen opens because opening is
            // what fills the inputs.
            for (var i = 0; i < table.Count; i++) table[i] = new BigDouble(1 + 9 * random.NextDouble(), random.Next(-5, 300));
        }
        // Stays between 1 and 2, as a divisor of 3 is refused for making station times too short.
        ProgressValues.timeUpgradeDecrease = 1 + random.NextSingle();
        // Copied before the save, so that an altered last digit is compared with the value that
        // was really there.
        var before = tables.Select(table => table.ToArray()).ToList();
        var screen = rig.OpenTuning();

        screen.SaveValues();

        Assert.Equal(before, tables.Select(table => table.ToArray()));
        Assert.Equal(screen.GeneralInputs[3].Text, TuningInput.FactorText(ProgressValues.timeUpgradeDecrease));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void An_amount_shown_and_read_back_is_the_same_number(string culture)
    {
        // Showing and reading both depend on the current culture, so the round trip is run under a
        // decimal point and a decimal comma.
        using var scope = new CultureScope(culture);
        var random = new Random(3);
        for (var n = 0; n < 10_000; n++)
        {
            // Mantissas of 17 digits, the most a double's shortest text takes.
            var amount = new BigDouble(1 + 9 * random.NextDouble(), random.Next(-300, 300));
            // Draws from the bit patterns of the floats from 1 up to, but not including, 10, so
            // neighbouring floats that differ only in the last bit can occur, and a text with too
            // few digits would not read back equal.
            var factor = BitConverter.Int32BitsToSingle(random.Next(0x3F800000, 0x41200000));

            Assert.True(TuningInput.TryParseAmount(TuningInput.MantissaText(amount), TuningInput.ExponentText(amount), out var read));
            Assert.Equal(amount, read);
            Assert.True(TuningInput.TryParseFactor(TuningInput.FactorText(factor), out var readFactor));
            Assert.Equal(factor, readFactor);
        }
    }

    [Fact]
    public void Each_general_factor_goes_into_its_own_table_value()
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();
        // Five different numbers, so two factors stored in each other's place would fail. The last
        // one has two destinations: the table value and the Part Level slot's cost multiplier.
        string[] entered = ["2", "1.5", "0.25", "1.03", "1.1"];
        for (var r = 0; r < entered.Length; r++) screen.GeneralInputs[r].Text = entered[r];

        screen.SaveValues();

        Assert.Equal([2f, 1.5f, 0.25f, 1.03f, 1.1f], [ProgressValues.combinedInitialTime, ProgressValues.timePowIncrease,
            ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout, ProgressValues.timeUpgradeDecrease, ProgressValues.conveyorLevelCostIncreaseMultiplier]);
        Assert.Equal(1.1f, ProgressValues.baseConveyerLevels[Conveyer.PartLevelSlot].m_costMultiplier);
    }

    [Fact]
    public void Tuned_values_count_in_the_next_simulator_run()
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();
        // The model is created before the save but builds its slots and payouts after it, so the
        // tuned values have to be picked up at that point.
        var model = new SimulatorModel();
        screen.BasePayoutInputs[0][0].Text = "1";
        screen.BasePayoutInputs[0][1].Text = "4";
        // A divisor of 1 leaves the 10 s of work whole, where 1.0175 shortens each second to
        // 0.98280. The cycle is then 12 s: 3600 / 12 = 300 cars of 10,000, or 3 million an hour.
        screen.GeneralInputs[3].Text = "1";

        screen.SaveValues();
        model.BuildSlots(9, false);
        model.ResetPayouts();

        // Cars of 10 000 every 10 s of work and 2 s of walking, where the built-in values give 1.52 M an hour.
        Assert.Equal(3_000_000, model.GetAveragePayoutPerHour(0, 0).ToDouble(), 1e-3);
    }

    /// <summary>
    /// Payouts and time factors must be above zero, while prices, the payout share and the cost
    /// growth may be zero but not negative. An exponent has to be a whole number that fits its
    /// type, and 1e40 is beyond a float. Some positive factors are refused as well, because the
    /// station times they lead to would be too long or too short.
    /// </summary>
    [Theory]
    [InlineData("payout mantissa", "abc", "Base Payout 2 is not a number.")]
    [InlineData("payout exponent", "1.5", "Base Payout 2 is not a number.")]
    [InlineData("location exponent", "", "Location Cost 4 is not a number.")]
    [InlineData("location exponent", "99999999999999999999", "Location Cost 4 is not a number.")]
    [InlineData("general 3", "NaN", "Time Upgrade Decrease is not a number.")]
    [InlineData("general 3", "1e40", "Time Upgrade Decrease is not a number.")]
    // Values that parse but would make a time, price or payout unusable.
    [InlineData("payout mantissa", "0", "Base Payout 2 must be above zero.")]
    [InlineData("payout mantissa", "-5", "Base Payout 2 must be above zero.")]
    [InlineData("conveyer price mantissa", "-1", "Conveyor Cost 3 must not be negative.")]
    [InlineData("location mantissa", "-1.5", "Location Cost 4 must not be negative.")]
    [InlineData("general 0", "0", "Initial Station Time must be above zero.")]
    [InlineData("general 0", "-1", "Initial Station Time must be above zero.")]
    [InlineData("general 0", "1e37", "Initial Station Time makes a station time too long.")]
    [InlineData("general 0", "1e-38", "Initial Station Time makes a station time too short.")]
    [InlineData("general 1", "0", "Time Pow Increase must be above zero.")]
    [InlineData("general 1", "-1.675", "Time Pow Increase must be above zero.")]
    [InlineData("general 1", "100000", "Time Pow Increase makes a station time too long.")]
    [InlineData("general 2", "-0.1", "Conveyor Multiplier Increase must not be negative.")]
    [InlineData("general 3", "0", "Time Upgrade Decrease must be above zero.")]
    [InlineData("general 3", "-1.0175", "Time Upgrade Decrease must be above zero.")]
    [InlineData("general 3", "1e-30", "Time Upgrade Decrease makes a station time too long.")]
    [InlineData("general 3", "0.3", "Time Upgrade Decrease makes a station time too long.")]
    [InlineData("general 3", "3", "Time Upgrade Decrease makes a station time too short.")]
    [InlineData("general 4", "-1.06", "Conveyor Level Cost Increase must not be negative.")]
    public void A_save_with_an_input_that_is_not_a_number_or_out_of_range_changes_nothing_and_says_which(string field, string text, string message)
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();
        // A valid edit in the first row, ahead of the bad one. It must not reach the table, so the
        // save has to check the inputs before it writes any of them.
        screen.BasePayoutInputs[0][0].Text = "7";
        // Rows count from zero and messages from one: row 1 is "Base Payout 2". The default case
        // takes the row number from the text after "general ".
        var input = field switch
        {
            "payout mantissa" => screen.BasePayoutInputs[1][0],
            "payout exponent" => screen.BasePayoutInputs[1][1],
            "conveyer price mantissa" => screen.ConveyorCostInputs[2][0],
            "location mantissa" => screen.LocationCostInputs[3][0],
            "location exponent" => screen.LocationCostInputs[3][1],
            _ => screen.GeneralInputs[int.Parse(field["general ".Length..])],
        };
        input.Text = text;

        screen.SaveValues();

        Assert.Equal(new BigDouble(5, 3), ProgressValues.basePayouts[0]);
        Assert.Equal(1.0175f, ProgressValues.timeUpgradeDecrease);
        Assert.Empty(rig.CsvFiles("/Values/"));
        Assert.Equal(message, screen.messageText!.Text);
        Assert.Contains(rig.Log.Errors, line => line.EndsWith(message));
    }

    /// <summary>
    /// The accepted side of the limits: a price of zero, an initial time of 1e30 or 1e-30 where
    /// 1e37 and 1e-38 are refused, and a divisor of 0.95, which lengthens times with each level but
    /// not as far as the refused 0.3.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "1e30", "1.675", "0", "1.5", "0")]
    [InlineData("1", "-300", "1e-30", "1", "0.1", "0.95", "1e6")]
    public void Values_at_the_edges_of_their_ranges_are_taken(string priceMantissa, string priceExponent, string initialTime, string growth, string share, string divisor, string costGrowth)
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();
        (screen.ConveyorCostInputs[2][0].Text, screen.ConveyorCostInputs[2][1].Text) = (priceMantissa, priceExponent);
        string[] factors = [initialTime, growth, share, divisor, costGrowth];
        for (var r = 0; r < factors.Length; r++) screen.GeneralInputs[r].Text = factors[r];

        screen.SaveValues();

        // An empty message is the sign that the save went through.
        Assert.Equal("", screen.messageText!.Text);
        Assert.Equal(float.Parse(divisor, System.Globalization.CultureInfo.InvariantCulture), ProgressValues.timeUpgradeDecrease);
    }

    [Fact]
    public void The_file_goes_into_the_values_folder_named_by_the_time_and_a_second_save_in_the_same_second_replaces_it()
    {
        using var rig = new DevToolsRig();
        // Moves the time of day to 15:04:05; the single-digit minutes and seconds show that the
        // name pads them with a zero.
        rig.Clock.Advance(new TimeSpan(3, 4, 5));
        var screen = rig.OpenTuning();
        screen.SaveValues();
        screen.BasePayoutInputs[0][0].Text = "6";

        // The clock has not moved, so this save gets the same file name and must overwrite it; the
        // 6 in the file shows that the later content won. The folder already exists, so its
        // creation is logged only once.
        screen.SaveValues();

        var folder = rig.DataPath + "/Values/";
        Assert.Equal([folder + "values_2026_01_15_15_04_05.csv"], rig.CsvFiles("/Values/"));
        Assert.Equal("Base Payout 1,6+E3", SavedLines(rig)[1]);
        Assert.Equal(["Directory created at: " + folder], rig.Log.Infos.Where(line => line.StartsWith("Directory created at: ")));
    }

    /// <summary>
    /// The text counts conveyers from 1 and the selection from 0, so "9" selects 8. Zero, ten,
    /// negatives and words end at index 1, and the save happens for them too.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("9", 8)]
    [InlineData("0", 1)]
    [InlineData("10", 1)]
    [InlineData("-3", 1)]
    [InlineData("two", 1)]
    public void Choosing_a_car_part_conveyer_saves_then_selects_it(string number, int selected)
    {
        using var rig = new DevToolsRig();
        var screen = rig.OpenTuning();

        screen.OnConveyorValueChanged(number);

        Assert.Equal(selected, screen.currentSelectedConveyorParts);
        Assert.Single(rig.CsvFiles("/Values/"));
    }
}

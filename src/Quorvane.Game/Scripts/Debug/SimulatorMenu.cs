using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

/// <summary>
/// Developer screen that estimates the hours of play the economy tables demand. The statistics view runs every
/// location and writes each step to a CSV file; the to-value view runs one location up to a target amount and lists
/// the events. Both run inside the button press.
/// </summary>
public class SimulatorMenu : Component
{
    public const string OutOfRange = "Out of range";
    private const float RowHeight = 50f;
    private const float BlockHeader = 125f;

    public GameObject? fullSimScreen;
    public GameObject? toValueScreen;
    public bool onToValueScreen;
    public bool fullSim;
    /// <summary>One statistics block per conveyer index.</summary>
    public RectTransform[] ConveyerStats = [];
    /// <summary>A statistics row: child 0 caption, child 1 time.</summary>
    public GameObject? carPartBuildTimeObject;
    /// <summary>Entry [c][j]: time label of car-part level j + 2 of conveyer c.</summary>
    public List<List<Label>> carPartTimeTexts = new();
    public Label[] conveyerBuildTimeTexts = [];
    public Label? finalConveyerTimeText;
    public Label[] locationMoveTimeTexts = [];
    public Label? finalLocationTimeText;
    public Label? totalGearsText;
    /// <summary>The target amount: [0] mantissa, [1] exponent.</summary>
    public InputField[] toValueAmountInput = [];
    public InputField? locationValueInput;
    public InputField? maxConveyerInput;
    public Label? timeText;
    /// <summary>An event row: child 0 caption, child 1 time.</summary>
    public GameObject? eventObject;
    public Transform? eventParent;
    public StationManager? stationManager;
    /// <summary>Why the last run stopped early; empty after a run that finished.</summary>
    public Label? messageText;
    public List<List<string>> exportData = new();

    private static readonly double MaxHours = TimeSpan.MaxValue.TotalHours;

    // The runs' plant: its slots and payouts are the lists below, which each run builds anew.
    private readonly SimulatorModel model = new();

    /// <summary>Simulated slots of each conveyer, in the order of the conveyer slot templates.</summary>
    public List<List<StationLevel>> conveyerLevels => model.conveyerLevels;
    /// <summary>Simulated slots of each parking lot, in the order of the parking slot templates.</summary>
    public List<List<StationLevel>> parkingLevels => model.parkingLevels;
    /// <summary>The payout table itself, not a copy.</summary>
    public List<BigDouble> basePayouts => model.basePayouts;
    /// <summary>Simulated car payout of each conveyer.</summary>
    public List<BigDouble> currentPayouts => model.currentPayouts;

    private int ConveyerCount => stationManager?.conveyers.Length ?? StationManager.ConveyerCount;

    protected override void Start()
    {
        for (var i = 0; i < ConveyerStats.Length; i++)
        {
            var labels = new List<Label>();
            var block = ConveyerStats[i];
            var thresholds = ProgressValues.upgradeLevels[i].Length;
            block.Height = thresholds * RowHeight + BlockHeader;
            for (var j = 0; j < thresholds; j++)
            {
                var row = GameObject.Instantiate(carPartBuildTimeObject!, block.Transform);
                row.SetActive(true);
                row.GetChild(DeveloperUi.RowCaption).GetComponent<Label>()!.Text = string.Format(CultureInfo.CurrentCulture, "Time For Car Part {0}:", j + 2);
                labels.Add(row.GetChild(DeveloperUi.RowValue).GetComponent<Label>()!);
            }
            carPartTimeTexts.Add(labels);
        }
    }

    public void OnClickRunSim()
    {
        if (onToValueScreen) SimulateToValue();
        else SimulateTimes();
    }

    public void OnToggleView()
    {
        onToValueScreen = !onToValueScreen;
        fullSimScreen?.SetActive(!onToValueScreen);
        toValueScreen?.SetActive(onToValueScreen);
        Label.RebuildAll();
    }

    public void ToggleFullSimulation(bool isOn) => fullSim = isOn;

    public void SimulateTimes()
    {
        var zero = ConvertHourToTimeString(0);
        SetText(finalConveyerTimeText, zero);
        SetText(finalLocationTimeText, zero);
        SetText(totalGearsText, "0");
        foreach (var label in conveyerBuildTimeTexts) label.Text = zero;
        foreach (var label in locationMoveTimeTexts) label.Text = zero;
        foreach (var label in carPartTimeTexts.SelectMany(row => row)) label.Text = zero;

        var run = new TimesRun(model, ConveyerCount, fullSim);
        exportData = run.Rows;
        SetText(totalGearsText, IconNames.Tag(IconNames.GoldenGear) + " " + TotalGears().ToString(CultureInfo.CurrentCulture));
        run.Run();

        for (var i = 1; i < run.ConveyerBuiltAt.Length; i++)
        {
            if (run.ConveyerBuiltAt[i] is not { } built) continue;
            if (i < conveyerBuildTimeTexts.Length) conveyerBuildTimeTexts[i].Text = ConvertHourToTimeString(built);
            if (i >= StationManager.ConveyerCount - 1) SetText(finalConveyerTimeText, ConvertHourToTimeString(built));
        }
        for (var k = 0; k < carPartTimeTexts.Count && k < run.TierReachedAt.Length; k++)
        {
            for (var t = 1; t < run.TierReachedAt[k].Length; t++)
            {
                if (run.TierReachedAt[k][t] is { } reached) carPartTimeTexts[k][t - 1].Text = ConvertHourToTimeString(reached);
            }
        }
        for (var l = 1; l < run.LocationBoughtAt.Length; l++)
        {
            if (run.LocationBoughtAt[l] is not { } bought) continue;
            if (l < locationMoveTimeTexts.Length) locationMoveTimeTexts[l].Text = ConvertHourToTimeString(bought);
            if (l == LocationTable.Count - 1) SetText(finalLocationTimeText, ConvertHourToTimeString(bought));
        }

        var message = run.Stopped ?? "";
        var path = DeveloperCsv.NewFilePath(fullSim ? "/FullSim/" : "/Sim/", "output_{0}.csv");
        if (path == null || !ExportToCSV(path)) message = (message + " The CSV file could not be written.").Trim();
        SetText(messageText, message);
    }

    public void SimulateToValue()
    {
        SetText(timeText, ConvertHourToTimeString(0));
        SetText(messageText, "");
        var fitter = eventParent?.GameObject.GetComponent<ContentSizeFitter>();
        if (fitter != null) fitter.Enabled = false;
        if (eventParent != null)
        {
            foreach (var child in eventParent.Children.ToList()) GameObject.Destroy(child.GameObject);
        }

        var error = ReadToValueInputs(out var target, out var cap, out var location);
        if (error != null)
        {
            SetText(timeText, error);
        }
        else
        {
            var run = new ToValueRun(model, ConveyerCount, target, cap, location, fullSim);
            run.Run();
            foreach (var (caption, hours) in run.Events) AddEvent(caption, hours);
            SetText(timeText, run.Stopped ?? ConvertHourToTimeString(run.Hours));
        }

        if (fitter != null) fitter.Enabled = true;
        Label.RebuildAll();
    }

    public bool ExportToCSV(string filePath) => DeveloperCsv.Write(filePath, exportData);

    /// <summary>Estimated income per hour of conveyers 0 to <paramref name="currentConveyer"/> at location <paramref name="currentGarage"/>.</summary>
    public BigDouble GetAveragePayoutPerHour(int currentConveyer, int currentGarage) => model.GetAveragePayoutPerHour(currentConveyer, currentGarage);

    /// <summary>The cheapest slot below its maximum among conveyers 0 to <paramref name="currentConveyer"/>; ties keep the first met.</summary>
    public StationLevel? GetCheapestCurrentStationLevel(int currentConveyer) => model.GetCheapestCurrentStationLevel(currentConveyer);

    /// <summary>The simulator's duration text: whole hours, then the minutes and seconds parts, as in 26h15m0s.</summary>
    public static string ConvertHourToTimeString(double hours)
    {
        // Runs can estimate durations no time span holds; those get a plain note instead of a crash.
        if (!double.IsFinite(hours) || Math.Abs(hours) >= MaxHours)
        {
            return OutOfRange;
        }
        var milliseconds = (long)Math.Round(hours * 3_600_000.0, MidpointRounding.AwayFromZero);
        var span = new TimeSpan(milliseconds * TimeSpan.TicksPerMillisecond);
        var wholeHours = (long)Math.Floor(span.TotalHours);
        return string.Create(CultureInfo.CurrentCulture, $"{wholeHours}h{span.Minutes}m{span.Seconds}s");
    }

    /// <summary>Parses the to-value inputs in the device's number format; the reason when one is not usable.</summary>
    private string? ReadToValueInputs(out BigDouble target, out int cap, out int location)
    {
        target = BigDouble.Zero;
        cap = 0;
        location = 0;
        var culture = CultureInfo.CurrentCulture;
        if (!decimal.TryParse(InputText(toValueAmountInput, 0), NumberStyles.Number, culture, out var mantissa)
            || !long.TryParse(InputText(toValueAmountInput, 1), NumberStyles.Integer, culture, out var exponent))
        {
            return "Enter the target as a number and a whole exponent.";
        }
        if (!int.TryParse(maxConveyerInput?.Text, NumberStyles.Integer, culture, out var conveyers) || conveyers < 1 || conveyers > ConveyerCount)
        {
            return string.Format(culture, "Enter a conveyer count from 1 to {0}.", ConveyerCount);
        }
        if (!int.TryParse(locationValueInput?.Text, NumberStyles.Integer, culture, out var locationNumber) || locationNumber < 1 || locationNumber > LocationTable.Count)
        {
            return string.Format(culture, "Enter a location from 1 to {0}.", LocationTable.Count);
        }
        target = new BigDouble((double)mantissa, exponent);
        cap = conveyers - 1;
        location = locationNumber - 1;
        return null;
    }

    private void AddEvent(string caption, double hours)
    {
        var row = GameObject.Instantiate(eventObject!, eventParent);
        row.SetActive(true);
        row.GetChild(DeveloperUi.RowCaption).GetComponent<Label>()!.Text = caption;
        row.GetChild(DeveloperUi.RowValue).GetComponent<Label>()!.Text = ConvertHourToTimeString(hours);
    }

    private static long TotalGears()
    {
        var missions = MissionManager.Instance?.missionList;
        return missions == null ? 0 : missions.Sum(mission => (long)mission.PremiumPayout);
    }

    private static string? InputText(InputField[] inputs, int index) => index < inputs.Length ? inputs[index].Text : null;
}

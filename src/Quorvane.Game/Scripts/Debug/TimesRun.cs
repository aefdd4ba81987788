using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// The simulator's times run: from a fresh plant at every location it buys the cheapest upgrade, builds the next
/// conveyer once upgrades cost more than it, and travels once they cost the next location's price. Records when each
/// conveyer, car-part tier and location is first reached, and the CSV rows of the steps.
/// </summary>
internal sealed class TimesRun
{
    public const int LastLocationToLeave = 8;
    public const string ZeroIncome = "Run stopped: the income is zero.";

    private readonly SimulatorModel model;
    private readonly bool fullSim;

    private double hours;
    private int c;
    private int[] tiers = new int[StationManager.ConveyerCount];
    private BigDouble payout;
    // Each conveyer's caption, written once a run rather than at every one of its rows.
    private readonly string[] conveyerCaptions;

    public TimesRun(SimulatorModel model, int conveyerCount, bool fullSim)
    {
        this.model = model;
        this.fullSim = fullSim;
        model.BuildSlots(conveyerCount, namesFromTexts: false);
        ConveyerBuiltAt = new double?[conveyerCount];
        TierReachedAt = new double?[conveyerCount][];
        for (var i = 0; i < conveyerCount; i++)
        {
            TierReachedAt[i] = new double?[ProgressValues.upgradeLevels[i].Length];
        }
        LocationBoughtAt = new double?[LocationTable.Count];
        conveyerCaptions = new string[conveyerCount];
    }

    public List<List<string>> Rows { get; } =
        [["Conveyor Number", "Name of Upgrade", "Cost", "Money Per Minute", "Time (HH:MM:SS)"]];

    /// <summary>Entry i: hours at the first build of conveyer i; entry 0 stays empty (it stands from the start).</summary>
    public double?[] ConveyerBuiltAt { get; }
    /// <summary>Entry [k][t]: hours at which conveyer k first reached tier t.</summary>
    public double?[][] TierReachedAt { get; }
    /// <summary>Entry L: hours at which location L was first bought.</summary>
    public double?[] LocationBoughtAt { get; }
    /// <summary>Why the run stopped early, or null when it reached the last location.</summary>
    public string? Stopped { get; private set; }

    public void Run()
    {
        if (model.basePayouts[0].Sign <= 0)
        {
            Stopped = ZeroIncome;
            return;
        }
        for (var location = 0; location <= LastLocationToLeave; location++)
        {
            if (!RunLocation(location)) return;
        }
    }

    private bool RunLocation(int location)
    {
        var price = ProgressValues.garagePrices[location + 1];
        // The location's places, but never more conveyers than the plant simulated has.
        var conveyerLimit = Math.Min(GameManager.Instance!.garageConveyersAvailable[location], model.conveyerLevels.Count) - 1;
        tiers = new int[StationManager.ConveyerCount];
        model.ResetPayouts();
        model.ResetSlots();
        c = 0;

        while (true)
        {
            payout = model.IncomePerHour(c, location);
            if (payout.Sign <= 0)
            {
                Stopped = ZeroIncome;
                return false;
            }
            var cheapest = model.Cheapest(c);
            // With every slot at its maximum there is nothing left but to save up for the location.
            if (cheapest == null || cheapest.m_cost >= price) break;
            var cost = cheapest.m_cost;

            if (c < conveyerLimit && cost > ProgressValues.conveyerCosts[c + 1])
            {
                BuildNextConveyer();
            }
            else
            {
                Upgrade(cheapest, cost);
            }
        }

        hours += (price / payout).ToDouble();
        LocationBoughtAt[location + 1] = hours;
        AddRow(string.Create(CultureInfo.CurrentCulture, $"Location {location + 2}"), "Location Purchase", price);
        return true;
    }

    private void BuildNextConveyer()
    {
        var next = c + 1;
        var cost = ProgressValues.conveyerCosts[next];
        hours += (cost / payout).ToDouble();
        if (fullSim) AddRow(ConveyerCaption(next), "Conveyor Purchase", cost);
        if (ConveyerBuiltAt[next] == null)
        {
            ConveyerBuiltAt[next] = hours;
            if (!fullSim) AddRow(ConveyerCaption(next), "Conveyor Purchase", cost);
        }
        c = next;
    }

    private void Upgrade(StationLevel slot, BigDouble cost)
    {
        var dt = (cost / payout).ToDouble();
        model.Buy(slot);
        hours += dt;
        var k = slot.m_levelIndex;
        if (!model.IsPartsQuality(slot))
        {
            if (fullSim) AddRow(ConveyerCaption(k), slot.m_name + " " + slot.m_currentLevel.ToString(CultureInfo.CurrentCulture), slot.m_cost);
            return;
        }

        var tier = CarPartUpgrade.GetUpgradeLevel(k, slot.m_currentLevel);
        if (tier <= tiers[k]) return;
        tiers[k] = tier;
        var level = string.Create(CultureInfo.CurrentCulture, $"Car Part Level {tier + 1}");
        if (fullSim) AddRow(ConveyerCaption(k), level, slot.m_cost);
        if (TierReachedAt[k][tier] == null)
        {
            TierReachedAt[k][tier] = hours;
            if (!fullSim) AddRow(ConveyerCaption(k), level, slot.m_cost);
        }
    }

    private string ConveyerCaption(int conveyer) =>
        conveyerCaptions[conveyer] ??= string.Create(CultureInfo.CurrentCulture, $"Conveyer {conveyer + 1}");

    private void AddRow(string number, string name, BigDouble cost) =>
        Rows.Add([number, name, DeveloperCsv.Amount(cost), DeveloperCsv.Amount(payout), SimulatorMenu.ConvertHourToTimeString(hours)]);
}

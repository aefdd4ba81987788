using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// The simulator's to-value run: one location, from a fresh plant, until the cheapest upgrade costs at least the
/// target. Lists every conveyer build and tier rise (and in full mode every other upgrade) with its time.
/// </summary>
internal sealed class ToValueRun
{
    private readonly SimulatorModel model;
    private readonly BigDouble target;
    private readonly int cap;
    private readonly int location;
    private readonly bool fullSim;

    /// <param name="cap">Highest conveyer index the run may build.</param>
    public ToValueRun(SimulatorModel model, int conveyerCount, BigDouble target, int cap, int location, bool fullSim)
    {
        this.model = model;
        this.target = target;
        this.cap = Math.Min(cap, conveyerCount - 1);
        this.location = location;
        this.fullSim = fullSim;
        model.BuildSlots(conveyerCount, namesFromTexts: true);
    }

    /// <summary>Each event's caption and the hours after it.</summary>
    public List<(string Caption, double Hours)> Events { get; } = new();
    /// <summary>Hours until the target is earned.</summary>
    public double Hours { get; private set; }
    public string? Stopped { get; private set; }

    public void Run()
    {
        if (model.basePayouts[0].Sign <= 0)
        {
            Stopped = TimesRun.ZeroIncome;
            return;
        }
        var tiers = new int[StationManager.ConveyerCount];
        model.ResetPayouts();
        model.ResetSlots();
        var c = 0;
        var hours = 0.0;

        while (true)
        {
            var payout = model.IncomePerHour(c, location);
            if (payout.Sign <= 0)
            {
                Stopped = TimesRun.ZeroIncome;
                return;
            }
            var cheapest = model.Cheapest(c);
            // With every slot at its maximum the rest of the target is simply earned.
            if (cheapest == null || cheapest.m_cost >= target)
            {
                Hours = hours + (target / payout).ToDouble();
                return;
            }
            var cost = cheapest.m_cost;

            if (c < cap && cost > ProgressValues.conveyerCosts[c + 1])
            {
                hours += (ProgressValues.conveyerCosts[c + 1] / payout).ToDouble();
                Events.Add((Caption("Conveyer {0} Built:", c + 2), hours));
                c++;
                continue;
            }

            var dt = (cost / payout).ToDouble();
            model.Buy(cheapest);
            hours += dt;
            var k = cheapest.m_levelIndex;
            if (model.IsPartsQuality(cheapest))
            {
                var tier = CarPartUpgrade.GetUpgradeLevel(k, cheapest.m_currentLevel);
                if (tier <= tiers[k]) continue;
                tiers[k] = tier;
                Events.Add((string.Format(CultureInfo.CurrentCulture, "Conveyer {0} Car Part {1}:", k + 1, tier), hours));
            }
            else if (fullSim)
            {
                Events.Add((string.Format(CultureInfo.CurrentCulture, "Conveyer {0} {1} {2}:", k + 1, cheapest.m_name, cheapest.m_currentLevel), hours));
            }
        }
    }

    private static string Caption(string format, int number) => string.Format(CultureInfo.CurrentCulture, format, number);
}

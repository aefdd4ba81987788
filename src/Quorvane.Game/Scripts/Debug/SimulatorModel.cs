using static Quorvane.Game.TextIndex;
using static Quorvane.Game.PremiumUpgradeTable;

namespace Quorvane.Game;

/// <summary>
/// The progression simulator's own plant: copies of every station's upgrade slots, the simulated car payouts and a
/// closed-form estimate of income per hour. Reads the economy tables live, so tuned values count from the next run.
/// </summary>
internal sealed class SimulatorModel
{
    private const int WorkerSpeedSlot = 1;
    private const int ConveyerSpeedSlot = 2;
    private const int ActiveWorkersSlot = 3;
    private const int SalesSpeedSlot = 2;
    private static readonly BigDouble MinutesPerHour = 60;

    public List<List<StationLevel>> conveyerLevels = new();
    public List<List<StationLevel>> parkingLevels = new();
    /// <summary>The payout table itself, not a copy.</summary>
    public List<BigDouble> basePayouts = ProgressValues.basePayouts;
    public List<BigDouble> currentPayouts = new();

    private string partsQualityName = "";
    // A pass of a run buys one slot, so the runs' estimate and search keep what they worked out before and redo only
    // the conveyer of that purchase, in the same order of operations, so the figures are those of working everything
    // out afresh. Within a conveyer each piece is kept with what it was worked out from and redone when that differs.
    private readonly bool[] incomeStale = new bool[StationManager.ConveyerCount];
    private readonly bool[] cheapestStale = new bool[StationManager.ConveyerCount];
    private readonly StationLevel?[] cheapestOf = new StationLevel?[StationManager.ConveyerCount];
    private SharedInputs shared;
    private bool sharedValid;
    private BigDouble location;
    private int[] travelFactors = [];
    private BigDouble multiplier;
    private BigDouble salesFactor;
    private readonly LineState[] lines = new LineState[StationManager.ConveyerCount];
    // sums[c]: the lines 0 to c added up; entries up to sumsValidTo hold.
    private readonly BigDouble[] sums = new BigDouble[StationManager.ConveyerCount];
    private int sumsValidTo = -1;
    private readonly (bool Valid, BigDouble BasePayout, float Factor, BigDouble Amount)[] growths =
        new (bool, BigDouble, float, BigDouble)[StationManager.ConveyerCount];

    /// <summary>
    /// New slots for conveyers 0 to <paramref name="conveyerCount"/> - 1, at level 1. They carry the templates' names,
    /// or with <paramref name="namesFromTexts"/> the current language's slot texts.
    /// </summary>
    public void BuildSlots(int conveyerCount, bool namesFromTexts)
    {
        conveyerLevels = new List<List<StationLevel>>();
        parkingLevels = new List<List<StationLevel>>();
        basePayouts = ProgressValues.basePayouts;
        Forget();
        partsQualityName = namesFromTexts ? LocalisationManager.CurrentTexts[PartsQualityText] : ProgressValues.baseConveyerLevels[Conveyer.PartLevelSlot].m_name;
        for (var c = 0; c < conveyerCount; c++)
        {
            var conveyerSlots = Copies(ProgressValues.baseConveyerLevels, c, namesFromTexts ? 0 : -1);
            conveyerSlots[Conveyer.PartLevelSlot].m_maxLevel = ProgressValues.upgradeLevels[c][^1];
            conveyerLevels.Add(conveyerSlots);
            parkingLevels.Add(Copies(ProgressValues.baseParkingLevels, c, namesFromTexts ? FirstLotSlotText : -1));
        }
    }

    /// <summary>Every slot back to level 1, priced from its template scaled by its conveyer's base payout.</summary>
    public void ResetSlots()
    {
        Forget();
        for (var c = 0; c < conveyerLevels.Count; c++)
        {
            Reset(conveyerLevels[c], ProgressValues.baseConveyerLevels, c);
            Reset(parkingLevels[c], ProgressValues.baseParkingLevels, c);
        }
    }

    public void ResetPayouts()
    {
        Forget();
        currentPayouts = new List<BigDouble>(basePayouts);
    }

    public bool IsPartsQuality(StationLevel slot) => slot.m_name == partsQualityName;

    /// <summary>Buys one level of <paramref name="slot"/>; a Parts Quality level raises its conveyer's payout, as on the floor.</summary>
    public void Buy(StationLevel slot)
    {
        incomeStale[slot.m_levelIndex] = true;
        cheapestStale[slot.m_levelIndex] = true;
        slot.UpgradeLevel();
        if (IsPartsQuality(slot))
        {
            var c = slot.m_levelIndex;
            currentPayouts[c] += PayoutGrowth(c);
        }
    }

    /// <summary>Estimated income per hour of conveyers 0 to <paramref name="currentConveyer"/> at location <paramref name="currentGarage"/>.</summary>
    public BigDouble GetAveragePayoutPerHour(int currentConveyer, int currentGarage)
    {
        // The slots may have been set from outside: read every one as it stands.
        Forget();
        return IncomePerHour(currentConveyer, currentGarage);
    }

    /// <summary>The cheapest slot below its maximum among conveyers 0 to <paramref name="currentConveyer"/>; ties keep the first met.</summary>
    public StationLevel? GetCheapestCurrentStationLevel(int currentConveyer)
    {
        Forget();
        return Cheapest(currentConveyer);
    }

    /// <summary>
    /// <see cref="GetAveragePayoutPerHour"/> for the runs, whose slots change through <see cref="Buy"/> and the resets
    /// only: lines untouched since the last call are taken as they were.
    /// </summary>
    public BigDouble IncomePerHour(int currentConveyer, int currentGarage)
    {
        var game = GameManager.Instance!;
        var pu = game.premiumUpgrades;
        var inputs = new SharedInputs(currentGarage, MovementSpeed.Level(pu), IncreasedMultiplier.Level(pu), BetterSalesNegotiation.Level(pu),
            game.doubleIncome, ProgressValues.timePowIncrease, ProgressValues.combinedInitialTime, ProgressValues.timeUpgradeDecrease);
        if (!sharedValid || !shared.Matches(inputs) || !SameTravelFactors(currentGarage))
        {
            Array.Clear(lines);
            Array.Fill(incomeStale, true);
            sumsValidTo = -1;
            shared = inputs;
            sharedValid = true;
            location = GameManager.LocationMultiplier(currentGarage);
            travelFactors = ProgressValues.travelMultipliers[..Math.Max(0, currentGarage + 1)];
            multiplier = location * new BigDouble(IncreasedMultiplier.Total(pu) + 1f) * (game.doubleIncome ? 2 : 1);
            salesFactor = new BigDouble(BetterSalesNegotiation.Total(pu) + 1f);
        }

        for (var c = 0; c <= currentConveyer; c++)
        {
            if (!incomeStale[c]) continue;
            incomeStale[c] = false;
            if (Refresh(c, inputs)) sumsValidTo = Math.Min(sumsValidTo, c - 1);
        }
        for (var c = sumsValidTo + 1; c <= currentConveyer; c++)
        {
            sums[c] = (c == 0 ? BigDouble.Zero : sums[c - 1]) + lines[c].Income;
            sumsValidTo = c;
        }
        return (currentConveyer < 0 ? BigDouble.Zero : sums[currentConveyer]) * MinutesPerHour;
    }

    /// <summary>Works line <paramref name="c"/>'s income out again where its levels or payout changed; true when it did.</summary>
    private bool Refresh(int c, SharedInputs inputs)
    {
        ref var line = ref lines[c];
        var conveyer = conveyerLevels[c];
        var workerSpeed = conveyer[WorkerSpeedSlot].m_currentLevel;
        var conveyerSpeed = conveyer[ConveyerSpeedSlot].m_currentLevel;
        var salesSpeed = parkingLevels[c][SalesSpeedSlot].m_currentLevel;
        var activeWorkers = conveyer[ActiveWorkersSlot].m_currentLevel;
        var partLevel = conveyer[Conveyer.PartLevelSlot].m_currentLevel;
        var payout = currentPayouts[c];
        var timesChanged = !line.Valid || line.WorkerSpeed != workerSpeed || line.ConveyerSpeed != conveyerSpeed
            || line.SalesSpeed != salesSpeed || line.ActiveWorkers != activeWorkers;
        if (!timesChanged && line.PartLevel == partLevel && line.Payout == payout) return false;

        if (timesChanged)
        {
            line.CarsPerMinute = CarsPerMinute(c, inputs, workerSpeed, conveyerSpeed, salesSpeed, activeWorkers);
            (line.WorkerSpeed, line.ConveyerSpeed, line.SalesSpeed, line.ActiveWorkers) = (workerSpeed, conveyerSpeed, salesSpeed, activeWorkers);
        }
        // Most purchases change only the times, which leave the value of a car as it was.
        var carValueChanged = !line.Valid || line.Payout != payout;
        if (!line.Valid || line.PartLevel != partLevel)
        {
            var parts = PartFactor(c, partLevel, ref line);
            carValueChanged |= parts != line.Parts;
            line.Parts = parts;
            line.PartLevel = partLevel;
        }
        line.Payout = payout;
        line.Valid = true;
        if (carValueChanged) line.CarValue = payout * line.Parts * multiplier * salesFactor;
        line.Income = line.CarValue * line.CarsPerMinute;
        return true;
    }

    // Cars a minute: 60 ÷ the seconds of one car, in single precision rounded after every step.
    private static BigDouble CarsPerMinute(int c, SharedInputs inputs, int workerSpeed, int conveyerSpeed, int salesSpeed, int activeWorkers)
    {
        var a = MathF.Pow(inputs.TimePowIncrease, c);
        var t = inputs.InitialTime;
        var d = inputs.TimeDecrease;
        var w = MathF.Pow(d, workerSpeed);
        var v = MathF.Pow(d, conveyerSpeed);
        var s = MathF.Pow(d, salesSpeed);

        var work = a * t / w * (float)(5 - activeWorkers);
        var belt = a * t / v * (float)(6 - activeWorkers);
        var walkShare = inputs.WalkingSpeed * -MovementSpeed.Fraction;
        var walk = 2f * (walkShare + 1f);
        var cycle = a * t / s + (work + belt + walk);
        return new BigDouble(60f / cycle);
    }

    // The product of the car-part factors reached; it changes only when the level passes a threshold.
    private static BigDouble PartFactor(int conveyer, int level, ref LineState line)
    {
        var thresholds = ProgressValues.upgradeLevels[conveyer];
        var reached = 0;
        while (reached < thresholds.Length && level >= thresholds[reached]) reached++;
        if (!line.Valid || line.ThresholdsReached != reached)
        {
            line.ThresholdsReached = reached;
            return CarPartUpgrade.CheckLevelAndUpgrade(conveyer, level);
        }
        return line.Parts;
    }

    private bool SameTravelFactors(int garage) =>
        ProgressValues.travelMultipliers.AsSpan(0, Math.Max(0, garage + 1)).SequenceEqual(travelFactors);

    private void Forget()
    {
        sharedValid = false;
        Array.Clear(lines);
        sumsValidTo = -1;
        Array.Fill(incomeStale, true);
        Array.Fill(cheapestStale, true);
    }

    private readonly record struct SharedInputs(
        int Garage, int WalkingSpeed, int IncreasedMultiplier, int BetterSales, bool DoubleIncome,
        float TimePowIncrease, float InitialTime, float TimeDecrease)
    {
        // Field by field: asked at every pass, where the generated equality costs more than the rest of the pass.
        public bool Matches(in SharedInputs other) =>
            Garage == other.Garage && WalkingSpeed == other.WalkingSpeed && IncreasedMultiplier == other.IncreasedMultiplier
            && BetterSales == other.BetterSales && DoubleIncome == other.DoubleIncome && TimePowIncrease.Equals(other.TimePowIncrease)
            && InitialTime.Equals(other.InitialTime) && TimeDecrease.Equals(other.TimeDecrease);
    }

    private struct LineState
    {
        public bool Valid;
        public int WorkerSpeed, ConveyerSpeed, SalesSpeed, ActiveWorkers, PartLevel, ThresholdsReached;
        public BigDouble Payout, Parts, CarValue, CarsPerMinute, Income;
    }

    /// <summary><see cref="GetCheapestCurrentStationLevel"/> for the runs: conveyers untouched since the last call keep their cheapest slot.</summary>
    public StationLevel? Cheapest(int currentConveyer)
    {
        StationLevel? cheapest = null;
        for (var c = 0; c <= currentConveyer; c++)
        {
            if (cheapestStale[c])
            {
                cheapestStale[c] = false;
                cheapestOf[c] = Cheaper(parkingLevels[c], Cheaper(conveyerLevels[c], null));
            }
            // The conveyer's own cheapest, met in the same order as slot by slot: only a strictly lower price wins.
            var own = cheapestOf[c];
            if (own != null && (cheapest == null || own.m_cost < cheapest.m_cost)) cheapest = own;
        }
        return cheapest;
    }

    // What a Parts Quality level adds to conveyer c's payout: the same every time while the tables stay.
    private BigDouble PayoutGrowth(int c)
    {
        ref var growth = ref growths[c];
        var factor = ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout;
        if (!growth.Valid || growth.BasePayout != basePayouts[c] || growth.Factor != factor)
        {
            growth = (true, basePayouts[c], factor, basePayouts[c] * factor);
        }
        return growth.Amount;
    }

    private static StationLevel? Cheaper(List<StationLevel> slots, StationLevel? cheapest)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.CheckLevel()) continue;
            if (cheapest == null || slot.m_cost < cheapest.m_cost) cheapest = slot;
        }
        return cheapest;
    }

    private static List<StationLevel> Copies(List<StationLevel> templates, int conveyer, int firstText)
    {
        var slots = new List<StationLevel>(templates.Count);
        for (var k = 0; k < templates.Count; k++)
        {
            var template = templates[k];
            var text = SlotText(firstText, k);
            var name = firstText < 0 ? template.m_name : LocalisationManager.CurrentTexts[text.Name];
            var description = firstText < 0 ? template.m_description : LocalisationManager.CurrentTexts[text.Description];
            slots.Add(new StationLevel(name, description, template.m_cost, template.m_costMultiplier, 1, template.m_maxLevel, conveyer));
        }
        return slots;
    }

    private void Reset(List<StationLevel> slots, List<StationLevel> templates, int conveyer)
    {
        for (var k = 0; k < slots.Count; k++)
        {
            slots[k].m_currentLevel = 1;
            slots[k].m_cost = templates[k].m_cost / basePayouts[0] * basePayouts[conveyer];
        }
    }
}

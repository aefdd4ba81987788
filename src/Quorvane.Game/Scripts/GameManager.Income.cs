using Quorvane.Engine;

namespace Quorvane.Game;

partial class GameManager
{
    private const double BoostKeptStepBackMinutes = 10.0;

    public int boostMinuteLength = 5;

    private readonly ClockStepWatch clockSteps = new();

    public BigDouble GetRegularMultiplier()
    {
        // Worked in single precision, as the shown payouts expect: level 5 gives 1.0499999523162842.
        var scaled = PremiumUpgradeTable.IncreasedMultiplier.Total(premiumUpgrades);
        var premiumFactor = (float)(1f + scaled);
        return currentMultiplier * premiumFactor * (doubleIncome ? 2 : 1);
    }

    public void AddMoney(BigDouble amountToAdd)
    {
        var boostFactor = currentBoostAmount >= 2 ? currentBoostAmount : 1;
        var marketingFactor = IsMarketingActive() ? 2 : 1;
        var added = amountToAdd * GetRegularMultiplier() * boostFactor * marketingFactor;
        CurrentMoney = currentMoney + added;
        MissionManager.Instance?.AdvanceMoneyMissions(added);
    }

    public void AddBoost(int boostAmount)
    {
        boostsActive.Add(new BoostItem(boostAmount, Clock.Now));
        currentBoostAmount += boostAmount;
    }

    public void UpdateBoosts()
    {
        var now = Clock.Now;
        FollowClockSteps(now);
        if (boostsActive.Count == 0) return;
        for (var i = 0; i < boostsActive.Count; i++)
        {
            var boost = boostsActive[i];
            if (!IsBoostOver(boost, now)) continue;
            currentBoostAmount -= boost.boostAmount;
            boostsActive.RemoveAt(i--);
        }
    }

    // A boost whose age reads negative started after a clock that has since been set back: it counts as over,
    // or it would run for as long as the clock stays behind.
    private bool IsBoostOver(BoostItem boost, DateTime now)
    {
        var age = LocalTime.Between(boost.boostActivated, now);
        return age < TimeSpan.Zero || age.TotalMinutes > boostMinuteLength;
    }

    protected override void Update()
    {
        if (launched && !reloadPending) FollowClockSteps(Clock.Now);
    }

    /// <summary>
    /// Read every frame, so a step of the clock is seen within a frame of it. A step back of up to ten minutes (a time
    /// sync) leaves every running boost the time it had left; a larger one ends them, as no boost may gain time from it.
    /// </summary>
    private void FollowClockSteps(DateTime now)
    {
        var step = clockSteps.StepBack(now);
        if (step == TimeSpan.Zero) return;
        var kept = step.TotalMinutes <= BoostKeptStepBackMinutes;
        if (kept)
        {
            foreach (var boost in boostsActive) boost.boostActivated = LocalTime.After(boost.boostActivated, -step);
        }
        else
        {
            boostsActive.Clear();
            currentBoostAmount = 0;
        }
        MonitisationManager.Instance?.FollowClockStepBack(step, kept);
    }

    /// <summary>The monetisation manager's marketing flag doubles income while set.</summary>
    private static bool IsMarketingActive() => MonitisationManager.Instance?.MarketingMultiplierActive ?? false;
}

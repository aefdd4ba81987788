/*
 * Runs marketing on a single end time, marketingEndTime, from which the time left is worked out
 * afresh whenever it is needed. A watched advert moves that end later through AddMarketingTime.
 * CheckMinutesRemaining, repeated from Start, switches the multiplier off once the end has passed
 * and opens the reminder in the last minutes. The reminder counts down in its own one-second
 * routine, which MoveMarketingEnd stops whenever the end changes.
 */
using System.Collections;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

partial class MonitisationManager
{
    private const float ReminderMinutes = 3f;
    private static readonly string ReminderPrefix = IconNames.Tag(IconNames.Marketing) + " ";

    public ProgressBar? MarketingScreenProgressBar;
    public Label[] timeRemainingTexts = [];
    public MarketingScreen? marketingScreen;
    public GameObject? marketingReminderButton;
    public Label? marketingReminderButtonText;

    private Routine? marketingWarning;

    private void AddMarketingTime()
    {
        // Running time is extended, so 20 minutes left become 50; otherwise the 30 minutes count
        // from now. The flag has to be read here, before it is set below.
        var from = MarketingMultiplierActive ? marketingEndTime : Clock.Now;
        MoveMarketingEnd(LocalTime.After(from, TimeSpan.FromMinutes(marketingMinutesStep)));
        MarketingMultiplierActive = true;
        TimeRemainingAdButtonPanel?.SetActive(true);
        if (marketingScreen != null && marketingScreen.GameObject.ActiveInHierarchy) marketingScreen.SetUp();
        CheckMinutesRemaining();
    }

    public void CheckMinutesRemaining()
    {
        // AddMarketingTime and LoadData set the flag before they call this, or the new time would
        // not be shown.
        if (!MarketingMultiplierActive) return;
        var remaining = MarketingRemaining();
        if (remaining.TotalSeconds < 0)
        {
            MarketingMultiplierActive = false;
            if (MarketingScreenProgressBar != null) MarketingScreenProgressBar.Percent = 0f;
            TimeRemainingAdButtonPanel?.SetActive(false);
        }
        else
        {
            if (adMarketingButton != null)
            {
                // With a cap of 120 and a step of 30, the claim opens at 90 minutes left or fewer,
                // so one more advert cannot pass the cap.
                adMarketingButton.Interactable = remaining.TotalMinutes <= maxMarketingMinutes - marketingMinutesStep && (AdAvailable || AdsRemoved);
            }
            // The ActiveSelf test keeps this repeated check from starting a second countdown
            // beside a visible one.
            if (remaining.TotalMinutes <= ReminderMinutes && marketingReminderButton != null && !marketingReminderButton.ActiveSelf)
            {
                SetText(marketingReminderButtonText, ReminderText(remaining));
                marketingReminderButton.SetActive(true);
                marketingWarning = StartRoutine(UpdateMarketingWarning());
            }
        }
        UpdateTextAndProgressBar();
    }

    public void AddMaxMinutes(int extraMinutesAdded)
    {
        // Raising the cap from 120 to 150 also raises the claim limit from 90 to 120 minutes left,
        // which the check applies if marketing is running.
        maxMarketingMinutes += extraMinutesAdded;
        CheckMinutesRemaining();
    }

    public void UpdateTextAndProgressBar()
    {
        var remaining = MarketingRemaining();
        var text = remaining.TotalSeconds < 0 ? "0m" : RemainingText(remaining);
        foreach (var label in timeRemainingTexts) label.Text = text;
        if (MarketingScreenProgressBar != null)
        {
            // 30 minutes left of 120 fill 25 percent; past the end the difference is negative and
            // the bar stays at 0.
            MarketingScreenProgressBar.Percent = remaining.TotalSeconds < 0 ? 0f : (float)remaining.TotalMinutes / maxMarketingMinutes * 100f;
        }
        Label.RebuildAll();
    }

    public string GetRemainingMarketingTimeString() => RemainingText(MarketingRemaining());

    public IEnumerator UpdateMarketingWarning()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            var remaining = MarketingRemaining();
            SetText(marketingReminderButtonText, ReminderText(remaining));
            // A button hidden from elsewhere also ends the routine, so a later check can start a
            // fresh one.
            if (!MarketingMultiplierActive || remaining.TotalSeconds <= 0 || marketingReminderButton == null || !marketingReminderButton.ActiveSelf)
            {
                marketingReminderButton?.SetActive(false);
                yield break;
            }
        }
    }

    private TimeSpan MarketingRemaining() => LocalTime.Between(Clock.Now, marketingEndTime);

    /// <summary>A new end time ends the reminder of the old one; the next check starts it again when the end is near.</summary>
    private void MoveMarketingEnd(DateTime end)
    {
        marketingEndTime = end;
        StopRoutine(marketingWarning);
        marketingWarning = null;
        marketingReminderButton?.SetActive(false);
    }

    /// <summary>Whole hours (when at least one) then minutes (when above 0): "1h30m", "1h", "45m"; under a minute reads nothing.</summary>
    private static string RemainingText(TimeSpan remaining)
    {
        var text = "";
        if (remaining.TotalHours >= 1) text += Count((int)remaining.TotalHours) + "h";
        if (remaining.Minutes > 0) text += Count(remaining.Minutes) + "m";
        return text;
    }

    private static string ReminderText(TimeSpan remaining) =>
        ReminderPrefix + (remaining.TotalHours >= 1 ? Count((int)remaining.TotalHours) + "h" : "") + Count(remaining.Minutes) + "m" + Count(remaining.Seconds) + "s";
}

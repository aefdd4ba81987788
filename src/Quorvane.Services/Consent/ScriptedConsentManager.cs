namespace Quorvane.Services;

/// <summary>How one consent form is answered in a test.</summary>
public enum ConsentAnswer
{
    Allow,
    Refuse,
    Fail,
}

/// <summary>
/// A consent SDK for tests: the consent may be given from the start, updates may fail, and each form is answered
/// by the next entry of <see cref="FormAnswers"/> (allow when none is left). Completions run at once.
/// </summary>
public sealed class ScriptedConsentManager : IConsentManager
{
    public bool CanRequestAds { get; set; }
    /// <summary>Updates fail while set.</summary>
    public bool UpdateFails { get; set; }
    public Queue<ConsentAnswer> FormAnswers { get; } = new();
    public int Updates { get; private set; }
    public int Forms { get; private set; }
    public int Resets { get; private set; }
    public MaxAdContentRating? Rating { get; private set; }

    public void RequestConsentInfoUpdate(Action<ConsentError?> onComplete)
    {
        Updates++;
        onComplete(UpdateFails ? new ConsentError("no network") : null);
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        Forms++;
        var answer = FormAnswers.Count > 0 ? FormAnswers.Dequeue() : ConsentAnswer.Allow;
        if (answer == ConsentAnswer.Fail)
        {
            onDismissed(new ConsentError("form failed"));
            return;
        }
        CanRequestAds = answer == ConsentAnswer.Allow;
        onDismissed(null);
    }

    public void Reset()
    {
        Resets++;
        CanRequestAds = false;
    }

    public void SetMaxAdContentRating(MaxAdContentRating rating) => Rating = rating;
}

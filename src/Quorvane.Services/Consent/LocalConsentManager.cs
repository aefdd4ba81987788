using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the consent SDK on the desktop, where no form can be shown: the update succeeds and the "form" is
/// answered at once with consent given. Like the real SDK it keeps the answer across runs (in the preferences) until
/// it is reset. Each step is logged.
/// </summary>
public sealed class LocalConsentManager : IConsentManager
{
    /// <summary>Present, and 1, while consent is given.</summary>
    public const string ConsentKey = "LocalAdvertConsent";

    public bool CanRequestAds => Preferences.GetInt(ConsentKey) == 1;

    public void RequestConsentInfoUpdate(Action<ConsentError?> onComplete)
    {
        Log.Info("Consent information updated (local)");
        onComplete(null);
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        if (!CanRequestAds)
        {
            Log.Info("Consent form answered (local): adverts allowed");
            Preferences.SetInt(ConsentKey, 1);
        }
        onDismissed(null);
    }

    public void Reset()
    {
        Log.Info("Consent reset (local)");
        Preferences.DeleteKey(ConsentKey);
    }

    public void SetMaxAdContentRating(MaxAdContentRating rating) => Log.Info("Max advert content rating " + rating);
}

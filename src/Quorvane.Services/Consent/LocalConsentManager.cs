using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the consent SDK on the desktop, where no form can be shown: the update succeeds, the "form" is
/// answered at once with consent given, and the consent lasts until reset or the stand-in is dropped. Each step is logged.
/// </summary>
public sealed class LocalConsentManager : IConsentManager
{
    private bool consented;

    public bool CanRequestAds => consented;

    public void RequestConsentInfoUpdate(Action<ConsentError?> onComplete)
    {
        Log.Info("Consent information updated (local)");
        onComplete(null);
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        if (!consented) Log.Info("Consent form answered (local): adverts allowed");
        consented = true;
        onDismissed(null);
    }

    public void Reset()
    {
        Log.Info("Consent reset (local)");
        consented = false;
    }

    public void SetMaxAdContentRating(MaxAdContentRating rating) => Log.Info("Max advert content rating " + rating);
}

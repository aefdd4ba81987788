namespace Quorvane.Services;

/// <summary>Why a consent update or form failed.</summary>
public sealed record ConsentError(string Message);

/// <summary>The highest content rating of the adverts that may be requested.</summary>
public enum MaxAdContentRating
{
    G,
    PG,
    T,
    MA,
}

/// <summary>
/// The consent-management SDK: holds the player's advertising consent across runs. Its completions are delivered on
/// the main thread.
/// </summary>
public interface IConsentManager
{
    /// <summary>The stored consent lets adverts be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Refreshes the consent information; completes with no error on success.</summary>
    void RequestConsentInfoUpdate(Action<ConsentError?> onComplete);

    /// <summary>Shows the consent form when one is required and completes when it is dismissed (at once when none is).</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed);

    /// <summary>Forgets the stored consent, so the next update asks again.</summary>
    void Reset();

    /// <summary>Applies the request setting for the highest advert content rating to the SDK's own advert library.</summary>
    void SetMaxAdContentRating(MaxAdContentRating rating);
}

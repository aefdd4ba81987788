using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game;

partial class MonitisationManager
{
    private const string ChildDirectedKey = "is_child_directed";
    private const float UltimateButtonDelay = 3f;

    /// <summary>The ad SDK's application key: a setting of the game, never written to the log.</summary>
    public string appKey = "7c3b04e9a";
    public GameObject? blocker;
    public GameObject? consentPrompt;
    public LandingScreen? landingScreen;

    private bool gateOpened;
    private bool inMenuBeforeGate;
    private bool adSdkRequested;

    public void ShowConsentForm()
    {
        consentManager.SetMaxAdContentRating(MaxAdContentRating.T);
        adMediation.SetMetaData(ChildDirectedKey, "false");
        blocker?.SetActive(true);
        // Read before SetInMenu(true) overwrites the state; OpenGate needs it to decide whether to
        // leave the menu.
        inMenuBeforeGate = Game.currentGameState == GameManager.GameState.INMENU;
        Game.SetInMenu(true);

        if (noAds)
        {
            OpenGate();
            return;
        }
        if (consentManager.CanRequestAds)
        {
            Log.Info("CAN REQUEST ADS");
            OpenGate();
            InitialiseAds();
            return;
        }
        consentManager.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    /// <summary>
    /// On an error, or when adverts are still not allowed after the form, the prompt appears and
    /// the blocker stays up. ResetAndShowConsentForm brings the player back through here.
    /// </summary>
    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error != null)
        {
            Log.Error("Consent error: " + error.Message);
            consentPrompt?.SetActive(true);
            return;
        }
        consentManager.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                Log.Error("CONSENT FORM ERROR: " + formError.Message);
                consentPrompt?.SetActive(true);
            }
            else if (consentManager.CanRequestAds)
            {
                Log.Info("CAN REQUEST ADS");
                InitialiseAds();
            }
            else
            {
                Log.Info("SHOW CONSENT PROMPT");
                consentPrompt?.SetActive(true);
            }
        });
    }

    public void ResetAndShowConsentForm()
    {
        consentManager.Reset();
        consentManager.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    public void SdkInitializationCompletedEvent()
    {
        Log.Info("Ad SDK reported its initialisation");
        OpenGate();
    }

    /// <summary>The SDK is asked once per run; a second allowed answer waits for the first request's completion.</summary>
    private void InitialiseAds()
    {
        if (adSdkRequested) return;
        adSdkRequested = true;
        adMediation.Init(appKey, AdUnit.RewardedVideo);
    }

    /// <summary>Opens the game once per run, so the location is loaded once.</summary>
    private void OpenGate()
    {
        if (gateOpened) return;
        gateOpened = true;
        blocker?.SetActive(false);
        // A screen the load opened (the offline payout, the review request) keeps its menu state.
        if (!inMenuBeforeGate) Game.SetInMenu(false);
        landingScreen?.InitiateLoading();
        // An ultimate button that fell due behind the gate starts its delay only now, and the flag
        // is cleared so that it is scheduled once.
        if (!ultimateButtonDue) return;
        ultimateButtonDue = false;
        ShowAdButton(UltimateButton, UltimateButtonDelay);
    }
}

/*
 * Follows the consent gate from launch to the first loaded location, using a GameRig whose consent
 * form, ad SDK and online services are controlled by the test. A launch either opens the gate,
 * which hides the blocker and loads location 1, or leaves it closed until the SDK reports ready or
 * the player answers the prompt. Answers are queued before the rig starts, since the launch
 * already uses the first one. Later tests cover repeated answers, progress resets, the desktop
 * consent and the calls passed on to the SDK.
 */
using Quorvane.Engine;
using Quorvane.Services;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class ConsentGateTests
{
    /// <summary>
    /// NoAdsOwned is set up through the save, and the other cases through the consent settings.
    /// FormAllows needs no setting of its own, because a form with no queued answer allows adverts.
    /// </summary>
    public enum Launch
    {
        NoAdsOwned,
        AdsAlreadyAllowed,
        FormAllows,
        FormRefuses,
        FormFails,
        UpdateFails,
    }

    /// <summary>
    /// Adverts that were already allowed start the SDK and open the gate without waiting for it.
    /// Adverts allowed by the form in this launch start the SDK too, but the gate stays closed
    /// until it reports ready.
    /// </summary>
    public static TheoryData<Launch, bool, bool, int, string?> Paths => new()
    {
        // launch, gate open before the SDK reports ready, prompt shown, SDK initialisations, error logged
        { Launch.NoAdsOwned, true, false, 0, null },
        { Launch.AdsAlreadyAllowed, true, false, 1, null },
        { Launch.FormAllows, false, false, 1, null },
        { Launch.FormRefuses, false, true, 0, null },
        { Launch.FormFails, false, true, 0, "CONSENT FORM ERROR: form failed" },
        { Launch.UpdateFails, false, true, 0, "Consent error: no network" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_launch_path_opens_the_gate_or_shows_the_prompt(Launch launch, bool openAtOnce, bool prompt, int initialisations, string? error)
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c =>
            {
                c.CanRequestAds = launch == Launch.AdsAlreadyAllowed;
                c.UpdateFails = launch == Launch.UpdateFails;
                if (launch == Launch.FormRefuses) c.FormAnswers.Enqueue(ConsentAnswer.Refuse);
                if (launch == Launch.FormFails) c.FormAnswers.Enqueue(ConsentAnswer.Fail);
            }) with { Save = data => data.noAds = launch == Launch.NoAdsOwned });
        var m = rig.Monitisation;
        rig.Seconds(0.5f);

        Assert.Equal(openAtOnce, !m.blocker!.ActiveSelf);
        // Location 1 is loaded by the opening of the gate, so a closed gate must leave this list
        // empty.
        Assert.Equal(openAtOnce ? [1] : [], rig.Locations);
        Assert.Equal(prompt, m.consentPrompt!.ActiveInHierarchy);
        Assert.Equal(initialisations, rig.Ads.InitKeys.Count);
        // Passes on an empty list, so the paths that do not start the SDK need no branch here.
        Assert.All(rig.Ads.InitKeys, key => Assert.Equal("7c3b04e9a", key));
        // The consent information is requested just on the paths that still need an answer. Owning
        // the advert removal or having consent already skips the request.
        Assert.Equal(launch is Launch.NoAdsOwned or Launch.AdsAlreadyAllowed ? 0 : 1, rig.Consent.Updates);
        Assert.Equal(openAtOnce ? GameManager.GameState.INGAME : GameManager.GameState.INMENU, rig.Game.currentGameState);
        if (error != null) Assert.Contains(error, rig.Log.Errors);
        // The rating and the child flag are expected on every path, even where the SDK is not
        // started.
        Assert.Equal(MaxAdContentRating.T, rig.Consent.Rating);
        Assert.Equal("false", rig.Ads.MetaData["is_child_directed"]);

        // The SDK's report of its initialisation opens a closed gate, and loads nothing more when it is open.
        if (initialisations == 0) return;
        rig.Ads.CompleteInitialisation();
        rig.Seconds(0.5f);
        Assert.False(m.blocker.ActiveSelf);
        Assert.Equal([1], rig.Locations);
        // The longer wait gives a second load time to show itself, so the unchanged list proves
        // that the late report did not load the location again.
        rig.Seconds(5f);
        Assert.Equal([1], rig.Locations);
        Assert.False(rig.Game.landingScreen!.ActiveSelf);
    }

    [Fact]
    public void The_prompt_button_resets_the_consent_and_asks_again_until_adverts_are_allowed()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c =>
        {
            // The launch uses up the first refusal, the first press of the button the second, and
            // the second press the allowed answer.
            c.FormAnswers.Enqueue(ConsentAnswer.Refuse);
            c.FormAnswers.Enqueue(ConsentAnswer.Refuse);
            c.FormAnswers.Enqueue(ConsentAnswer.Allow);
        }));
        var prompt = rig.Monitisation.consentPrompt!;
        var button = prompt.GetComponentInChildren<Button>()!;
        Assert.Equal("UNDERSTOOD", button.GetComponentInChildren<Label>()!.Text);
        Assert.StartsWith("In order to keep this game free", rig.Monitisation.consentText!.Text);

        button.OnClick.Invoke();
        // A refusal leaves the prompt up. The consent was reset before asking, and the SDK has
        // still not been started.
        Assert.True(prompt.ActiveSelf);
        Assert.Equal(1, rig.Consent.Resets);
        Assert.Empty(rig.Ads.InitKeys);

        button.OnClick.Invoke();
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(2, rig.Consent.Resets);
        Assert.Single(rig.Ads.InitKeys);
        rig.Seconds(1f);
        // Allowing adverts closes the prompt but does not open the gate. That waits for the SDK's
        // report below, however much time passes.
        Assert.Empty(rig.Locations);

        rig.Ads.CompleteInitialisation();
        rig.Seconds(1f);
        Assert.Equal([1], rig.Locations);
        Assert.False(rig.Monitisation.blocker!.ActiveSelf);
    }

    [Fact]
    public void A_network_restored_after_a_failed_update_leads_through_the_form_into_the_game()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.UpdateFails = true));
        Assert.True(rig.Monitisation.consentPrompt!.ActiveInHierarchy);

        // The button repeats the whole request, so the update has to succeed before it is pressed.
        // The form then allows adverts, as no answer is queued.
        rig.Consent.UpdateFails = false;
        rig.Monitisation.consentPrompt.GetComponentInChildren<Button>()!.OnClick.Invoke();
        rig.Ads.CompleteInitialisation();
        rig.Seconds(0.5f);

        // The count of one shows that the failed update at launch did not get as far as the form.
        Assert.Equal(1, rig.Consent.Forms);
        Assert.Equal([1], rig.Locations);
    }

    [Fact]
    public void A_second_allowed_answer_before_the_sdk_is_ready_does_not_initialise_it_again()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation());
        Assert.Single(rig.Ads.InitKeys);

        rig.Monitisation.ResetAndShowConsentForm();
        Assert.Single(rig.Ads.InitKeys);
        rig.Ads.CompleteInitialisation();
        // The second report is deliberate: a repeated ready signal must not load location 1 twice.
        rig.Ads.CompleteInitialisation();
        rig.Seconds(4f);

        Assert.Equal([1], rig.Locations);
    }

    [Fact]
    public void A_payout_opened_by_the_load_keeps_the_menu_state_when_the_gate_opens()
    {
        // Owning the advert removal opens the gate during launch, which would normally set INGAME.
        // Thirty minutes away also brings up the idle payout, and its INMENU state must win.
        using var rig = new GameRig(GameRigOptions.Monitisation() with { Save = data =>
        {
            data.noAds = true;
            data.lastLogoffTime = GameRigOptions.ScreensStart.AddMinutes(-30);
        } });

        Assert.True(rig.Game.idlePayoutScreen!.GameObject.ActiveSelf);
        Assert.Equal(GameManager.GameState.INMENU, rig.Game.currentGameState);
    }

    [Fact]
    public void A_progress_reset_forgets_the_consent_and_the_new_run_asks_again()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        rig.Game.ResetProgress();
        Assert.Equal(1, rig.Consent.Resets);
        Assert.False(rig.Consent.CanRequestAds);
    }

    /// <summary>
    /// Counts the log line written when the local form is answered. A move to another garage starts
    /// a new run without asking, so the count stays at one, and a progress reset raises it to two.
    /// </summary>
    [Fact]
    public void The_desktop_consent_is_kept_across_runs_until_a_progress_reset_forgets_it()
    {
        const string answered = "Consent form answered (local): adverts allowed";
        using var rig = new GameRig(GameRigOptions.Screens);
        Assert.Single(rig.Log.Infos, line => line == answered);

        rig.Game.UpgradeGarageAndReset(1);
        rig.Seconds(2f);
        Assert.Equal(1, rig.Game.currentGarage);
        Assert.Single(rig.Log.Infos, line => line == answered);
        // A newly made manager also reports the consent, so the answer is held outside the
        // instance that received it.
        Assert.True(new LocalConsentManager().CanRequestAds);

        rig.Game.ResetProgress();
        rig.Seconds(1f);
        Assert.Equal(2, rig.Log.Infos.Count(line => line == answered));
    }

    [Fact]
    public void Pause_and_resume_reach_the_ad_sdk_and_the_online_services_start_in_production()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation());
        rig.Host.SendPause(true);
        rig.Host.SendPause(false);

        // Both directions are passed on in order, so the SDK learns of the resume as well as the
        // pause.
        Assert.Equal([true, false], rig.Ads.Pauses);
        // The remote configuration starts the same services with the default options.
        Assert.Equal([null, "production"], rig.Online.Environments);
        Assert.True(rig.Ads.Validated);
        Assert.True(rig.Ads.TrackingNetwork);
    }
}

using System.Collections;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

partial class GameManager
{
    public bool reviewRequested;
    public GameObject? reviewScreen;
    public GameObject? reviewObjParent;
    /// <summary>Makes the platform's review manager; set by the scene.</summary>
    public Func<IReviewManager> reviewManagerFactory = null!;
    public IReviewManager? _reviewManager;
    public ReviewInfo? _playReviewInfo;

    // The wait for the new-multiplier pop-up to go before the review screen shows; a decline meanwhile ends it.
    private Routine? reviewScreenWait;

    public void ShowReviewRequestScreen()
    {
        SetInMenu(true);
        // After a travel the new-multiplier pop-up is still up over the reloaded plant, above every screen: the
        // request waits until it has gone, so that neither hides the other's text.
        if (Objects.FindFirst<NewMultiplierScreen>() == null) reviewScreen?.SetActive(true);
        else reviewScreenWait = StartRoutine(ShowReviewScreenOnceClear());
        reviewRequested = true;
    }

    private IEnumerator ShowReviewScreenOnceClear()
    {
        while (Objects.FindFirst<NewMultiplierScreen>() != null) yield return null;
        reviewScreen?.SetActive(true);
    }

    public void RequestReview()
    {
        StartRoutine(RequestAndroidReview());
        SetInMenu(false);
    }

    /// <summary>Bound to the review screen's decline button: hides it and returns to the game.</summary>
    public void DeclineReview()
    {
        StopRoutine(reviewScreenWait);
        reviewScreen?.SetActive(false);
        SetInMenu(false);
    }

    public IEnumerator RequestAndroidReview()
    {
        _reviewManager = reviewManagerFactory();
        var request = _reviewManager.RequestReviewFlowAsync();
        while (!request.IsCompleted) yield return null;
        // Reading Result of a failed or cancelled request would throw, so the routine ends here.
        if (!request.IsCompletedSuccessfully) yield break;

        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlowAsync(_playReviewInfo);
        while (!launch.IsCompleted) yield return null;
        _playReviewInfo = null;
    }

    /// <summary>The review screen's texts in <paramref name="language"/>; called at every language change.</summary>
    private void UpdateReviewTexts(int language)
    {
        if (reviewObjParent == null) return;
        SetText(reviewObjParent.GetChild(ReviewScreenBuilder.Title), LocalisationManager.Texts(language)[ReviewTitleText]);
        SetText(reviewObjParent.GetChild(ReviewScreenBuilder.Message), LocalisationManager.Texts(language)[ReviewRequestText]);
        SetText(reviewObjParent.GetChild(ReviewScreenBuilder.AcceptButton).GetChild(UiKit.ButtonCaption), LocalisationManager.Texts(language)[ReviewAcceptText].ToUpperInvariant());
    }
}

/*
 * Prompts for a review in menu state; on acceptance a routine requests the review info and
 * launches the platform's flow with it, while play resumes.
 */
using System.Collections;

namespace Quorvane.Game;

partial class GameManager
{
    public void ShowReviewRequestScreen()
    {
        SetInMenu(true);
        reviewScreen?.SetActive(true);
        // Saved with the game, so a later load does not prompt again.
        reviewRequested = true;
    }

    public void RequestReview()
    {
        StartRoutine(RequestAndroidReview());
        SetInMenu(false);
    }

    /// <summary>Bound to the review screen's decline button: hides it and returns to the game.</summary>
    public void DeclineReview()
    {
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
}

namespace Quorvane.Services;

/// <summary>The platform's in-app review flow: ask for a flow, then launch it with what the request returned.</summary>
public interface IReviewManager
{
    /// <summary>Completes with the review information, or faults when the platform cannot offer a review now.</summary>
    Task<ReviewInfo> RequestReviewFlowAsync();

    /// <summary>Shows the platform's review dialog; completes when the dialog is done, whatever the player did.</summary>
    Task LaunchReviewFlowAsync(ReviewInfo info);
}

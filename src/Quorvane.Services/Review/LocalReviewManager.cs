using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>Stands in for the store's review flow on the desktop: logs the request and completes at once.</summary>
public sealed class LocalReviewManager : IReviewManager
{
    public Task<ReviewInfo> RequestReviewFlowAsync()
    {
        Log.Info("In-app review requested");
        return Task.FromResult(new ReviewInfo());
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        Log.Info("In-app review launched");
        return Task.CompletedTask;
    }
}

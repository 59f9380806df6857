using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// The desktop has no store to rate the game in: a review request is recorded and answered at once as
/// prepared, and launching it only records that the rating dialog would have opened.
/// </summary>
public sealed class RecordedReviewService(ServiceCallRecord? record = null) : IReviewService
{
    public int RequestCount { get; private set; }
    public int LaunchCount { get; private set; }

    public ReviewFlowRequest RequestReviewFlow()
    {
        RequestCount++;
        record?.Write("review", "RequestReviewFlow");
        var request = new ReviewFlowRequest();
        request.Complete(true);
        return request;
    }

    public void LaunchReviewFlow(ReviewFlowRequest request)
    {
        if (!request.IsDone || !request.IsSuccessful) return;
        LaunchCount++;
        record?.Write("review", "LaunchReviewFlow");
        Log.Info("Review: the store's rating dialog would open here.");
    }
}

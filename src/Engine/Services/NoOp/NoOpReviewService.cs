namespace Rerodazuvev.Engine.Services.NoOp;

/// <summary>Answers every request at once as unsuccessful, so a routine waiting for it never hangs.</summary>
internal sealed class NoOpReviewService : IReviewService
{
    public static readonly NoOpReviewService Instance = new();

    public ReviewFlowRequest RequestReviewFlow()
    {
        var request = new ReviewFlowRequest();
        request.Complete(false, "No review service is available.");
        return request;
    }

    public void LaunchReviewFlow(ReviewFlowRequest request) { }
}

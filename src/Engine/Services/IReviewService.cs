namespace Rerodazuvev.Engine.Services;

/// <summary>The store's in-app review: prepare a review flow, then (optionally) launch it. Never blocks the game.</summary>
public interface IReviewService
{
    /// <summary>Asks for a review flow; the returned request completes later.</summary>
    ReviewFlowRequest RequestReviewFlow();

    /// <summary>Shows the review dialog of a successfully prepared flow; other requests are ignored.</summary>
    void LaunchReviewFlow(ReviewFlowRequest request);
}

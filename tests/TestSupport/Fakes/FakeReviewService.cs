using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>Records review requests; they stay open until the test calls <see cref="CompletePending"/> (or <see cref="AutoComplete"/> is set).</summary>
public sealed class FakeReviewService : IReviewService
{
    public List<ReviewFlowRequest> Requests { get; } = new();
    public List<ReviewFlowRequest> Launched { get; } = new();

    /// <summary>When set, each request completes at once with this outcome.</summary>
    public bool? AutoComplete { get; set; }

    public ReviewFlowRequest RequestReviewFlow()
    {
        var request = new ReviewFlowRequest();
        Requests.Add(request);
        if (AutoComplete is bool ok) request.Complete(ok);
        return request;
    }

    public void LaunchReviewFlow(ReviewFlowRequest request) => Launched.Add(request);

    public void CompletePending(bool successful = true)
    {
        foreach (var r in Requests) if (!r.IsDone) r.Complete(successful);
    }
}

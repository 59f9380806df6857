namespace Rerodazuvev.Engine.Services;

/// <summary>
/// One asynchronous request for a review flow. A routine waits for it with
/// <c>Wait.Until(() =&gt; request.IsDone)</c>; <see cref="Completed"/> is raised once, on the frame thread.
/// </summary>
public sealed class ReviewFlowRequest
{
    public bool IsDone { get; private set; }

    /// <summary>True when a flow was prepared and may be launched.</summary>
    public bool IsSuccessful { get; private set; }

    public string? Error { get; private set; }

    public event Action<ReviewFlowRequest>? Completed;

    /// <summary>Called by the service when the request is answered; later calls are ignored.</summary>
    public void Complete(bool successful, string? error = null)
    {
        if (IsDone) return;
        IsDone = true;
        IsSuccessful = successful;
        Error = successful ? null : error ?? "The review flow could not be prepared.";
        Completed?.Invoke(this);
    }
}

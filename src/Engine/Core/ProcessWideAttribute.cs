namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Marks a static that rightly outlives a run (set once at set-up, given by the platform, a cache that checks what
/// it was made for, a stamp that only grows), with the reason why. A new run leaves it as it is.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}

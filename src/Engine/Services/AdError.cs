namespace Rerodazuvev.Engine.Services;

/// <summary>Why an ad could not be loaded or shown (the callbacks' failure payload).</summary>
public readonly record struct AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

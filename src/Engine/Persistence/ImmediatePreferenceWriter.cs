namespace Rerodazuvev.Engine.Persistence;

/// <summary>Writes each snapshot on the caller's thread as it comes (memory backends, where a write costs nothing).</summary>
public sealed class ImmediatePreferenceWriter(IPreferenceBackend backend) : IPreferenceWriter
{
    private readonly SaveFailureLog failures = new();
    private PreferenceData? failed;

    public bool HasUnwrittenData => failed is not null;
    public string? LastFailure => failures.LastFailure;

    public void Submit(PreferenceData current) => Write(current.Clone());

    public bool Flush(TimeSpan timeout)
    {
        if (failed is not null) Write(failed);
        return failed is null;
    }

    private void Write(PreferenceData snapshot)
    {
        try
        {
            backend.Save(snapshot);
            failed = null;
            failures.Succeeded();
        }
        catch (Exception e) when (SaveFailureLog.IsDiskFault(e))
        {
            failed = snapshot;
            failures.Failed(e);
        }
    }

    public void Dispose() { }
}

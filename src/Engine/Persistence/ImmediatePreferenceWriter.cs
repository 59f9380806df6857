namespace Rerodazuvev.Engine.Persistence;

/// <summary>Writes each snapshot on the caller's thread as it comes (memory backends, where a write costs nothing).</summary>
public sealed class ImmediatePreferenceWriter(IPreferenceBackend backend) : IPreferenceWriter
{
    private readonly SaveFailureLog failures = new();
    private PreferenceData? failed;

    public bool HasUnwrittenData => failed is not null;
    public string? LastFailure => failures.LastFailure;

    // The backend copies what it keeps (a memory backend clones, a file serializes), so no copy is made here.
    public void Submit(PreferenceData current) => Write(current);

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
            failed = ReferenceEquals(snapshot, failed) ? snapshot : snapshot.Clone();
            failures.Failed(e);
        }
    }

    public void Dispose() { }
}

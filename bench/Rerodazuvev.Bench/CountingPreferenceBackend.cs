using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Bench;

/// <summary>Counts the writes that reach the real file backend (the writer's thread calls it, so the count is atomic).</summary>
public sealed class CountingPreferenceBackend(IPreferenceBackend inner) : IPreferenceBackend
{
    private int writes;

    public int Writes => Volatile.Read(ref writes);

    public PreferenceData Load() => inner.Load();

    public void Save(PreferenceData data)
    {
        inner.Save(data);
        Interlocked.Increment(ref writes);
    }
}

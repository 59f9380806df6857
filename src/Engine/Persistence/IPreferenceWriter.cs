namespace Rerodazuvev.Engine.Persistence;

/// <summary>Takes copies of the preference values and puts them on the backend, now or on a thread of its own.</summary>
public interface IPreferenceWriter : IDisposable
{
    /// <summary>Copies <paramref name="current"/> (the copy is the snapshot to write); returns at once.</summary>
    void Submit(PreferenceData current);

    /// <summary>Writes what was submitted and waits for it; true when it is on the backend.</summary>
    bool Flush(TimeSpan timeout);

    /// <summary>Whether a submitted snapshot is not on the backend yet (waiting, being written, or failed).</summary>
    bool HasUnwrittenData { get; }

    /// <summary>Why the last write failed, or null when it worked (or nothing was written yet).</summary>
    string? LastFailure { get; }
}

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A mesh rebuild under way. It becomes done at a frame's engine-system step, on the main thread,
/// when the new mesh has been put in place; <see cref="Completed"/> listeners run then (or at once
/// when added after that).
/// </summary>
public sealed class NavMeshUpdateOperation
{
    private Action<NavMeshUpdateOperation>? completed;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The mesh this rebuild produced (the one in use once done), or null while under way or when it failed.</summary>
    public NavMeshData? Result { get; private set; }

    public event Action<NavMeshUpdateOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish(NavMeshData? result)
    {
        if (IsDone) return;
        Result = result;
        IsDone = true;
        var listeners = completed;
        completed = null;
        listeners?.Invoke(this);
    }
}

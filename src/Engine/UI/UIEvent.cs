using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A list of actions run in the order they were added. Listeners added or removed while it runs take
/// effect from the next run. A failing listener is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = action;
        listeners = next;
    }

    /// <summary>Removes the last registration of <paramref name="action"/> (delegates compare by target and method).</summary>
    public void RemoveListener(Action action)
    {
        int index = Array.LastIndexOf(listeners, action);
        if (index < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, index);
        Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = listeners;
        foreach (var action in current)
        {
            try { action(); }
            catch (Exception e) when (!World.RethrowComponentErrors)
            {
                Log.Error($"A UI listener failed: {e}");
            }
        }
    }
}

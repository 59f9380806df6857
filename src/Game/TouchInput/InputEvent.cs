using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>
/// Listeners taking one value, run in the order they were added. Listeners added or removed while it runs take
/// effect from the next run; a failing listener is logged and the others still run.
/// </summary>
public class InputEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners = [.. listeners, action];
    }

    public void RemoveListener(Action<T> action)
    {
        int index = Array.LastIndexOf(listeners, action);
        if (index >= 0) listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        foreach (var action in listeners)
        {
            try { action(value); }
            catch (Exception e) when (!World.RethrowComponentErrors) { Log.Error($"An input listener failed: {e}"); }
        }
    }
}

/// <summary>Listeners taking an old and a new value (a change of an element's processed value).</summary>
public sealed class InputChangeEvent<T>
{
    private Action<T, T>[] listeners = Array.Empty<Action<T, T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T, T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners = [.. listeners, action];
    }

    public void RemoveListener(Action<T, T> action)
    {
        int index = Array.LastIndexOf(listeners, action);
        if (index >= 0) listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void Invoke(T oldValue, T newValue)
    {
        foreach (var action in listeners)
        {
            try { action(oldValue, newValue); }
            catch (Exception e) when (!World.RethrowComponentErrors) { Log.Error($"An input listener failed: {e}"); }
        }
    }
}

/// <summary>Listeners taking a bool (what an event processor raises for a button).</summary>
public sealed class BooleanEvent : InputEvent<bool>
{
}

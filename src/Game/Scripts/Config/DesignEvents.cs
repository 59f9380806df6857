using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Config;

/// <summary>
/// Where the game's design events go: a name, with or without a value. The analytics service installs
/// its sender as <see cref="Sink"/>; without one events are dropped (analytics never blocks the game).
/// </summary>
public static class DesignEvents
{
    [ProcessWide("given once at set-up")]
    public static Action<string, float?>? Sink { get; set; }

    public static void Send(string eventName) => Sink?.Invoke(eventName, null);

    public static void Send(string eventName, float value) => Sink?.Invoke(eventName, value);
}

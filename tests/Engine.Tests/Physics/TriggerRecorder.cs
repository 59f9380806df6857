using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>Writes every trigger hook it receives as "Enter other", "Stay other", "Exit other".</summary>
internal sealed class TriggerRecorder : Component
{
    public readonly List<string> Events = new();
    public Action<Collider>? OnEnter;

    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other)
    {
        Events.Add("Enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Events.Add("Stay " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("Exit " + other.Name);

    /// <summary>The events without the stays, in order.</summary>
    public List<string> Changes() => Events.Where(e => !e.StartsWith("Stay", StringComparison.Ordinal)).ToList();
}

using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>Turns some parts about their up axis every frame, so the renderer also has moving work.</summary>
public sealed class PartSpinner : Component
{
    public List<Transform> Targets = new();
    public float DegreesPerSecond = 90f;

    protected override void Update()
    {
        float step = DegreesPerSecond * Engine.Timing.Time.DeltaTime;
        foreach (var t in Targets) t.Rotate(new Vector3(0f, step, 0f));
    }
}

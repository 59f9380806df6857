/*
 * Places each living swell every Update at its remembered home plus two sine offsets of the
 * elapsed time, so nothing accumulates from frame to frame.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>Makes the sea's swells rise, fall and drift a little, so the water looks alive.</summary>
public sealed class SeaWaves : Component
{
    /// <summary>
    /// Index i means the same swell here and in home, so Add must fill both.
    /// </summary>
    private readonly List<Transform> swells = new();
    private readonly List<Vector3> home = new();

    public float Height { get; set; } = 0.045f;
    public float Drift { get; set; } = 0.6f;

    public void Add(Transform swell)
    {
        swells.Add(swell);
        home.Add(swell.LocalPosition);
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        for (int i = 0; i < swells.Count; i++)
        {
            if (!swells[i].IsAlive()) continue;
            float phase = i * 1.7f;
            var h = home[i];
            var outward = new Vector3(h.X, 0f, h.Z);
            // Normalizing a zero vector gives NaN; a swell centred on the origin only bobs.
            if (outward.LengthSquared() > 0) outward = Vector3.Normalize(outward);
            swells[i].LocalPosition = h + new Vector3(0f, MathF.Sin(t * 1.3f + phase) * Height, 0f) + outward * MathF.Sin(t * 0.5f + phase) * Drift;
        }
    }
}

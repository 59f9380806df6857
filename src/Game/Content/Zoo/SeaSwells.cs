/*
 * Sways each registered transform around the local position it had when added, recomputing the
 * offset from the running time every frame so that no error builds up.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>Makes the lighter swells on the sea rise, fall and drift a little, so the water looks alive.</summary>
public sealed class SeaSwells : Component
{
    private readonly List<Transform> swells = new();
    private readonly List<Vector3> home = new();

    public float Height { get; set; } = 0.05f;
    public float Drift { get; set; } = 0.7f;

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
            var swell = swells[i];
            // A dead swell is skipped, not removed, so both lists stay matched by index and the
            // others keep their phase.
            if (!swell.IsAlive()) continue;
            var h = home[i];
            float phase = i * 1.7f;
            var outward = new Vector3(h.X, 0f, h.Z);
            // With home X and Z both 0 there is no outward direction, and normalizing zero would
            // give NaN; such a swell only bobs.
            if (outward.LengthSquared() > 0f) outward = Vector3.Normalize(outward);
            swell.LocalPosition = h + new Vector3(0f, MathF.Sin(t * 1.3f + phase) * Height, 0f) + outward * (MathF.Sin(t * 0.5f + phase) * Drift);
        }
    }
}

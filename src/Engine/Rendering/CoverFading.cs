using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Once a frame (engine step 8): every <see cref="FadeWhenCovering"/> whose parts cut a line of sight from the main
/// camera to a <see cref="KeepInSight"/> (to its feet, middle and head) eases toward its lowest opacity, every other
/// one back to full, over <see cref="FadeSeconds"/>. The renderers' <see cref="MeshRenderer.Opacity"/> carries the
/// result to the drawing. Allocation-free per frame.
/// </summary>
public sealed class CoverFading : IEngineSystem
{
    public const float FadeSeconds = 0.25f;
    /// <summary>Parts this close to a line of sight count as covering it (the target's own width).</summary>
    public const float Margin = 0.25f;
    private static readonly float[] sightHeights = { 0.15f, 0.5f, 1f };

    private readonly List<FadeWhenCovering> faders = new();
    private readonly List<KeepInSight> targets = new();

    public static CoverFading For(World world)
    {
        var system = world.GetSystem<CoverFading>();
        if (system is null)
        {
            system = new CoverFading();
            world.AddSystem(system);
        }
        return system;
    }

    internal void Add(FadeWhenCovering fader)
    {
        if (!faders.Contains(fader)) faders.Add(fader);
    }

    internal void Remove(FadeWhenCovering fader) => faders.Remove(fader);

    internal void Add(KeepInSight target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    internal void Remove(KeepInSight target) => targets.Remove(target);

    public void Step(float deltaTime)
    {
        if (faders.Count == 0) return;
        var camera = Camera.Main;
        KeepInSight? target = null;
        foreach (var t in targets)
            if (t.IsActiveAndEnabled) { target = t; break; }
        var eye = camera?.Transform.Position ?? Vector3.Zero;
        var feet = target?.Transform.Position ?? Vector3.Zero;
        float height = target?.Height ?? 0f;
        float step = FadeSeconds > 0f ? deltaTime / FadeSeconds : 1f;
        bool looking = camera is not null && target is not null;
        // Every line of sight lies in the box around the eye, the feet and the head: a fader whose centre is
        // farther from that box than it reaches cannot cover one, and is not looked at more closely.
        var head = feet + new Vector3(0f, height, 0f);
        var sightMin = Vector3.Min(eye, Vector3.Min(feet, head));
        var sightMax = Vector3.Max(eye, Vector3.Max(feet, head));
        for (int i = 0; i < faders.Count; i++)
        {
            var fader = faders[i];
            if (!fader.IsActiveAndEnabled) continue;
            if (!fader.Gathered) fader.Gather();
            bool covers = looking && NearSight(fader, sightMin, sightMax) && Covers(fader, eye, feet, height);
            float wanted = covers ? Math.Clamp(fader.MinOpacity, 0f, 1f) : 1f;
            float now = fader.Opacity;
            if (now == wanted) continue;
            now = now < wanted ? MathF.Min(wanted, now + step) : MathF.Max(wanted, now - step);
            fader.Opacity = now;
            foreach (var part in fader.Parts)
                if (!part.IsDestroyed) part.Opacity = now;
        }
    }

    private static bool NearSight(FadeWhenCovering fader, Vector3 sightMin, Vector3 sightMax)
    {
        var c = fader.Transform.Position;
        float reach = fader.Reach + Margin;
        return c.X >= sightMin.X - reach && c.X <= sightMax.X + reach
            && c.Y >= sightMin.Y - reach && c.Y <= sightMax.Y + reach
            && c.Z >= sightMin.Z - reach && c.Z <= sightMax.Z + reach;
    }

    private static bool Covers(FadeWhenCovering fader, Vector3 eye, Vector3 feet, float height)
    {
        var centre = fader.Transform.Position;
        foreach (float k in sightHeights)
        {
            var to = feet + new Vector3(0f, height * k, 0f);
            if (DistanceToSegment(centre, eye, to) > fader.Reach + Margin) continue;
            foreach (var part in fader.Parts)
            {
                if (part.IsDestroyed || !part.IsActiveAndEnabled) continue;
                var b = part.WorldBounds;
                if (SegmentHitsBox(eye, to, b.Min - new Vector3(Margin), b.Max + new Vector3(Margin))) return true;
            }
        }
        return false;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-8f ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Slab test of the segment from <paramref name="a"/> to <paramref name="b"/> against a box.</summary>
    internal static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float v = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(v) < 1e-8f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / v, t1 = (hi - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}

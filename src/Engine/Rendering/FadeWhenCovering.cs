using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// Scenery (a tree, a pin) that fades to <see cref="MinOpacity"/> while it lies between the main camera and what the
/// camera must keep in sight (<see cref="KeepInSight"/>), and comes back once it no longer does. Every renderer on
/// its object and below fades together, except those under another one below it, which fade on their own;
/// <see cref="CoverFading"/> decides and eases it.
/// </summary>
public sealed class FadeWhenCovering : Component
{
    public float MinOpacity { get; set; } = 0.3f;

    /// <summary>The opacity given to its parts now (1 while it covers nothing).</summary>
    public float Opacity { get; internal set; } = 1f;

    [NotCopied] internal readonly List<MeshRenderer> Parts = new();
    /// <summary>How far its parts reach from its position, for a first cheap test.</summary>
    [NotCopied] internal float Reach;
    [NotCopied] internal bool Gathered;

    protected internal override void Awake() => CoverFading.For(GameObject.World).Add(this);

    protected internal override void OnDestroy() => CoverFading.For(GameObject.World).Remove(this);

    /// <summary>Finds its parts and their reach (once: again only after <see cref="Regather"/>).</summary>
    internal void Gather()
    {
        Gathered = true;
        Parts.Clear();
        GameObject.GetComponentsInChildren(Parts, includeInactive: true);
        Parts.RemoveAll(UnderAnotherFader);
        var centre = Transform.Position;
        float reach = 0f;
        foreach (var part in Parts)
        {
            var b = part.WorldBounds;
            var far = System.Numerics.Vector3.Max(System.Numerics.Vector3.Abs(b.Min - centre), System.Numerics.Vector3.Abs(b.Max - centre));
            reach = MathF.Max(reach, far.Length());
        }
        Reach = reach;
    }

    private bool UnderAnotherFader(MeshRenderer part)
    {
        for (var t = part.Transform; t is not null && t != Transform; t = t.Parent)
            if (t.GameObject.GetComponent<FadeWhenCovering>() is { } other && other != this) return true;
        return false;
    }

    /// <summary>Its parts are looked for again at the next frame (parts were added or removed).</summary>
    public void Regather() => Gathered = false;
}

using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A box (fence, rock, building) that cuts its footprint out of the walkable floors it stands on.
/// It takes effect at the next mesh build, like the floors.
/// </summary>
public sealed class NavigationObstacle : Component
{
    /// <summary>Centre of the box, in the object's own space.</summary>
    public Vector3 Center = Vector3.Zero;
    /// <summary>Full size of the box, in the object's own space.</summary>
    public Vector3 Size = new(1f, 1f, 1f);
    /// <summary>Whether the box removes its footprint from the walkable area.</summary>
    public bool Carve = true;

    protected internal override void Awake() => NavigationSystem.For(GameObject.World);

    /// <summary>The world box around the turned, scaled box.</summary>
    public NavBlockBox GetWorldBox()
    {
        var t = Transform;
        var half = Size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var local = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var w = t.TransformPoint(local);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return new NavBlockBox(min.X, min.Z, max.X, max.Z, min.Y, max.Y);
    }
}

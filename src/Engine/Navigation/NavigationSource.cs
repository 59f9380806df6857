using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A walkable floor: a box in the object's own space whose top face, where it lies in the world, is
/// ground of the named area. Only active, enabled floors count, and only from the next mesh build on.
/// The object may be turned about the vertical axis by quarter turns; other turns are approximated by
/// the rectangle around the turned face.
/// </summary>
public sealed class NavigationSource : Component
{
    /// <summary>Centre of the box, in the object's own space.</summary>
    public Vector3 Center = Vector3.Zero;
    /// <summary>Full size of the box, in the object's own space.</summary>
    public Vector3 Size = new(1f, 1f, 1f);
    /// <summary>The name of its area in the game's table (<see cref="NavAreas.Define"/>); "Walkable" by default.</summary>
    public string Area = NavAreas.WalkableName;

    [NotCopied] private bool warnedArea;
    [NotCopied] private bool warnedTurn;

    public int AreaIndex
    {
        get
        {
            int index = NavAreas.GetAreaFromName(Area);
            if (index >= 0) return index;
            if (!warnedArea)
            {
                warnedArea = true;
                Log.Warning($"Navigation floor '{Name}' names the unknown area '{Area}'; it is treated as Walkable.");
            }
            return NavAreas.Walkable;
        }
    }

    protected internal override void Awake() => NavigationSystem.For(GameObject.World);

    /// <summary>The world rectangle of the top face and its height.</summary>
    public NavFloorBox GetWorldFloor()
    {
        var t = Transform;
        var half = Size * 0.5f;
        float top = Center.Y + half.Y;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = t.TransformPoint(new Vector3(Center.X - half.X, top, Center.Z - half.Z));
        corners[1] = t.TransformPoint(new Vector3(Center.X + half.X, top, Center.Z - half.Z));
        corners[2] = t.TransformPoint(new Vector3(Center.X + half.X, top, Center.Z + half.Z));
        corners[3] = t.TransformPoint(new Vector3(Center.X - half.X, top, Center.Z + half.Z));
        float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue, y = 0f;
        foreach (var c in corners)
        {
            x0 = MathF.Min(x0, c.X); x1 = MathF.Max(x1, c.X);
            z0 = MathF.Min(z0, c.Z); z1 = MathF.Max(z1, c.Z);
            y += c.Y * 0.25f;
        }
        // A quarter-turned face fills its bounding rectangle; anything else is wider than the face itself.
        var e1 = corners[1] - corners[0];
        var e2 = corners[3] - corners[0];
        float faceArea = MathF.Abs(e1.X * e2.Z - e1.Z * e2.X);
        float boxArea = (x1 - x0) * (z1 - z0);
        if (!warnedTurn && boxArea > faceArea * 1.01f + 1e-4f)
        {
            warnedTurn = true;
            Log.Warning($"Navigation floor '{Name}' is not turned by a quarter turn; its walkable area is the rectangle around it.");
        }
        return new NavFloorBox(x0, z0, x1, z1, y, AreaIndex);
    }
}

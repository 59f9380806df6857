using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Scripts.Hunting;

/// <summary>
/// An arc of <see cref="lineSegment"/> points from <see cref="start"/> toward this object, drawn while
/// <see cref="active"/> is set. The arc rises by up to its length and comes back down toward the start's height;
/// its last point is one step short of the target.
/// </summary>
public sealed class ThrowPreview : Component
{
    public LineRenderer? lineRenderer;
    public int lineSegment = 20;
    public Transform? target;
    public Transform? start;
    public bool active;

    [NotCopied] private bool pointCountSet;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        target = Transform;
    }

    protected override void Update()
    {
        if (lineRenderer is null || lineRenderer.IsDestroyed) return;
        if (!active || !start.IsAlive() || !target.IsAlive())
        {
            lineRenderer.Enabled = false;
            return;
        }
        if (!pointCountSet)
        {
            lineRenderer.PositionCount = Math.Max(0, lineSegment);
            pointCountSet = true;
        }
        lineRenderer.Enabled = true;
        var s = start.Position;
        var t = target.Position;
        int n = lineRenderer.PositionCount;
        for (int i = 0; i < n; i++) lineRenderer.SetPosition(i, ArcPoint(s, t, n, i));
    }

    /// <summary>Point <paramref name="i"/> of an arc of <paramref name="n"/> points from <paramref name="s"/> toward <paramref name="t"/>.</summary>
    public static Vector3 ArcPoint(Vector3 s, Vector3 t, int n, int i)
    {
        var d = t - s;
        float step = i / (float)n;
        float rise = d.Length() * step * MathF.Sin((90f - 90f * step) * MathUtil.Deg2Rad);
        return new Vector3(s.X + d.X * step, s.Y + rise, s.Z + d.Z * step);
    }

    /// <summary>The line's current points, in order, as a new list.</summary>
    public List<Vector3> GetPositions()
    {
        var list = new List<Vector3>();
        if (lineRenderer is null || lineRenderer.IsDestroyed) return list;
        foreach (var p in lineRenderer.Points) list.Add(p);
        return list;
    }
}

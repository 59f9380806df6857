using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A light rope: a chain of points moved by Verlet integration under gravity, its links pulled back to their
/// rest length a few times per physics step. The <see cref="RopeAttachment"/>s on its object pin its ends;
/// a <see cref="LineRenderer"/> on its object, if any, is given the points after every frame's updates.
/// Points are in world space. No collisions: a rope hangs through what is below it.
/// </summary>
public sealed class VerletRope : Component
{
    public const int MIN_POINTS = 2;

    /// <summary>Number of points, both ends included.</summary>
    public int pointCount = 12;
    /// <summary>Rest length of the whole rope.</summary>
    public float length = 2f;
    public Vector3 gravity = new(0f, -9.81f, 0f);
    /// <summary>Share of the velocity kept per step (1: none lost).</summary>
    public float damping = 0.98f;
    /// <summary>Passes over the links per step; more is stiffer.</summary>
    public int iterations = 8;

    [NotCopied] private Vector3[] points = Array.Empty<Vector3>();
    [NotCopied] private Vector3[] previous = Array.Empty<Vector3>();
    [NotCopied] private RopeAttachment[] attachments = Array.Empty<RopeAttachment>();
    [NotCopied] private LineRenderer? line;

    public ReadOnlySpan<Vector3> Points => points;
    public float SegmentLength => length / Math.Max(1, points.Length - 1);

    protected internal override void Awake()
    {
        line = GetComponent<LineRenderer>();
        LayBetweenAttachments();
    }

    /// <summary>Lays the rope straight between its pinned ends, or hanging down from its object when one is free.</summary>
    public void LayBetweenAttachments()
    {
        attachments = GetComponents<RopeAttachment>();
        Transform? from = null, to = null;
        foreach (var a in attachments)
        {
            if (!a.target.IsAlive()) continue;
            if (a.end == RopeEnd.Start) from = a.target;
            else to = a.target;
        }
        var start = from?.Position ?? Transform.Position;
        Lay(start, to?.Position ?? start - Vector3.UnitY * length);
    }

    /// <summary>Lays the rope straight from <paramref name="from"/> to <paramref name="to"/>, at rest.</summary>
    public void Lay(Vector3 from, Vector3 to)
    {
        int n = Math.Max(MIN_POINTS, pointCount);
        if (points.Length != n)
        {
            points = new Vector3[n];
            previous = new Vector3[n];
        }
        for (int i = 0; i < n; i++) points[i] = previous[i] = Vector3.Lerp(from, to, i / (float)(n - 1));
    }

    protected internal override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One simulation step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        int n = points.Length;
        if (n < MIN_POINTS) return;
        var pull = gravity * (dt * dt);
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            points[i] = p + (p - previous[i]) * damping + pull;
            previous[i] = p;
        }
        float rest = SegmentLength;
        for (int k = 0; k < iterations; k++)
        {
            Pin();
            for (int i = 0; i + 1 < n; i++) Relax(i, rest);
        }
        Pin();
    }

    private void Pin()
    {
        for (int i = 0; i < attachments.Length; i++)
        {
            var a = attachments[i];
            if (!a.target.IsAlive() || !a.Enabled) continue;
            int index = a.end == RopeEnd.Start ? 0 : points.Length - 1;
            points[index] = a.target.Position;
        }
    }

    private bool IsPinned(int index)
    {
        for (int i = 0; i < attachments.Length; i++)
        {
            var a = attachments[i];
            if (a.target.IsAlive() && a.Enabled && index == (a.end == RopeEnd.Start ? 0 : points.Length - 1)) return true;
        }
        return false;
    }

    private void Relax(int i, float rest)
    {
        var d = points[i + 1] - points[i];
        float distance = d.Length();
        if (distance < 1e-6f) return;
        var correction = d * ((distance - rest) / distance);
        bool pinA = IsPinned(i), pinB = IsPinned(i + 1);
        if (pinA && pinB) return;
        if (pinA) points[i + 1] -= correction;
        else if (pinB) points[i] += correction;
        else
        {
            points[i] += correction * 0.5f;
            points[i + 1] -= correction * 0.5f;
        }
    }

    protected internal override void LateUpdate()
    {
        if (line is null || line.IsDestroyed) return;
        if (line.PositionCount != points.Length) line.PositionCount = points.Length;
        for (int i = 0; i < points.Length; i++) line.SetPosition(i, points[i]);
    }
}

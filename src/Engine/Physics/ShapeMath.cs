/*
 * Answers exact geometric questions about one or two world-space primitives: where a ray enters,
 * how near two shapes are, whether they touch, and how to push a capsule out. PhysicsSystem
 * reaches Raycast and Overlaps for the colliders its grid has gathered, and both pick a routine by
 * PrimitiveKind. Box cases are first moved into the box's own frame, where it is axis-aligned;
 * round shapes are reduced to a point or segment plus a radius. Nothing is stored between calls,
 * so they can come in any order. Ray directions must have unit length, or the returned t is not a
 * distance.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Ray hits, distances, overlaps and push-outs between the world-space primitives of colliders.
/// A ray that starts inside a shape hits it at distance 0, facing back along the ray.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Compared with direction components as well as squared lengths; as a squared length it means
    /// segments shorter than about 0.0003 count as points.
    /// </summary>
    private const float Epsilon = 1e-7f;

    // ---- rays ----------------------------------------------------------------------------------

    /// <summary>First hit of the ray with <paramref name="p"/> no farther than <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(in ShapePrimitive p, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        // The three routines ignore the limit and report a hit at any distance, so t and normal
        // mean something only when the final result is true.
        bool hit = p.Kind switch
        {
            PrimitiveKind.Box => RayBox(p, origin, dir, out t, out normal),
            PrimitiveKind.Point => RaySphere(p.A, p.Radius, origin, dir, out t, out normal),
            _ => RayCapsule(p.A, p.B, p.Radius, origin, dir, out t, out normal),
        };
        // The limit is inclusive: a surface exactly at maxDistance is a hit.
        return hit && t <= maxDistance;
    }

    /// <summary>
    /// Slab test: the ray is inside the box while it is between both faces of all three axes, so
    /// the entry is the latest of the near crossings and the exit the earliest of the far ones.
    /// With half extent 1, a ray from x = -5 along +X gets t0 = 4 and t1 = 6, hence t = 4 and a
    /// normal along -X.
    /// </summary>
    private static bool RayBox(in ShapePrimitive p, Vector3 origin, Vector3 dir, out float t, out Vector3 normal)
    {
        var o = p.ToBoxSpace(origin);
        var d = Vector3.Transform(dir, p.InverseRotation);
        var h = p.HalfExtents;
        // Starting at 0 rather than minus infinity rejects boxes behind the origin, since their
        // tFar is negative, and leaves axis at -1 when the ray starts inside.
        float tNear = 0f, tFar = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            // A ray parallel to these faces would divide by nearly zero. It never crosses them, so
            // it either misses outright or this axis sets no bound.
            if (MathF.Abs(di) < Epsilon)
            {
                if (oi < -hi || oi > hi) { t = 0; normal = default; return false; }
                continue;
            }
            float inv = 1f / di;
            float t0 = (-hi - oi) * inv, t1 = (hi - oi) * inv;
            float s = -1f;
            // A negative direction meets the +h face first, so the interval is swapped and the
            // normal's sign flips with it.
            if (t0 > t1) { (t0, t1) = (t1, t0); s = 1f; }
            // The strict comparison means the lower axis supplies the normal when the ray enters
            // exactly through an edge or corner.
            if (t0 > tNear) { tNear = t0; axis = i; sign = s; }
            if (t1 < tFar) tFar = t1;
            if (tNear > tFar) { t = 0; normal = default; return false; }
        }
        t = tNear;
        if (axis < 0) { normal = -dir; return true; } // started inside
        var local = Vector3.Zero;
        local[axis] = sign;
        normal = Vector3.Transform(local, p.Rotation);
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which has no factor on t² because dir is unit length. For a unit
    /// sphere at the origin and a ray from z = -5 along +Z, cc = 24, b = -5 and disc = 1, so t = 5
    /// - 1 = 4.
    /// </summary>
    private static bool RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t, out Vector3 normal)
    {
        var m = origin - c;
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f) { t = 0f; normal = -dir; return true; }
        float b = Vector3.Dot(m, dir);
        float disc = b * b - cc;
        // From outside, b > 0 means the ray is heading away from the centre, and a negative disc
        // means its line passes the sphere by.
        if (b > 0f || disc < 0f) { t = 0; normal = default; return false; }
        t = -b - MathF.Sqrt(disc);
        if (t < 0f) t = 0f;
        normal = SafeNormalize(origin + dir * t - c, -dir);
        return true;
    }

    /// <summary>
    /// Takes the nearest of three candidates: the cylinder's side and the spheres at both ends. The
    /// inside test must come first, because the side test looks only at the entry root, which is
    /// negative for a ray starting within the cylinder.
    /// </summary>
    private static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, out float t, out Vector3 normal)
    {
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, origin), origin) <= r * r)
        {
            t = 0f; normal = -dir; return true;
        }
        float best = float.PositiveInfinity;
        normal = default;
        var d = b - a;
        float dd = d.LengthSquared();
        if (dd > Epsilon)
        {
            var m = origin - a;
            float md = Vector3.Dot(m, d), nd = Vector3.Dot(dir, d), mn = Vector3.Dot(m, dir);
            // The quadratic is multiplied through by dd to avoid normalising the axis. Segment
            // (0,0,0) to (0,2,0), radius 1, ray from (-5,1,0) along +X: qa = 4, qb = -20, qc = 96,
            // disc = 16, so tc = (20 - 4) / 4 = 4.
            float qa = dd - nd * nd;
            float k = m.LengthSquared() - r * r;
            float qc = dd * k - md * md;
            // When the ray runs along the axis qa vanishes; from outside it can then enter only
            // through an end sphere.
            if (MathF.Abs(qa) > Epsilon)
            {
                float qb = dd * mn - nd * md;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    // Position along the axis scaled by dd, so 0 is a and dd is b. Hits outside
                    // that range lie on the endless cylinder, not the capsule, and are left to the
                    // end spheres.
                    float s = md + tc * nd;
                    if (tc >= 0f && s >= 0f && s <= dd)
                    {
                        best = tc;
                        var axisPoint = a + d * (s / dd);
                        normal = SafeNormalize(origin + dir * tc - axisPoint, -dir);
                    }
                }
            }
        }
        if (RaySphere(a, r, origin, dir, out float ta, out var na) && ta < best) { best = ta; normal = na; }
        if (RaySphere(b, r, origin, dir, out float tb, out var nb) && tb < best) { best = tb; normal = nb; }
        t = best;
        return best < float.PositiveInfinity;
    }

    // ---- distances -----------------------------------------------------------------------------

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var d = b - a;
        float dd = d.LengthSquared();
        // A segment this short is treated as the point a, which also avoids dividing by zero.
        if (dd < Epsilon) return a;
        float s = Math.Clamp(Vector3.Dot(p - a, d) / dd, 0f, 1f);
        return a + d * s;
    }

    /// <summary>Closest points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Minimises the distance over s on the first segment and t on the second. Segments with no
        // length act as points and get their own branches, since a or e would otherwise be a zero
        // divisor.
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) { c1 = p1; c2 = p2; return; }
        if (a <= Epsilon) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no unique closest pair, so s is pinned to the start and t
                // follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end. For
                // (0,0,0)–(4,0,0) against (1,1,0)–(1,3,0), t comes out as -0.5, becomes 0, and s =
                // 4 / 16 = 0.25.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Signed distance from a point in a box's frame to the box surface (negative inside).</summary>
    public static float BoxSignedDistance(Vector3 local, Vector3 half)
    {
        // At most one of the two terms is non-zero. With half extents of 1, the point (3,0,0)
        // gives 2 + 0 = 2 and (0.5,0,0) gives 0 - 0.5 = -0.5.
        var q = Vector3.Abs(local) - half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>Outward direction of the box's distance field at a point in its frame.</summary>
    private static Vector3 BoxGradient(Vector3 local, Vector3 half)
    {
        var q = Vector3.Abs(local) - half;
        var sign = new Vector3(local.X < 0 ? -1 : 1, local.Y < 0 ? -1 : 1, local.Z < 0 ? -1 : 1);
        // Outside, the direction runs from the nearest surface point; g has a positive component
        // here, so normalising it cannot divide by zero.
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var g = Vector3.Max(q, Vector3.Zero) * sign;
            return Vector3.Normalize(g);
        }
        // Inside, the largest q marks the nearest face, the shortest way out. Ties go to X, then
        // Y.
        if (q.X >= q.Y && q.X >= q.Z) return new Vector3(sign.X, 0, 0);
        if (q.Y >= q.Z) return new Vector3(0, sign.Y, 0);
        return new Vector3(0, 0, sign.Z);
    }

    /// <summary>
    /// The point of segment a–b (in the box's frame) deepest in, or nearest to, the box. The box's distance
    /// field is convex, so a golden-section search along the segment finds it.
    /// </summary>
    private static Vector3 DeepestOnSegment(Vector3 a, Vector3 b, Vector3 half, out float distance)
    {
        var d = b - a;
        if (d.LengthSquared() < Epsilon)
        {
            distance = BoxSignedDistance(a, half);
            return a;
        }
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = BoxSignedDistance(a + d * x1, half), f2 = BoxSignedDistance(a + d * x2, half);
        // Each pass reuses one of the two samples and shrinks the bracket by 0.618; after 28
        // passes it is about 0.0000014 of the segment.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = BoxSignedDistance(a + d * x1, half); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = BoxSignedDistance(a + d * x2, half); }
        }
        float s = (lo + hi) * 0.5f;
        var best = a + d * s;
        distance = BoxSignedDistance(best, half);
        // The search only approaches the ends, so they are sampled exactly for a minimum lying at
        // a or b.
        float fa = BoxSignedDistance(a, half), fb = BoxSignedDistance(b, half);
        if (fa < distance) { distance = fa; best = a; }
        if (fb < distance) { distance = fb; best = b; }
        return best;
    }

    // ---- overlaps ------------------------------------------------------------------------------

    /// <summary>True when the two primitives touch or overlap.</summary>
    public static bool Overlaps(in ShapePrimitive p, in ShapePrimitive q)
    {
        if (p.Kind == PrimitiveKind.Box && q.Kind == PrimitiveKind.Box) return BoxesOverlap(p, q);
        if (p.Kind == PrimitiveKind.Box) return RoundedOverlapsBox(q, p);
        if (q.Kind == PrimitiveKind.Box) return RoundedOverlapsBox(p, q);
        // Each remaining pair is a point or segment with a radius, so they touch when their cores
        // are no farther apart than the summed radii. B is read even for a Point.
        float reach = p.Radius + q.Radius;
        ClosestBetweenSegments(p.A, p.B, q.A, q.B, out var c1, out var c2);
        return Vector3.DistanceSquared(c1, c2) <= reach * reach;
    }

    private static bool RoundedOverlapsBox(in ShapePrimitive rounded, in ShapePrimitive box)
    {
        var a = box.ToBoxSpace(rounded.A);
        if (rounded.Kind == PrimitiveKind.Point) return BoxSignedDistance(a, box.HalfExtents) <= rounded.Radius;
        DeepestOnSegment(a, box.ToBoxSpace(rounded.B), box.HalfExtents, out float distance);
        return distance <= rounded.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxesOverlap(in ShapePrimitive p, in ShapePrimitive q)
    {
        // q's axes in p's frame.
        var rel = Quaternion.Concatenate(q.Rotation, p.InverseRotation);
        var m = Matrix4x4.CreateFromQuaternion(rel);
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        // r[i*3+j] = p axis i · q axis j
        r[0] = m.M11; r[1] = m.M21; r[2] = m.M31;
        r[3] = m.M12; r[4] = m.M22; r[5] = m.M32;
        r[6] = m.M13; r[7] = m.M23; r[8] = m.M33;
        // The small padding keeps rounding from reporting a false gap when edges are nearly
        // parallel and their cross product is close to zero; it can only tip the result towards
        // overlap.
        for (int k = 0; k < 9; k++) ar[k] = MathF.Abs(r[k]) + 1e-6f;
        var t = p.ToBoxSpace(q.A);
        var a = p.HalfExtents; var b = q.HalfExtents;
        // Fifteen candidate axes follow: p's three, q's three and the nine edge cross products. A
        // gap on one is enough to return. On p's X axis, boxes of half extent 1 with centres 3
        // apart give 3 > 2, while 2 apart counts as touching.
        for (int i = 0; i < 3; i++)
        {
            float ra = a[i], rb = b.X * ar[i * 3] + b.Y * ar[i * 3 + 1] + b.Z * ar[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = a.X * ar[j] + a.Y * ar[3 + j] + a.Z * ar[6 + j], rb = b[j];
            float tj = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(tj) > ra + rb) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = a[i1] * ar[i2 * 3 + j] + a[i2] * ar[i1 * 3 + j];
                float rb = b[j1] * ar[i * 3 + j2] + b[j2] * ar[i * 3 + j1];
                // Projects the centre offset on the cross product of p's axis i and q's axis j.
                // That axis is not normalised, which is harmless because ra and rb carry the same
                // scale.
                float tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb) return false;
            }
        }
        return true;
    }

    // ---- push-out for the character capsule ----------------------------------------------------

    /// <summary>
    /// How far the capsule a–b of radius <paramref name="radius"/> reaches into <paramref name="q"/> and the
    /// direction that pushes it out (from the obstacle towards the capsule). Negative depth: a gap of that size.
    /// </summary>
    public static float CapsulePenetration(Vector3 a, Vector3 b, float radius, in ShapePrimitive q, out Vector3 normal)
    {
        if (q.Kind == PrimitiveKind.Box)
        {
            var la = q.ToBoxSpace(a);
            var lb = q.ToBoxSpace(b);
            var deepest = DeepestOnSegment(la, lb, q.HalfExtents, out float distance);
            normal = Vector3.Transform(BoxGradient(deepest, q.HalfExtents), q.Rotation);
            // A radius of 0.5 with the segment 0.3 from the box gives a depth of 0.2; at 0.8 it
            // gives -0.3, a gap.
            return radius - distance;
        }
        ClosestBetweenSegments(a, b, q.A, q.B, out var c1, out var c2);
        var v = c1 - c2;
        float len = v.Length();
        // Crossing or coincident cores give no direction, so the push goes straight up, with the
        // full summed radii as depth.
        normal = len > 1e-6f ? v / len : Vector3.UnitY;
        return radius + q.Radius - len;
    }

    /// <summary>
    /// Returns the fallback for vectors too short to give a reliable direction, so ray normals do
    /// not become NaN from a zero length.
    /// </summary>
    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-9f ? v / len : fallback;
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Builds the unit mesh of every <see cref="PrimitiveShape"/> once, at each level of detail. Low-poly on
/// purpose: the look is faceted and a zoo holds thousands of parts. Level 0 is the full look; the coarser
/// levels are for parts a few pixels across, where the facets they lose are smaller than a pixel (see
/// <see cref="DetailLevels"/>). Triangles are stored in the order the mirrored (drawing) world sees as
/// front-facing, so back faces can be culled.
/// </summary>
public static class UnitMeshes
{
    /// <summary>Segments round and rings from pole to pole, per level: the facets a curved shape shows.</summary>
    private static readonly (int Segments, int Rings)[] Detail = { (10, 6), (8, 4), (6, 4), (4, 4), (4, 2) };
    private static readonly int[] DiscSegments = { 24, 12, 8, 6, 6 };
    private static readonly UnitMesh[,] meshes = Build();

    /// <summary>
    /// How far the outline of a curved shape at <paramref name="level"/> strays from a true circle, as a share of
    /// its radius: outward at the corners or inward at the middle of a side, whichever is more.
    /// </summary>
    public static float OutlineError(int level)
    {
        int n = Detail[level].Segments;
        float f = AreaFactor(n, Detail[0].Segments);
        return MathF.Max(f - 1f, 1f - f * MathF.Cos(MathF.PI / n));
    }

    public static UnitMesh For(PrimitiveShape shape, int level = 0) => meshes[(int)shape, level];

    /// <summary>
    /// How much wider an n-sided outline is drawn than the full one's so both cover the same area: a coarse
    /// outline drawn at full radius would be visibly smaller, and tiny parts (eyes, flowers) fainter.
    /// </summary>
    private static float AreaFactor(int sides, int fullSides)
        => MathF.Sqrt(fullSides * MathF.Sin(MathF.Tau / fullSides) / (sides * MathF.Sin(MathF.Tau / sides)));

    private static UnitMesh[,] Build()
    {
        var all = new UnitMesh[Enum.GetValues<PrimitiveShape>().Length, DetailLevels.Count];
        for (int level = 0; level < DetailLevels.Count; level++)
        {
            var (segments, rings) = Detail[level];
            // Boxes and planes have no curve to simplify: every level shares one mesh.
            all[(int)PrimitiveShape.Box, level] = level == 0 ? Box() : all[(int)PrimitiveShape.Box, 0];
            all[(int)PrimitiveShape.Plane, level] = level == 0 ? Plane() : all[(int)PrimitiveShape.Plane, 0];
            all[(int)PrimitiveShape.Sphere, level] = Sphere(capsule: false, segments, rings);
            all[(int)PrimitiveShape.Capsule, level] = Sphere(capsule: true, segments, rings);
            all[(int)PrimitiveShape.Cylinder, level] = Cylinder(cone: false, segments);
            all[(int)PrimitiveShape.Cone, level] = Cylinder(cone: true, segments);
            all[(int)PrimitiveShape.Disc, level] = Disc(DiscSegments[level]);
        }
        return all;
    }

    private sealed class Builder
    {
        public readonly List<float> P = new(), N = new(), T = new();
        public readonly List<sbyte> S = new();
        public readonly List<ushort> I = new();
        private readonly Dictionary<Vertex, ushort> seen = new();

        /// <summary>A triangle whose corners run counter-clockwise seen from outside (right-hand rule outward).</summary>
        public void Tri(Vertex a, Vertex b, Vertex c)
        {
            // The drawing world is the mirror image of the game's, which reverses every winding.
            Add(a); Add(c); Add(b);
        }

        private void Add(Vertex v)
        {
            if (seen.TryGetValue(v, out var at)) { I.Add(at); return; }
            at = (ushort)seen.Count;
            seen[v] = at;
            I.Add(at);
            P.Add(v.P.X); P.Add(v.P.Y); P.Add(v.P.Z);
            N.Add(v.N.X); N.Add(v.N.Y); N.Add(v.N.Z);
            T.Add(v.T.X); T.Add(v.T.Y);
            S.Add(v.Side);
        }

        public UnitMesh Done(bool withSide = false) => new(P.ToArray(), N.ToArray(), T.ToArray(), I.ToArray(), withSide ? S.ToArray() : null);
    }

    private readonly record struct Vertex(Vector3 P, Vector3 N, Vector2 T, sbyte Side = 0);

    private static UnitMesh Box()
    {
        var b = new Builder();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Corners centre ± u ± v, with u × v = n so the winding faces outward.
            var c = n * 0.5f;
            var p00 = new Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            var p10 = new Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            var p11 = new Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            var p01 = new Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            b.Tri(p00, p10, p11);
            b.Tri(p00, p11, p01);
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.Done();
    }

    /// <summary>
    /// A UV sphere of diameter 1 (<paramref name="rings"/> even); for the capsule the equator is doubled so the
    /// two halves can be pulled apart.
    /// </summary>
    private static UnitMesh Sphere(bool capsule, int segments, int rings)
    {
        var b = new Builder();
        int bands = capsule ? rings + 1 : rings;
        float round = 0.5f * AreaFactor(segments, Detail[0].Segments);
        float profile = 0.5f * AreaFactor(2 * rings, 2 * Detail[0].Rings);
        Vertex At(int ring, int seg)
        {
            // Ring 0 is the top pole. For the capsule, rings up to rings/2 are the top cap and the rest the bottom.
            int r = capsule && ring > rings / 2 ? ring - 1 : ring;
            float theta = MathF.PI * r / rings;
            float phi = MathF.Tau * (seg % segments) / segments;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            sbyte side = capsule ? (sbyte)(ring <= rings / 2 ? 1 : -1) : (sbyte)0;
            return new Vertex(new Vector3(n.X * round, n.Y * profile, n.Z * round), n, new Vector2(seg / (float)segments, r / (float)rings), side);
        }
        for (int ring = 0; ring < bands; ring++)
            for (int seg = 0; seg < segments; seg++)
            {
                var a = At(ring, seg);
                var c = At(ring + 1, seg);
                var d = At(ring + 1, seg + 1);
                var e = At(ring, seg + 1);
                // Going down (+ring) then round (+seg): outward winding is a, e, d / a, d, c.
                if (ring != 0) b.Tri(a, e, d);
                if (ring != bands - 1) b.Tri(a, d, c);
            }
        return b.Done(withSide: capsule);
    }

    private static UnitMesh Cylinder(bool cone, int segments)
    {
        var b = new Builder();
        const float h = 0.5f;
        float r = 0.5f * AreaFactor(segments, Detail[0].Segments);
        for (int seg = 0; seg < segments; seg++)
        {
            float a0 = MathF.Tau * seg / segments, a1 = MathF.Tau * (seg + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            float u0 = seg / (float)segments, u1 = (seg + 1) / (float)segments;
            if (cone)
            {
                var n0 = Vector3.Normalize(d0 + new Vector3(0, 0.5f / (2 * h), 0));
                var n1 = Vector3.Normalize(d1 + new Vector3(0, 0.5f / (2 * h), 0));
                var nm = Vector3.Normalize(n0 + n1);
                var tip = new Vertex(new Vector3(0, h, 0), nm, new Vector2((u0 + u1) / 2, 0));
                b.Tri(new Vertex(d0 * r - new Vector3(0, h, 0), n0, new Vector2(u0, 1)), tip, new Vertex(d1 * r - new Vector3(0, h, 0), n1, new Vector2(u1, 1)));
            }
            else
            {
                var b0 = new Vertex(d0 * r - new Vector3(0, h, 0), d0, new Vector2(u0, 1));
                var b1 = new Vertex(d1 * r - new Vector3(0, h, 0), d1, new Vector2(u1, 1));
                var t0 = new Vertex(d0 * r + new Vector3(0, h, 0), d0, new Vector2(u0, 0));
                var t1 = new Vertex(d1 * r + new Vector3(0, h, 0), d1, new Vector2(u1, 0));
                b.Tri(b0, t0, t1);
                b.Tri(b0, t1, b1);
                var up = Vector3.UnitY;
                b.Tri(new Vertex(new Vector3(0, h, 0), up, new Vector2(0.5f, 0.5f)), t1 with { N = up }, t0 with { N = up });
            }
            var down = -Vector3.UnitY;
            b.Tri(new Vertex(new Vector3(0, -h, 0), down, new Vector2(0.5f, 0.5f)),
                new Vertex(d0 * r - new Vector3(0, h, 0), down, new Vector2(0.5f + d0.X / 2, 0.5f + d0.Z / 2)),
                new Vertex(d1 * r - new Vector3(0, h, 0), down, new Vector2(0.5f + d1.X / 2, 0.5f + d1.Z / 2)));
        }
        return b.Done();
    }

    private static UnitMesh Plane()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        var a = new Vertex(new Vector3(-0.5f, 0, -0.5f), n, new Vector2(0, 1));
        var c = new Vertex(new Vector3(0.5f, 0, -0.5f), n, new Vector2(1, 1));
        var d = new Vertex(new Vector3(0.5f, 0, 0.5f), n, new Vector2(1, 0));
        var e = new Vertex(new Vector3(-0.5f, 0, 0.5f), n, new Vector2(0, 0));
        b.Tri(a, d, c);
        b.Tri(a, e, d);
        return b.Done();
    }

    private static UnitMesh Disc(int segs)
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        float radius = 0.5f * AreaFactor(segs, DiscSegments[0]);
        var centre = new Vertex(Vector3.Zero, n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s < segs; s++)
        {
            float a0 = MathF.Tau * s / segs, a1 = MathF.Tau * (s + 1) / segs;
            var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            b.Tri(centre, new Vertex(p1, n, new Vector2(0.5f + p1.X, 0.5f - p1.Z)), new Vertex(p0, n, new Vector2(0.5f + p0.X, 0.5f - p0.Z)));
        }
        return b.Done();
    }
}

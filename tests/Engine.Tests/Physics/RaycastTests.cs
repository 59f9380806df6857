/*
 * Checks ray and sphere queries against colliders whose surfaces can be worked out by hand. Each
 * test first constructs a PhysicsScene, which resets the static settings and supplies the current
 * world that the static queries look in, then places colliders and compares the hits with known
 * distances. Build turns the case names of Shapes into colliders, and SlabDistance is a separate
 * box test against which the engine's answers are compared. Tests that change static state restore
 * it in a finally block.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Physics;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Starts at z = -10, so a shape centred on z = 0 with half depth h is hit at 10 - h; a box of
    /// size 2 is hit at 9.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0, 1, -10), Vector3.UnitZ);

    /// <summary>Each case builds one collider; a ray from (x, 1, -10) along +Z must hit it at the given distance and normal.</summary>
    public static TheoryData<string, float, float, Vector3> Shapes => new()
    {
        { "box", 0f, 9f, -Vector3.UnitZ },
        { "box turned 90 degrees", 0f, 8f, -Vector3.UnitZ },
        { "box scaled along z", 0f, 7f, -Vector3.UnitZ },
        { "box with offset centre", 0f, 11f, -Vector3.UnitZ },
        { "box under a moved, scaled parent", 0f, 14f, -Vector3.UnitZ },
        { "sphere scaled", 0f, 7f, -Vector3.UnitZ },
        { "sphere off the ray's axis", 0.6f, 10f - 0.8f, new Vector3(0.6f, 0, -0.8f) },
        { "capsule along z", 0f, 8f, -Vector3.UnitZ },
        { "capsule upright", 0f, 9f, -Vector3.UnitZ },
        { "capsule along x, hit on its side", 1.2f, 9.5f, -Vector3.UnitZ },
        { "capsule along x, hit on its end", 1.9f, 10f - 0.3f, new Vector3(0.4f, 0, -0.3f) / 0.5f },
        { "part boxes, nearest part", 0f, 6.5f, -Vector3.UnitZ },
    };

    /// <summary>
    /// The labels must match the names in Shapes, since an unknown name ends in the exception at
    /// the bottom. Each shape is placed so that a mistake in its size, pose or scale changes the
    /// distance.
    /// </summary>
    private static Collider Build(string name)
    {
        var at = new Vector3(0, 1, 0);
        switch (name)
        {
            case "box": return PhysicsScene.Box(name, at, new Vector3(2));
            case "box turned 90 degrees":
                {
                    // The turn brings the 4-unit side onto z: half of it is 2, so the hit is at 8.
                    // Ignoring the rotation would give 9.
                    var b = PhysicsScene.Box(name, at, new Vector3(4, 2, 2));
                    b.Transform.Rotation = MathUtil.Euler(0, 90, 0);
                    return b;
                }
            case "box scaled along z":
                {
                    var b = PhysicsScene.Box(name, at, Vector3.One);
                    // A unit box stretched by 6 has half depth 3, which gives 7.
                    b.Transform.LocalScale = new Vector3(1, 1, 6);
                    return b;
                }
            case "box with offset centre":
                {
                    var b = PhysicsScene.Box(name, at, new Vector3(2));
                    // The offset moves the front face to z = 2 - 1 = 1, which gives 11.
                    b.Center = new Vector3(0, 0, 2);
                    return b;
                }
            case "box under a moved, scaled parent":
                {
                    var parent = new GameObject("parent");
                    parent.Transform.Position = new Vector3(0, 0, 5);
                    parent.Transform.LocalScale = new Vector3(2);
                    var child = new GameObject(name, parent.Transform);
                    // The parent's scale doubles the local 0.5 to world y = 1, the height of the
                    // ray. It doubles the default unit box as well, so the front face is at z = 5
                    // - 1 = 4 and the hit at 14.
                    child.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
                    return child.AddComponent<BoxCollider>();
                }
            case "sphere scaled":
                {
                    var s = PhysicsScene.Sphere(name, at, 1.5f);
                    // Scale applies to the radius: 1.5 * 2 = 3, which gives 7.
                    s.Transform.LocalScale = new Vector3(2);
                    return s;
                }
            // The ray passes 0.6 beside the centre, so it meets the unit sphere sqrt(1 - 0.36) =
            // 0.8 in front of it, and the normal is that same offset (0.6, 0, -0.8).
            case "sphere off the ray's axis": return PhysicsScene.Sphere(name, at, 1f);
            // The height includes the round ends, so the capsule reaches 2 from its centre and is
            // hit at 8.
            case "capsule along z": return Capsule(name, at, 2, 0.5f, 4f);
            case "capsule upright": return Capsule(name, at, 1, 1f, 4f);
            // The straight part reaches 4 / 2 - 0.5 = 1.5 along x. A ray at 1.2 meets it there,
            // one radius in front of the axis, at 9.5.
            case "capsule along x, hit on its side": return Capsule(name, at, 0, 0.5f, 4f);
            // At x = 1.9 the ray is past the straight part and 0.4 from the end sphere's centre at
            // 1.5. It hits sqrt(0.25 - 0.16) = 0.3 in front of that centre, at 9.7.
            case "capsule along x, hit on its end": return Capsule(name, at, 0, 0.5f, 4f);
            case "part boxes, nearest part":
                {
                    var go = new GameObject(name);
                    go.Transform.Position = at;
                    var mesh = go.AddComponent<MeshCollider>();
                    // The farther part is listed first, so taking the first part hit would be
                    // wrong. The near one has its face at z = -3.5, which gives 6.5.
                    mesh.SetPartBoxes(new[] { new Bounds(new Vector3(0, 0, 3), Vector3.One), new Bounds(new Vector3(0, 0, -3), Vector3.One) });
                    return mesh;
                }
        }
        throw new ArgumentException(name);
    }

    /// <summary>
    /// Direction picks the axis: 0 is x, 1 is y and 2 is z.
    /// </summary>
    private static CapsuleCollider Capsule(string name, Vector3 at, int direction, float radius, float height)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var c = go.AddComponent<CapsuleCollider>();
        c.Direction = direction;
        c.Radius = radius;
        c.Height = height;
        return c;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RayHitsEachShapeWhereItsSurfaceIs(string shape, float x, float distance, Vector3 normal)
    {
        // The scene comes before Build, so that the collider joins the world the query will look
        // in.
        _ = new PhysicsScene();
        var collider = Build(shape);
        var ray = new Ray(new Vector3(x, 1, -10), Vector3.UnitZ);

        Assert.True(Queries.Raycast(ray, out var hit), shape);
        Assert.Same(collider, hit.Collider);
        Assert.Same(collider.Transform, hit.Transform);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(ray.GetPoint(distance), hit.Point);
        AssertNear(normal, hit.Normal);
    }

    /// <summary>
    /// Compares by distance between the vectors, since the components carry rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(TestLayers.Walkable, new[] { "Walkable" }, true)]
    [InlineData(TestLayers.Walkable, new[] { "default", "Walkable" }, true)]
    [InlineData(TestLayers.Walkable, new[] { "Player" }, false)]
    [InlineData(Layers.Default, new[] { "default", "Walkable" }, true)]
    [InlineData(TestLayers.AnimalPart, new[] { "AnimalPart" }, true)]
    [InlineData(TestLayers.Animal, new[] { "AnimalPart" }, false)]
    [InlineData(TestLayers.FeederMechanic, new[] { "Unknown layer" }, false)]
    public void LayerMaskDecidesWhatTheRaySees(int layer, string[] maskNames, bool hits)
    {
        _ = new PhysicsScene();
        PhysicsScene.Box("target", new Vector3(0, 1, 0), new Vector3(2), layer);
        Assert.Equal(hits, Queries.Raycast(AlongZ, out _, float.PositiveInfinity, LayerMask.GetMask(maskNames)));
        // The same ray hits once the mask lets all layers through, so a miss above is the mask's
        // doing and not a badly placed target.
        Assert.True(Queries.Raycast(AlongZ, out _, float.PositiveInfinity, Layers.AllLayers));
    }

    [Theory]
    [InlineData(8.9f, false)]
    [InlineData(9.1f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    public void MaximumDistanceLimitsTheRay(float maxDistance, bool hits)
    {
        _ = new PhysicsScene();
        PhysicsScene.Box("target", new Vector3(0, 1, 0), new Vector3(2));
        // The face is at 9: a limit of 8.9 ends short of it and 9.1 reaches it. A limit of 0
        // misses too, because the ray starts outside the box.
        Assert.Equal(hits, Queries.Raycast(AlongZ, out _, maxDistance));
    }

    [Fact]
    public void TriggersAreHitUnlessTheQuerySkipsThem()
    {
        _ = new PhysicsScene();
        var trigger = PhysicsScene.Box("feeder", new Vector3(0, 1, 0), new Vector3(2), TestLayers.FeederMechanic, trigger: true);
        // The wall's face is at 14, behind the trigger's at 9, so the collider returned tells
        // whether the trigger was skipped.
        var solid = PhysicsScene.Box("wall", new Vector3(0, 1, 5), new Vector3(2));
        try
        {
            Assert.True(Queries.Raycast(AlongZ, out var hit));
            Assert.Same(trigger, hit.Collider);
            Assert.True(Queries.Raycast(AlongZ, out hit, float.PositiveInfinity, LayerMask.GetMask("FeederMechanic")));
            Assert.Same(trigger, hit.Collider);
            Assert.True(Queries.Raycast(AlongZ, out hit, float.PositiveInfinity, Layers.AllLayers, TriggerInteraction.Ignore));
            Assert.Same(solid, hit.Collider);
            // This static default decides for queries that pass no TriggerInteraction; an explicit
            // Collide still overrides it below. It is shared by all tests, hence the finally.
            Queries.QueriesHitTriggers = false;
            Assert.True(Queries.Raycast(AlongZ, out hit));
            Assert.Same(solid, hit.Collider);
            Assert.True(Queries.Raycast(AlongZ, out hit, float.PositiveInfinity, Layers.AllLayers, TriggerInteraction.Collide));
            Assert.Same(trigger, hit.Collider);
        }
        finally { Queries.QueriesHitTriggers = true; }
    }

    [Fact]
    public void DisabledInactiveAndDestroyedCollidersAreNeverHit()
    {
        var scene = new PhysicsScene();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.Transform.Position = new Vector3(0, 1, 0);
        var box = child.AddComponent<BoxCollider>();
        Assert.True(Queries.Raycast(AlongZ));

        box.Enabled = false;
        // Switching a collider off counts for the very next query, with no physics step between.
        Assert.False(Queries.Raycast(AlongZ));
        Assert.False(Queries.CheckSphere(new Vector3(0, 1, 0), 0.1f));
        box.Enabled = true;
        Assert.True(Queries.Raycast(AlongZ));

        // Deactivating the parent takes the child's collider out too, though the child itself is
        // not touched.
        parent.SetActive(false);
        Assert.False(Queries.Raycast(AlongZ));
        parent.SetActive(true);
        Assert.True(Queries.Raycast(AlongZ));

        EngineObject.Destroy(child);
        // The destroyed object is looked for only after a host step; by then the system must have
        // let go of its collider as well.
        scene.Host.Step();
        Assert.False(Queries.Raycast(AlongZ));
        Assert.Equal(0, scene.System.ColliderCount);
    }

    [Fact]
    public void MovedResizedAndCopiedCollidersAreHitWhereTheyAreNow()
    {
        _ = new PhysicsScene();
        var box = PhysicsScene.Box("crate", new Vector3(0, 1, 0), new Vector3(2));
        Assert.True(Queries.Raycast(AlongZ, out var hit));
        Assert.Equal(9f, hit.Distance, 3);

        // No step runs between these changes and the queries, so a query has to notice a new pose
        // or size by itself. The front face is now at z = 19, which gives 29.
        box.Transform.Position = new Vector3(0, 1, 20);
        Assert.True(Queries.Raycast(AlongZ, out hit));
        Assert.Equal(29f, hit.Distance, 3);

        // Half depth 5 brings the face forward to z = 15, which gives 25.
        box.Size = new Vector3(2, 2, 10);
        Assert.True(Queries.Raycast(AlongZ, out hit));
        Assert.Equal(25f, hit.Distance, 3);

        // The copy takes over the changed size, so its face is at z = -5 and it is hit at 5, ahead
        // of the first box.
        var copy = EngineObject.Instantiate(box, new Vector3(0, 1, 0), Quaternion.Identity);
        Assert.NotSame(box, copy);
        Assert.Equal(new Vector3(2, 2, 10), copy.Size);
        Assert.True(Queries.Raycast(AlongZ, out hit));
        Assert.Same(copy, hit.Collider);
        Assert.Equal(5f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAllListsEveryColliderNearestFirst()
    {
        _ = new PhysicsScene();
        // Created in a different order from their distances, so the result has to be sorted. The
        // surfaces lie at 9 for near, 17 for middle and 29 for far; the box called aside starts at
        // x = 4 and is never crossed.
        var far = PhysicsScene.Box("far", new Vector3(0, 1, 20), new Vector3(2));
        var near = PhysicsScene.Sphere("near", new Vector3(0, 1, 0), 1f);
        var middle = PhysicsScene.Box("middle", new Vector3(0, 1, 8), new Vector3(2), trigger: true);
        PhysicsScene.Box("aside", new Vector3(5, 1, 8), new Vector3(2));

        var hits = Queries.RaycastAll(AlongZ);
        Assert.Equal(new Collider[] { near, middle, far }, hits.Select(h => h.Collider));
        Assert.Equal(new[] { 9f, 17f, 29f }, hits.Select(h => MathF.Round(h.Distance, 3)));

        // The limit of 20 cuts off far at 29, while the next query drops middle as a trigger.
        Assert.Equal(2, Queries.RaycastAll(AlongZ, 20f).Length);
        Assert.Equal(2, Queries.RaycastAll(AlongZ, float.PositiveInfinity, Layers.AllLayers, TriggerInteraction.Ignore).Length);
    }

    [Fact]
    public void NearestColliderWinsAndARayStartingInsideHitsAtOnce()
    {
        _ = new PhysicsScene();
        var big = PhysicsScene.Box("big", new Vector3(0, 1, 0), new Vector3(4));
        // Overlaps the first box, from z = 1 to 5 against -2 to 2, so the two are told apart by
        // where they are entered: 8 against 11.
        PhysicsScene.Box("behind", new Vector3(0, 1, 3), new Vector3(4));
        Assert.True(Queries.Raycast(AlongZ, out var hit));
        Assert.Same(big, hit.Collider);

        // The start at z = -1 is inside the big box alone. The hit is at distance 0 and its point
        // is the origin of the ray, not a face further on.
        Assert.True(Queries.Raycast(new Ray(new Vector3(0, 1, -1), Vector3.UnitZ), out hit));
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector3(0, 1, -1), hit.Point);
    }

    [Fact]
    public void DownwardRayFindsWalkableGroundAndHugeFloorsAreFound()
    {
        _ = new PhysicsScene();
        var plot = PhysicsScene.Box("plot", new Vector3(0, 0.5f, 0), new Vector3(8, 1, 8), TestLayers.Walkable);
        var sea = PhysicsScene.Box("sea", new Vector3(0, -5, 0), new Vector3(5000, 1, 5000));
        int walkable = LayerMask.GetMask("Walkable");

        // Starts 0.02 above the plot's top at y = 1, a gap that must not be lost to rounding.
        Assert.True(Queries.Raycast(new Vector3(2, 1.02f, 0), Vector3.UnitY * -1, out var hit, 5f, walkable));
        Assert.Same(plot, hit.Collider);
        Assert.Equal(0.02f, hit.Distance, 4);
        AssertNear(Vector3.UnitY, hit.Normal);
        // At x = 6 the ray is past the plot's edge at 4. The sea below does not answer, as it is
        // outside the mask.
        Assert.False(Queries.Raycast(new Vector3(6, 1.02f, 0), -Vector3.UnitY, 5f, walkable));

        // The ray falls 104.5 to the sea's top at y = -4.5 and drifts to about x = 1531, z = 1521,
        // well inside an edge at 2500.
        Assert.True(Queries.Raycast(new Ray(new Vector3(1500, 100, 1500), new Vector3(0.3f, -1, 0.2f)), out hit));
        Assert.Same(sea, hit.Collider);
    }

    [Fact]
    public void GridAnswersMatchTestingEveryBox()
    {
        _ = new PhysicsScene();
        // The fixed seed gives the same boxes and rays in each run on a given runtime, so a
        // failure can be repeated from its ray number.
        var random = new Random(7);
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 300; i++)
        {
            var size = new Vector3(0.2f + (float)random.NextDouble() * 6, 0.2f + (float)random.NextDouble() * 3, 0.2f + (float)random.NextDouble() * 6);
            var at = new Vector3((float)random.NextDouble() * 120 - 60, (float)random.NextDouble() * 6, (float)random.NextDouble() * 120 - 60);
            // The boxes are never rotated, so their Bounds are their exact shape and SlabDistance
            // can stand as the reference.
            boxes.Add(PhysicsScene.Box("b" + i, at, size));
        }
        for (int i = 0; i < 500; i++)
        {
            // Origins spread to 80 while box centres stay within 60, so rays also come in from
            // outside the filled area.
            var origin = new Vector3((float)random.NextDouble() * 160 - 80, (float)random.NextDouble() * 30, (float)random.NextDouble() * 160 - 80);
            var dir = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1.5f, (float)random.NextDouble() * 2 - 1);
            var ray = new Ray(origin, dir);
            // Every third ray is limited, so the cut-off is tested along with the search.
            float max = i % 3 == 0 ? 40f : float.PositiveInfinity;

            float expected = float.PositiveInfinity;
            foreach (var b in boxes)
            {
                var d = SlabDistance(ray, b.Bounds);
                if (d < expected) expected = d;
            }
            bool hit = Queries.Raycast(ray, out var h, max);
            // The infinity check is needed because infinity <= infinity is true: without it, a ray
            // that misses everything would count as an expected hit whenever max is infinite.
            Assert.True((expected < float.PositiveInfinity && expected <= max) == hit, $"ray {i} from {origin} along {ray.Direction}: expected {expected}, got {hit} {h.Distance} {h.Collider?.Name}");
            if (hit) Assert.Equal(expected, h.Distance, 3);
            // RaycastAll has to find as many boxes as the reference does, which would expose a box
            // that is skipped or listed twice.
            Assert.Equal(boxes.Count(b => SlabDistance(ray, b.Bounds) is var d && d < float.PositiveInfinity && d <= max), Queries.RaycastAll(ray, max).Length);
        }
    }

    /// <summary>
    /// Narrows the stretch of the ray that is inside the box, one axis at a time, and returns where
    /// it begins, or infinity for a miss. Starting t0 at 0 makes an origin inside the box give 0
    /// and rules out boxes behind it. For AlongZ and a box from z = -1 to 1, the z axis gives 9 to
    /// 11 and the others no limit, so the result is 9.
    /// </summary>
    private static float SlabDistance(Ray ray, Bounds b)
    {
        float t0 = 0, t1 = float.PositiveInfinity;
        for (int a = 0; a < 3; a++)
        {
            float o = ray.Origin[a], d = ray.Direction[a], lo = b.Min[a], hi = b.Max[a];
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // starts outside them; otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f) { if (o < lo || o > hi) return float.PositiveInfinity; continue; }
            float n = (lo - o) / d, f = (hi - o) / d;
            // Against a negative direction the high face is met first, so the two are swapped to
            // keep n as the entry.
            if (n > f) (n, f) = (f, n);
            t0 = MathF.Max(t0, n);
            t1 = MathF.Min(t1, f);
            // The ray leaves one pair of faces before it enters another, so it never is inside all
            // three.
            if (t0 > t1) return float.PositiveInfinity;
        }
        return t0;
    }

    [Fact]
    public void OverlapSphereAndCheckSphereFollowShapesAndMasks()
    {
        _ = new PhysicsScene();
        var wall = PhysicsScene.Box("wall", new Vector3(3, 1, 0), new Vector3(2, 2, 2), TestLayers.Walkable);
        var ball = PhysicsScene.Sphere("ball", new Vector3(-3, 1, 0), 1f, TestLayers.Animal, trigger: true);

        // The wall's face is at x = 2 and the ball's surface at x = -2, each 2 from the centre:
        // 1.9 reaches neither and 2.1 reaches both.
        Assert.Empty(Queries.OverlapSphere(new Vector3(0, 1, 0), 1.9f));
        Assert.Equal(new Collider[] { wall, ball }, Queries.OverlapSphere(new Vector3(0, 1, 0), 2.1f));
        Assert.Equal(new Collider[] { wall }, Queries.OverlapSphere(new Vector3(0, 1, 0), 2.1f, Layers.AllLayers, TriggerInteraction.Ignore));
        Assert.Equal(new Collider[] { ball }, Queries.OverlapSphere(new Vector3(0, 1, 0), 2.1f, LayerMask.GetMask("Animal")));
        Assert.True(Queries.CheckSphere(new Vector3(0, 1, 0), 2.1f, LayerMask.GetMask("Walkable")));
        Assert.False(Queries.CheckSphere(new Vector3(0, 1, 0), 2.1f, LayerMask.GetMask("Player")));
    }

    [Fact]
    public void PartBoxesFollowThePoseTheyAreGiven()
    {
        _ = new PhysicsScene();
        var animal = new GameObject("elephant") { Layer = TestLayers.AnimalPart };
        var trunk = new GameObject("trunk", animal.Transform);
        trunk.Transform.LocalPosition = new Vector3(0, 1, 2);
        var mesh = animal.AddComponent<MeshCollider>();
        var pose = new List<Bounds> { new(new Vector3(0, 1, 0), new Vector3(2, 2, 2)) };
        // The source returns the same list each time, so the test can change the pose by adding to
        // it. The collider reads it during Recompute, not when a query runs.
        mesh.PartBoxSource = _ => pose;
        int parts = LayerMask.GetMask("AnimalPart");

        Assert.False(Queries.Raycast(AlongZ, parts), "no shape before the first recompute");
        mesh.Recompute();
        Assert.True(Queries.Raycast(AlongZ, out var hit, float.PositiveInfinity, parts));
        Assert.Equal(9f, hit.Distance, 3);

        // The trunk's box is given in its own space and taken into the collider's.
        pose.Add(MeshCollider.ToLocalSpace(new Bounds(Vector3.Zero, Vector3.One), trunk.Transform, animal.Transform));
        // Runs along x at the trunk's depth, z = 2. The trunk's unit box has its face at x = -0.5,
        // which gives 9.5 once it counts.
        var sideways = new Ray(new Vector3(-10, 1, 2), Vector3.UnitX);
        Assert.False(Queries.Raycast(sideways, parts), "the new pose counts only after a recompute");
        mesh.Recompute();
        Assert.True(Queries.Raycast(sideways, out hit, float.PositiveInfinity, parts));
        Assert.Equal(9.5f, hit.Distance, 3);
        // The body ends at z = 1 and the trunk begins at 1.5, so z = 1.2 passes between them. A
        // single box around both parts would be hit here.
        Assert.False(Queries.Raycast(new Ray(new Vector3(-10, 1, 1.2f), Vector3.UnitX), parts), "the gap between the parts is empty");

        mesh.ClearPartBoxes();
        // Clearing takes effect without another Recompute.
        Assert.False(Queries.Raycast(AlongZ, parts));
    }

    /// <summary>
    /// The rows spoil one input at a time: a zero direction, an origin or direction with NaN or
    /// infinity, and a maximum distance that is NaN or negative. A limit of 0 is not among them,
    /// since it is a valid query.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -10f, 0f, 0f, 0f, float.PositiveInfinity)]
    [InlineData(float.NaN, 1f, 0f, 0f, 0f, 1f, float.PositiveInfinity)]
    [InlineData(0f, float.PositiveInfinity, 0f, 0f, 0f, 1f, 10f)]
    [InlineData(0f, 1f, -10f, float.NaN, 0f, 1f, 10f)]
    [InlineData(0f, 1f, -10f, float.PositiveInfinity, 0f, 1f, 10f)]
    [InlineData(0f, 1f, -10f, 0f, 0f, 1f, float.NaN)]
    [InlineData(0f, 1f, -10f, 0f, 0f, 1f, -1f)]
    public void DegenerateQueriesHitNothingAndSayItOnce(float ox, float oy, float oz, float dx, float dy, float dz, float max)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("target", new Vector3(0, 1, 0), new Vector3(2));
        using var log = new LogRecorder();
        var origin = new Vector3(ox, oy, oz);
        var dir = new Vector3(dx, dy, dz);

        Assert.False(Queries.Raycast(origin, dir, out var hit, max));
        // A refused query still fills its out value, with no collider in it.
        Assert.Null(hit.Collider);
        Assert.False(Queries.Raycast(new Ray(origin, dir), max));
        Assert.Empty(Queries.RaycastAll(new Ray(origin, dir), max));

        // All three queries above are counted, yet only the first is logged, so a bad query
        // repeated each frame does not flood the log.
        Assert.Equal(3, scene.System.InvalidQueryCount);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void BadSpheresAndQueriesWithoutAWorldFindNothing()
    {
        _ = new PhysicsScene();
        PhysicsScene.Box("target", Vector3.Zero, new Vector3(2));
        using var log = new LogRecorder();
        Assert.Empty(Queries.OverlapSphere(new Vector3(float.NaN), 1f));
        Assert.False(Queries.CheckSphere(Vector3.Zero, float.NaN));
        Assert.False(Queries.CheckSphere(Vector3.Zero, -1f));
        // A radius of 0 is valid and tests a single point, here the middle of the box.
        Assert.True(Queries.CheckSphere(Vector3.Zero, 0f));

        var world = World.Current;
        // With no current world a query answers false instead of throwing. The world is kept and
        // put back in the finally, because the property is static.
        World.Current = null;
        try { Assert.False(Queries.Raycast(AlongZ)); }
        finally { World.Current = world; }
    }
}

/*
 * Checks the transform tree: poses through nested parents, version counts, axis and Euler
 * conventions, reparenting, sibling order and lookup by name. Tests that need objects first call
 * HeadlessHost.Empty, which gives them a fresh world to create them in. Expected values are mostly
 * worked out by hand or by a second route, such as a cross product or the parent's TransformPoint,
 * and compared through Near because of rounding.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Attribute arguments must be constants, which a Vector3 cannot be, so the cases pass text:
    /// "0,90,0" becomes (0, 90, 0). Fewer than three numbers throws.
    /// </summary>
    private static Vector3 V(string s)
    {
        var p = s.Split(',').Select(float.Parse).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }

    /// <summary>A parent and grandparent with the given poses, the child under them.</summary>
    private static Transform Nest(string parentEuler, string parentScale, string grandEuler, string grandScale)
    {
        var grand = new GameObject("grand").Transform;
        grand.LocalPosition = new Vector3(5, -1, 2);
        grand.LocalEulerAngles = V(grandEuler);
        grand.LocalScale = V(grandScale);
        var parent = new GameObject("parent", grand).Transform;
        parent.LocalPosition = new Vector3(0, 3, -4);
        parent.LocalEulerAngles = V(parentEuler);
        parent.LocalScale = V(parentScale);
        return new GameObject("child", parent).Transform;
    }

    /// <summary>
    /// Uneven scale appears only in the row without rotated parents; the others scale evenly, so no
    /// parent's pose brings in shear.
    /// </summary>
    [Theory]
    [InlineData("0,0,0", "1,1,1", "0,0,0", "1,1,1")]
    [InlineData("0,90,0", "1,1,1", "0,0,0", "1,1,1")]
    [InlineData("30,45,10", "2,2,2", "0,0,0", "1,1,1")]
    [InlineData("0,0,0", "2,1,0.5", "0,0,0", "1,1,1")]
    [InlineData("0,-60,0", "1,1,1", "10,20,30", "3,3,3")]
    public void WorldAndLocalPosesRoundTripUnderRotatedAndScaledParents(string parentEuler, string parentScale, string grandEuler, string grandScale)
    {
        HeadlessHost.Empty();
        var child = Nest(parentEuler, parentScale, grandEuler, grandScale);
        var world = new Vector3(1.5f, -2f, 7f);
        var rotation = MathUtil.Euler(20, 130, -15);

        // Setting a world pose has to be turned into a local one through both parents; reading it
        // back checks the way out again.
        child.Position = world;
        child.Rotation = rotation;
        Near.Equal(world, child.Position);
        Near.SameRotation(rotation, child.Rotation);
        // Goes through the parent and the stored local position, so a setter and getter that
        // merely agree with each other would not pass.
        Near.Equal(world, child.Parent!.TransformPoint(child.LocalPosition));
        Near.Equal(child.LocalPosition, child.Parent.InverseTransformPoint(world));
        var local = new Vector3(0.3f, 0.7f, -1.1f);
        Near.Equal(local, child.InverseTransformPoint(child.TransformPoint(local)));
    }

    [Fact]
    public void ChildrenFollowTheirParentsPose()
    {
        HeadlessHost.Empty();
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        int version = child.Version;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = MathUtil.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(3, 3, 3);
        // The local (0, 0, 2) is scaled to (0, 0, 6), turned 90 degrees about Y to (6, 0, 0), then
        // moved by 10 to (16, 0, 0).
        Near.Equal(new Vector3(16, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);
        Near.Equal(new Vector3(3, 3, 3), child.LossyScale);
        // The child's count grows although only its parent was set.
        Assert.True(child.Version > version);
    }

    [Fact]
    public void DeepPartsFollowEveryMoveWhetherOrNotTheyWereReadInBetween()
    {
        HeadlessHost.Empty();
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(0, 1, 0);
        // Sampled before any pose is read, so the counts must grow even while nobody asks for the
        // leaf's position.
        var versions = new List<int> { leaf.Version };

        root.LocalPosition = new Vector3(1, 0, 0);
        versions.Add(leaf.Version);
        root.LocalPosition = new Vector3(2, 0, 0); // moved again before anything read the leaf
        versions.Add(leaf.Version);
        Near.Equal(new Vector3(2, 1, 0), leaf.Position);

        middle.LocalPosition = new Vector3(0, 0, 5); // the leaf was read: its cached pose is stale again
        versions.Add(leaf.Version);
        Near.Equal(new Vector3(2, 1, 5), leaf.Position);
        // Reading the middle alone must not stop the root's next move from reaching the leaf.
        _ = middle.Position;
        root.LocalPosition = Vector3.Zero;
        versions.Add(leaf.Version);
        Near.Equal(new Vector3(0, 1, 5), leaf.Position);

        // Moved under a freshly made parent whose own count is far smaller: the leaf's count still grows.
        var fresh = new GameObject("fresh").Transform;
        leaf.SetParent(fresh);
        versions.Add(leaf.Version);
        // SetParent keeps the world pose by default; keeping the local one would give (0, 1, 0)
        // here.
        Near.Equal(new Vector3(0, 1, 5), leaf.Position);
        middle.SetParent(fresh);
        versions.Add(middle.Version);

        // Stops before the last entry, which is the middle's count and cannot be compared with the
        // leaf's.
        for (int i = 1; i < versions.Count - 1; i++) Assert.True(versions[i] > versions[i - 1], $"version {i} did not grow");
    }

    [Theory]
    [InlineData("0,0,0")]
    [InlineData("0,90,0")]
    [InlineData("45,0,0")]
    [InlineData("30,200,-70")]
    [InlineData("-80,10,170")]
    public void RightIsUpCrossForwardForAnyRotation(string euler)
    {
        HeadlessHost.Empty();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = V(euler);
        // Fixes the handedness: with no rotation, Y cross Z gives X.
        Near.Equal(Vector3.Cross(t.Up, t.Forward), t.Right);
        Assert.Equal(1f, t.Forward.Length(), 4);
    }

    [Fact]
    public void DirectionsFollowTheGameConvention()
    {
        HeadlessHost.Empty();
        var t = new GameObject("t").Transform;
        Near.Equal(Vector3.UnitZ, t.Forward);
        Near.Equal(Vector3.UnitX, t.Right);
        Near.Equal(Vector3.UnitY, t.Up);
        t.LocalEulerAngles = new Vector3(0, 90, 0);   // turning right
        Near.Equal(Vector3.UnitX, t.Forward);
        Near.Equal(-Vector3.UnitZ, t.Right);
        t.LocalEulerAngles = new Vector3(45, 0, 0);   // pitched down, like the keeper's camera
        Near.Equal(new Vector3(0, -MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)), t.Forward);
    }

    /// <summary>
    /// Each row turns about two axes so that the order shows. In the first, Z takes X to Y and the
    /// Y turn leaves it there; with Y first, X would end at -Z.
    /// </summary>
    [Theory]
    [InlineData("0,90,90", "1,0,0", "0,1,0")]  // Z before Y
    [InlineData("90,90,0", "0,1,0", "1,0,0")]  // X before Y
    [InlineData("90,0,90", "1,0,0", "0,0,1")]  // Z before X
    public void EulerAnglesApplyZThenXThenY(string euler, string vector, string expected)
        => Near.Equal(V(expected), Vector3.Transform(V(vector), MathUtil.Euler(V(euler))));

    [Theory]
    [InlineData("30,45,10")]
    [InlineData("0,270,0")]
    [InlineData("350,10,200")]
    [InlineData("89,30,0")]
    public void EulerAnglesRoundTrip(string euler)
    {
        var q = MathUtil.Euler(V(euler));
        // Compared as rotations, since different angles can describe the same one; the angles
        // themselves need only lie within 0 to 360.
        Near.SameRotation(q, MathUtil.Euler(MathUtil.ToEuler(q)));
        var e = MathUtil.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [InlineData("3,0,0")]
    [InlineData("-2,5,1")]
    [InlineData("0,10,0")]   // straight up: any roll will do, forward must still point there
    [InlineData("0,-4,0")]
    public void LookAtTurnsForwardToTheTargetKeepingUpUp(string target)
    {
        HeadlessHost.Empty();
        var parent = new GameObject("p").Transform;
        // The turned parent shows that LookAt aims in world space, not in the parent's.
        parent.LocalRotation = MathUtil.Euler(0, 70, 0);
        var t = new GameObject("t", parent).Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(V(target));
        Near.Equal(Vector3.Normalize(V(target)), t.Forward);
        // Only a level target leaves Up exactly vertical; one such as (-2, 5, 1) has to tilt it.
        if (MathF.Abs(V(target).Y) < 1e-3f) Near.Equal(Vector3.UnitY, t.Up);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldOrTheLocalPose(bool worldPositionStays)
    {
        HeadlessHost.Empty();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(4, 0, 0);
        parent.LocalRotation = MathUtil.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var t = new GameObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalRotation = MathUtil.Euler(0, 30, 0);
        // Taken before the move, as the world pose to compare with afterwards.
        var (pos, rot) = (t.Position, t.Rotation);

        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near.Equal(pos, t.Position);
            Near.SameRotation(rot, t.Rotation);
            // The parent doubles sizes, so keeping the world size means the local scale has
            // dropped to 0.5.
            Near.Equal(Vector3.One, t.LossyScale);
        }
        else
        {
            Near.Equal(new Vector3(1, 2, 3), t.LocalPosition);
            // With the local pose kept, the point is doubled to (2, 4, 6), turned to (6, 4, -2)
            // and moved to (10, 4, -2).
            Near.Equal(parent.TransformPoint(new Vector3(1, 2, 3)), t.Position);
        }
        Assert.Same(parent, t.Parent);
        Assert.Contains(t, parent.Children);
        // It was a root until now, so the move must also take it off the world's list of roots.
        Assert.DoesNotContain(t, t.GameObject.World.Roots);
    }

    [Fact]
    public void ParentingUnderItsOwnDescendantIsRefused()
    {
        HeadlessHost.Empty();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Accepting this would close a loop of parents with no root; the refusal must also leave
        // the existing link intact.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndRoots()
    {
        HeadlessHost.Empty();
        var parent = new GameObject("parent").Transform;
        var kids = Enumerable.Range(0, 4).Select(i => new GameObject($"k{i}", parent).Transform).ToArray();
        Assert.Equal([0, 1, 2, 3], kids.Select(k => k.SiblingIndex));

        // The index is the place after the move: k3 goes to 1, while k1 and k2 each shift back by
        // one.
        kids[3].SiblingIndex = 1;
        Assert.Equal(["k0", "k3", "k1", "k2"], parent.Children.Select(c => c.Name));
        // This gives k3, k1, k2, k0; bringing k2 to the front then gives k2, k3, k1, k0.
        kids[0].SetAsLastSibling();
        kids[2].SetAsFirstSibling();
        Assert.Equal(["k2", "k3", "k1", "k0"], parent.Children.Select(c => c.Name));
        Assert.Same(kids[3], parent.GetChild(1));

        var other = new GameObject("other").Transform;
        // Objects without a parent are ordered among the roots in the same way, so the earlier
        // root moves to 1.
        other.SetAsFirstSibling();
        Assert.Equal(0, other.SiblingIndex);
        Assert.Equal(1, parent.SiblingIndex);
    }

    [Theory]
    [InlineData("Gate", "Gate")]
    [InlineData("Gate/Hinge", "Hinge")]
    [InlineData("Hinge", null)]        // not a direct child
    [InlineData("Gate/Nope", null)]
    public void FindTakesANameOrAPath(string path, string? expected)
    {
        HeadlessHost.Empty();
        var pen = new GameObject("Pen").Transform;
        var gate = new GameObject("Gate", pen).Transform;
        new GameObject("Hinge", gate);
        Assert.Equal(expected, pen.Find(path)?.Name);
    }

    [Fact]
    public void FindDeepSearchesDepthFirst()
    {
        HeadlessHost.Empty();
        var pen = new GameObject("Pen").Transform;
        var gate = new GameObject("Gate", pen).Transform;
        var deep = new GameObject("Spawn", gate).Transform;
        // This one is nearer the top but comes after Gate, so a search level by level would return
        // it instead of the deeper one.
        new GameObject("Spawn", pen);
        Assert.Same(deep, pen.FindDeep("Spawn"));
        // The search covers what lies below the starting object, not the object itself.
        Assert.Null(pen.FindDeep("Pen"));
    }
}

/*
 * Checks what Instantiate copies, what it shares and when the copies awaken. BuildTemplate makes a
 * pen with children and components that refer to each other and to a keeper outside the tree. The
 * tests copy it and compare both sides, or let Reader record what it could see during Awake. The
 * last tests use plainer templates for inactive copies and for placement under a parent.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Tests.Core;

public class InstantiateTests : EngineTest
{
    public interface IFood;

    /// <summary>
    /// Trough and PenState point at each other, so copying has to cope with a cycle of references.
    /// </summary>
    private sealed class Trough : Component, IFood
    {
        public int Food;
        public PenState? Pen;
    }

    /// <summary>
    /// Holds one field for each case of copying. Plain values, the private fields, the
    /// auto-property, object references, arrays and lists carry over; the dictionary, the delegate
    /// and the readonly list do not.
    /// </summary>
    private sealed class PenState : Component
    {
        public int Count;
        private string label = "";
        public float Rate { get; set; }
        private Transform? gate;
        public GameObject? Keeper;
        public List<Transform> Spots = new();
        public Trough[] Troughs = [];
        public List<int> Amounts = new();
        public Vector3 Offset;
        public IFood? Food;
        public Dictionary<string, int> Cache = new();
        public Action? Changed;
        public readonly List<int> History = new();

        public string Label => label;
        public Transform? Gate => gate;
        public void Set(string newLabel, Transform newGate) { label = newLabel; gate = newGate; }
    }

    /// <summary>Sits before <see cref="PenState"/> on the object and reads it while awakening.</summary>
    private sealed class Reader : Component
    {
        /// <summary>
        /// -1 means that Awake found nothing to read, which differs from a real count of zero.
        /// </summary>
        public int SeenCount = -1;
        public int SeenFood = -1;
        protected internal override void Awake()
        {
            var pen = GetComponent<PenState>();
            // This is the path taken on the template itself, where Reader is added to an active
            // object and awakens before PenState exists.
            if (pen is null) return;
            SeenCount = pen.Count;
            SeenFood = pen.Troughs.Length > 0 ? pen.Troughs[0].Food : -1;
        }
    }

    private static (GameObject Template, GameObject Keeper) BuildTemplate()
    {
        // The keeper is not under the pen, so it stands for a reference that leads out of the
        // copied tree.
        var keeper = new GameObject("Keeper");
        var pen = new GameObject("Pen") { Tag = "Enclosure", Layer = 3 };
        pen.Transform.LocalPosition = new Vector3(1, 2, 3);
        pen.Transform.LocalRotation = MathUtil.Euler(0, 30, 0);
        pen.Transform.LocalScale = new Vector3(2, 2, 2);
        var gate = new GameObject("Gate", pen.Transform);
        gate.Transform.LocalPosition = new Vector3(0, 0, 5);
        gate.SetActive(false);
        new GameObject("Hinge", gate.Transform).Layer = 5;
        var troughGo = new GameObject("Trough", pen.Transform);
        // Reader has to be added before PenState; in the other order the template's own Reader
        // would find a pen and its SeenCount would no longer be -1.
        pen.AddComponent<Reader>();
        var state = pen.AddComponent<PenState>();
        var trough = troughGo.AddComponent<Trough>();
        trough.Food = 40;
        trough.Pen = state;
        trough.Enabled = false;
        state.Count = 7;
        state.Rate = 1.5f;
        state.Set("north", gate.Transform);
        state.Keeper = keeper;
        // The list mixes two transforms inside the tree with one outside, so both rules for
        // references are tested in one collection.
        state.Spots.AddRange([gate.Transform, troughGo.Transform, keeper.Transform]);
        state.Troughs = [trough];
        state.Amounts.AddRange([1, 2, 3]);
        state.Offset = new Vector3(4, 5, 6);
        state.Food = trough;
        // The cache, the delegate and the history get contents here so that their absence from the
        // copy proves something.
        state.Cache["x"] = 1;
        state.Changed = () => { };
        state.History.Add(9);
        return (pen, keeper);
    }

    [Fact]
    public void ACopyRepeatsTheTreeAndTheFieldValuesWithInnerReferencesRemapped()
    {
        HeadlessHost.Empty();
        var (template, keeper) = BuildTemplate();
        var copy = EngineObject.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal(("Pen", "Enclosure", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(template.Transform.LocalPosition, copy.Transform.LocalPosition);
        Assert.Equal(template.Transform.LocalRotation, copy.Transform.LocalRotation);
        Assert.Equal(template.Transform.LocalScale, copy.Transform.LocalScale);
        var gate = copy.Transform.Find("Gate")!;
        Assert.False(gate.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 5), gate.LocalPosition);
        Assert.Equal(5, copy.Transform.Find("Gate/Hinge")!.GameObject.Layer);
        var trough = copy.Transform.Find("Trough")!.GameObject.GetComponent<Trough>()!;

        var src = template.GetComponent<PenState>()!;
        var state = copy.GetComponent<PenState>()!;
        Assert.NotSame(src, state);
        Assert.Equal((7, "north", 1.5f, new Vector3(4, 5, 6)), (state.Count, state.Label, state.Rate, state.Offset));
        // A reference into the template's tree must lead to the matching object in the copy, while
        // the keeper below stays the same object.
        Assert.Same(gate, state.Gate);
        Assert.Same(keeper, state.Keeper);
        Assert.Equal([gate, trough.Transform, keeper.Transform], state.Spots);
        Assert.Equal([trough], state.Troughs);
        // The field has an interface type, so remapping must go by the object it holds and not by
        // the declared type.
        Assert.Same(trough, state.Food);
        Assert.Same(state, trough.Pen);
        Assert.Equal(40, trough.Food);
        Assert.False(trough.Enabled);

        // The collections are new ones, so adding to the copy's list leaves the template's list at
        // 1, 2, 3.
        Assert.NotSame(src.Spots, state.Spots);
        Assert.NotSame(src.Troughs, state.Troughs);
        state.Amounts.Add(4);
        Assert.Equal([1, 2, 3], src.Amounts);

        // These fields keep what the new component's own initializers gave them: an empty
        // dictionary, null and an empty list.
        Assert.Empty(state.Cache);
        Assert.Null(state.Changed);
        Assert.Empty(state.History);
    }

    [Fact]
    public void CopiesAwakenTogetherAfterTheWholeTreeIsCopied()
    {
        HeadlessHost.Empty();
        var (template, _) = BuildTemplate();
        Assert.Equal(-1, template.GetComponent<Reader>()!.SeenCount);
        // Given a component, Instantiate copies its whole object and returns the matching
        // component on the copy.
        var reader = EngineObject.Instantiate(template.GetComponent<Reader>()!);
        Assert.NotSame(template, reader.GameObject);
        // Reader saw 7 on a component that comes after it and 40 on a child object. Had it
        // awakened during the copying, those values would not yet have been there.
        Assert.Equal((7, 40), (reader.SeenCount, reader.SeenFood));
    }

    [Fact]
    public void AnInactiveTemplateGivesAnInactiveCopyThatAwakensWhenActivated()
    {
        var host = HeadlessHost.Empty();
        var template = new GameObject("t");
        Probe.Create("child", template.Transform);
        // The probe awoke while its parent was active, so the log is cleared next to leave only
        // what the copy does.
        template.SetActive(false);
        CallLog.Clear();

        var copy = EngineObject.Instantiate(template);
        host.Step();
        Assert.False(copy.ActiveSelf);
        Assert.Empty(CallLog.Take());

        copy.SetActive(true);
        // The copy runs its own Awake even though the template's probe had already awakened.
        Assert.Equal(["child.Awake", "child.OnEnable"], CallLog.Take());
        host.Step();
        Assert.Contains("child.Start", CallLog.Take());
    }

    [Fact]
    public void ACopyCanBePlacedUnderAParentAtAWorldPose()
    {
        HeadlessHost.Empty();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The parent is both moved and turned, so a world pose mistaken for a local one would put
        // the copy somewhere else.
        parent.Transform.LocalRotation = MathUtil.Euler(0, 90, 0);
        var template = Probe.Create("t").GameObject;
        var rotation = MathUtil.Euler(0, 45, 0);

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), rotation, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Near.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // Directions are compared rather than quaternions, because q and -q describe the same
        // rotation.
        Near.Equal(Vector3.Transform(Vector3.UnitZ, rotation), copy.Transform.Forward);
    }
}

/*
 * Checks the extension methods that find components by interface and clear an object's children.
 * Small private components stand in for real ones: Trough and Bowl implement IFeedable, Fence does
 * not, and nothing implements IUnused. The tests fix the order of results, the answers when
 * nothing matches or the object is null, and the refusal of class types.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.D4E.Global;

namespace Rerodazuvev.Game.Tests.D4E;

public class GameObjectExtensionsTests
{
    private interface IFeedable { }
    private interface IUnused { }
    private sealed class Trough : Component, IFeedable { }
    private sealed class Fence : Component { }
    private sealed class Bowl : Component, IFeedable { }

    /// <summary>
    /// xUnit creates a new instance for each test case, so this static setting is applied before
    /// each one.
    /// </summary>
    public GameObjectExtensionsTests() => World.RethrowComponentErrors = true;

    [Fact]
    public void InterfacesAreFoundInComponentOrderAndNoneIsNull()
    {
        HeadlessHost.Empty();
        var go = new GameObject("enclosure");
        var trough = go.AddComponent<Trough>();
        go.AddComponent<Fence>();
        var bowl = go.AddComponent<Bowl>();

        Assert.Equal(new IFeedable[] { trough, bowl }, go.GetInterfaces<IFeedable>());
        Assert.Same(trough, go.GetInterface<IFeedable>());
        Assert.Null(go.GetInterface<IUnused>());
        Assert.Empty(go.GetInterfaces<IUnused>());
        Assert.Null(((GameObject?)null).GetInterface<IFeedable>());
    }

    [Fact]
    public void InChildrenSearchesTheObjectAndEveryDescendant()
    {
        HeadlessHost.Empty();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var grandChild = new GameObject("grandchild", child.Transform);
        // Placed after child and switched off, to show that inactive objects are searched and
        // where their results fall.
        var sleeping = new GameObject("sleeping", root.Transform);
        sleeping.SetActive(false);
        var deep = grandChild.AddComponent<Bowl>();
        var hidden = sleeping.AddComponent<Trough>();
        var own = root.AddComponent<Trough>();

        // Results follow the hierarchy, not the order of adding: own was added last but comes
        // first. A level-by-level search would put hidden before deep, so this order needs each
        // branch finished before the next.
        Assert.Equal(new IFeedable[] { own, deep, hidden }, root.GetInterfacesInChildren<IFeedable>());
        Assert.Same(deep, child.GetInterfaceInChildren<IFeedable>());
        Assert.Null(child.GetInterfaceInChildren<IUnused>());
    }

    /// <summary>
    /// Fence is not on the tested object, yet that query must fail as well, so the type is checked
    /// whether or not a match exists.
    /// </summary>
    public static TheoryData<Action<GameObject>> ClassTypeQueries => new()
    {
        go => go.GetInterfaces<Trough>(),
        go => go.GetInterface<Trough>(),
        go => go.GetInterfacesInChildren<Trough>(),
        go => go.GetInterfaceInChildren<Fence>(),
    };

    [Theory]
    [MemberData(nameof(ClassTypeQueries))]
    public void AClassTypeIsRefusedWithTheInterfaceError(Action<GameObject> query)
    {
        HeadlessHost.Empty();
        var go = new GameObject("enclosure");
        go.AddComponent<Trough>();
        var error = Assert.Throws<ArgumentException>(() => query(go));
        // The text is compared whole. An ArgumentException given a parameter name would append it
        // to Message and fail here.
        Assert.Equal("Specified type is not an interface!", error.Message);
    }

    [Fact]
    public void ClearChildrenRemovesEveryDirectChildAtTheEndOfTheFrame()
    {
        var host = HeadlessHost.Empty();
        var parent = new GameObject("panel");
        var children = Enumerable.Range(0, 5).Select(i => new GameObject($"item{i}", parent.Transform)).ToArray();
        var nested = new GameObject("nested", children[2].Transform);

        parent.ClearChildren();
        // Removal waits for the end of the frame, so the children are still counted until the host
        // steps. Code that refills a panel in the same frame will see old and new children
        // together.
        Assert.Equal(5, parent.Transform.ChildCount);
        host.Step();

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.False(c.IsAlive()));
        // The nested object goes with its parent, though it is not a direct child of the panel.
        Assert.False(nested.IsAlive());
        Assert.True(parent.IsAlive());
        ((GameObject?)null).ClearChildren();
    }
}

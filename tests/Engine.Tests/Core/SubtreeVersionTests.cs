/*
 * Checks that SubtreeVersion can tell a cached search of a tree when to search again. Each case
 * builds a three-level tree beside an unrelated one, reads the root's version, makes changes that
 * must leave it alone, then makes one that must alter it. Only equality with the earlier value
 * matters, not how far the number moves.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>What may change a search of the tree below an object changes its version; changes elsewhere leave it.</summary>
public class SubtreeVersionTests : EngineTest
{
    public static TheoryData<string> Changes => new()
    {
        "a child made", "a grandchild deactivated", "the object itself deactivated", "a component added below",
        "a component destroyed below", "a grandchild destroyed", "a child moved away", "an object moved in",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBelowChangesTheVersionAndOneElsewhereDoesNot(string change)
    {
        var host = HeadlessHost.Empty();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var grandchild = Probe.Create("grandchild", child.Transform);
        var elsewhere = new GameObject("elsewhere");
        var stranger = new GameObject("stranger", elsewhere.Transform);
        // Settles the new objects first, so that their start-up cannot be mistaken for one of the
        // changes tested below.
        host.Step();

        int before = root.SubtreeVersion;
        // These three changes happen under "elsewhere", outside the root's tree.
        stranger.SetActive(false);
        stranger.AddComponent<Probe>();
        _ = new GameObject("another stranger", elsewhere.Transform);
        child.Transform.Position += System.Numerics.Vector3.One; // a pose is no part of the tree's make-up
        host.Step();
        Assert.Equal(before, root.SubtreeVersion);

        switch (change)
        {
            case "a child made": _ = new GameObject("new", root.Transform); break;
            case "a grandchild deactivated": grandchild.GameObject.SetActive(false); break;
            case "the object itself deactivated": root.SetActive(false); break;
            case "a component added below": child.AddComponent<Probe>(); break;
            case "a component destroyed below": EngineObject.Destroy(grandchild); break;
            case "a grandchild destroyed": EngineObject.Destroy(grandchild.GameObject); break;
            case "a child moved away": child.Transform.SetParent(elsewhere.Transform); break;
            // Serves "an object moved in": the stranger leaves the other tree and becomes a
            // grandchild of the root.
            default: stranger.Transform.SetParent(child.Transform); break;
        }
        // Destruction is finished during a step, so the version is read after one.
        host.Step();
        Assert.NotEqual(before, root.SubtreeVersion);
    }
}

/*
 * Guards the layering of the game's namespaces, using a graph of references read from the compiled
 * assembly. One test demands that no group of namespaces is mutually dependent, another that
 * dependencies point from presentation to systems to the model. A third runs the same reader over
 * small fixture namespaces with known cycles, to show that the reader notices each kind of
 * reference they use.
 */
using System.Text;
using Rerodazuvev.Game.Content;

namespace Rerodazuvev.Game.Tests.Structure;

public class NamespaceCycleTests
{
    const string Root = "Rerodazuvev.Game";

    /// <summary>
    /// Read once and shared by the tests of the game assembly, which only query it.
    /// </summary>
    static readonly NamespaceGraph Graph = NamespaceGraph.Read(typeof(GameSetup).Assembly, Root);

    /// <summary>The model: what the rest of the game reads, depending on nothing of it.</summary>
    static readonly string[] Model =
        ["Scripts.Shared", "Scripts.Catalogue", "Scripts.Saves", "Scripts.Config", "Scripts.Contracts", "Scripts.Internationalization"];

    [Fact]
    public void GameNamespacesDependOnEachOtherWithoutACycle()
    {
        var tangles = Graph.Tangles();
        Assert.True(tangles.Count == 0, Describe(Graph, tangles));
    }

    [Fact]
    public void DependenciesRunFromPresentationToSystemsToTheModel()
    {
        bool IsModel(string ns) => Model.Contains(Short(ns));
        // Model namespaces also start with Scripts, so they have to be excluded here. The root
        // namespace falls in none of the three groups.
        bool IsSystem(string ns) => Short(ns).StartsWith("Scripts", StringComparison.Ordinal) && !IsModel(ns);
        bool IsPresentation(string ns) => Short(ns).StartsWith("Content", StringComparison.Ordinal);

        // The model may refer only to itself, and systems may not refer to presentation. A system
        // using Scripts.Saves passes, while Scripts.Saves using any system fails.
        var wrong = Graph.Edges
            .Where(e => (IsModel(e.Key.From) && !IsModel(e.Key.To))
                        || ((IsModel(e.Key.From) || IsSystem(e.Key.From)) && IsPresentation(e.Key.To)))
            .Select(e => $"{Short(e.Key.From)} → {Short(e.Key.To)}   ({e.Value})")
            .ToList();
        Assert.True(wrong.Count == 0, "a lower layer depends on a higher one:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryKindOfReferenceClosesACycle()
    {
        // Each pair below depends on the other one way through a signature and back through one kind of
        // reference only a method body or metadata shows; the last pair depends one way only.
        const string fixture = "Rerodazuvev.Game.Tests.Structure.Fixture";
        var graph = NamespaceGraph.Read(typeof(NamespaceCycleTests).Assembly, fixture);

        var found = graph.Tangles().Select(t => string.Join(" ", t.Select(n => n[(fixture.Length + 1)..]))).ToList();

        // All groups have two members, so they are sorted by name; the absent OneWay pair shows
        // that a one-way dependency is no cycle.
        Assert.Equal(["FieldA FieldB", "LambdaA LambdaB", "SpecA SpecB", "TokenA TokenB"], found.Order(StringComparer.Ordinal));
    }

    static string Describe(NamespaceGraph graph, List<List<string>> tangles)
    {
        var text = new StringBuilder($"{tangles.Count} group(s) of namespaces depend on each other in a cycle:\n");
        foreach (var component in tangles)
        {
            text.Append($"\n{component.Count} namespaces: {string.Join(", ", component.Select(Short))}\n");
            foreach (var (edge, evidence) in graph.Edges.Where(e => component.Contains(e.Key.From) && component.Contains(e.Key.To)).OrderBy(e => e.Key))
                text.Append($"  {Short(edge.From)} → {Short(edge.To)}   ({evidence})\n");
            // One shortest cycle is sought for each member. Distinct drops identical texts only,
            // so a two-member cycle is printed once from each end.
            var cycles = component.Select(n => graph.ShortestCycleThrough(n, component)).Where(c => c.Count > 0)
                .Select(c => string.Join(" → ", c.Select(Short))).Distinct();
            foreach (var c in cycles) text.Append($"  cycle: {c}\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Shortens "Rerodazuvev.Game.Scripts.UI" to "Scripts.UI"; a name outside the root comes back
    /// unchanged.
    /// </summary>
    static string Short(string ns) => ns == Root ? "(Game)" : ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns[(Root.Length + 1)..] : ns;
}

using System.Text;
using Rerodazuvev.Game.Content;

namespace Rerodazuvev.Game.Tests.Structure;

public class NamespaceCycleTests
{
    const string Root = "Rerodazuvev.Game";

    static readonly NamespaceGraph Graph = NamespaceGraph.Read(typeof(GameSetup).Assembly, Root);

    /// <summary>
    /// Groups of namespaces still known to depend on each other, each written as its members (short names). A group
    /// found in the assembly fails the test unless it lies wholly inside one of these; none should be added.
    /// </summary>
    static readonly string[][] KnownTangles =
    [
        ["Content.Catalogue", "Content.Hud", "Content.Onboarding", "Content.Pictures", "Content.Scenes", "Content.Shop", "Content.Travel", "Content.Zoo"],
        ["Content.Biomes", "Content.Wild"],
    ];

    [Fact]
    public void GameNamespacesDependOnEachOtherWithoutACycle()
    {
        var unknown = Graph.Tangles()
            .Where(t => !KnownTangles.Any(known => t.Select(Short).All(known.Contains)))
            .ToList();
        Assert.True(unknown.Count == 0, Describe(unknown));
    }

    [Fact]
    public void TheGraphSeesReferencesFromSignaturesAndMethodBodies()
    {
        // A graph that missed method bodies or generic arguments would find no cycle in anything.
        Assert.Contains(Root + ".Content", Graph.Namespaces);
        Assert.Contains(Graph.Edges.Keys, e => e.From == Root + ".Content" && e.To.StartsWith(Root + ".Scripts", StringComparison.Ordinal));
        Assert.True(Graph.Edges.Count > 100, $"only {Graph.Edges.Count} edges were read");
    }

    static string Describe(List<List<string>> tangles)
    {
        var text = new StringBuilder($"{tangles.Count} group(s) of namespaces depend on each other in a cycle:\n");
        foreach (var component in tangles)
        {
            text.Append($"\n{component.Count} namespaces: {string.Join(", ", component.Select(Short))}\n");
            foreach (var (edge, evidence) in Graph.Edges.Where(e => component.Contains(e.Key.From) && component.Contains(e.Key.To)).OrderBy(e => e.Key))
                text.Append($"  {Short(edge.From)} → {Short(edge.To)}   ({evidence})\n");
            var cycles = component.Select(n => Graph.ShortestCycleThrough(n, component)).Where(c => c.Count > 0)
                .Select(c => string.Join(" → ", c.Select(Short))).Distinct();
            foreach (var c in cycles) text.Append($"  cycle: {c}\n");
        }
        return text.ToString();
    }

    static string Short(string ns) => ns == Root ? "(Game)" : ns[(Root.Length + 1)..];
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>Every enclosure of the real zoo shows its animals inside its fence and clear of its props.</summary>
public class EnclosureAnimalSpotTests : GameTest
{
    private const float FenceHalfThickness = 0.15f;
    /// <summary>Parts starting this high above the floor (a tree's crown) are above the animals' backs.</summary>
    private const float GroundPartTop = 1f;

    [Fact]
    public void EveryAnimalOnEverySpotStandsInsideTheFenceAndClearOfTheTroughRocksPlantsAndSign()
    {
        var play = new ZooPlay();
        var faults = new List<string>();
        int checkedSpots = 0;
        foreach (var enclos in play.Enclosures)
        {
            var t = enclos.Transform;
            var template = enclos.animalTemplate!;
            Assert.NotNull(template);
            var spawns = t.Children.Where(c => c.GameObject.CompareTag(Enclos.SPAWN_TAG)).ToArray();
            Assert.NotEmpty(spawns);
            var props = PropBoxes(t).ToArray();
            float inside = EnclosureBuilder.FenceInset - FenceHalfThickness;
            foreach (var spawn in spawns)
            {
                template.Transform.Position = spawn.Position;
                template.Transform.Rotation = spawn.Rotation;
                var animal = Union(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.WorldBounds));
                var local = Bounds.FromMinMax(animal.Min - t.Position, animal.Max - t.Position);
                checkedSpots++;
                if (local.Min.X < -inside || local.Max.X > inside || local.Min.Z < -inside || local.Max.Z > inside)
                    faults.Add($"{enclos.animalType} at {spawn.LocalPosition}: reaches {local.Min}..{local.Max}, beyond the fence");
                foreach (var (name, box) in props)
                    if (OverlapFlat(animal, box)) faults.Add($"{enclos.animalType} at {spawn.LocalPosition}: stands in the {name}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(checkedSpots >= 3 * 20, $"{checkedSpots} spots checked");
    }

    /// <summary>The enclosure's props that stand on its floor, each as a world box (flat ones, such as a pond, left out).</summary>
    private static IEnumerable<(string Name, Bounds Box)> PropBoxes(Transform enclosure)
    {
        float floor = enclosure.Position.Y;
        foreach (var child in enclosure.Children)
        {
            var name = child.GameObject.Name;
            if (name.StartsWith("Fence", StringComparison.Ordinal) || name.StartsWith("Animal", StringComparison.Ordinal)
                || child.GameObject.CompareTag(Enclos.SPAWN_TAG) || name == EnclosureBuilder.CashTableName) continue;
            foreach (var r in child.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var b = r.WorldBounds;
                if (b.Size.Y < 0.1f || b.Min.Y > floor + GroundPartTop) continue;
                yield return (name + "/" + r.GameObject.Name, b);
            }
        }
    }

    private static bool OverlapFlat(Bounds a, Bounds b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    private static Bounds Union(IEnumerable<Bounds> boxes)
    {
        Bounds? all = null;
        foreach (var b in boxes) all = all is { } u ? u.Encapsulate(b) : b;
        return all!.Value;
    }
}

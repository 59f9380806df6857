using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>Every enclosure of the real zoo shows its animals inside its fence and clear of its props.</summary>
public class EnclosureAnimalSpotTests : GameTest
{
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
            float inside = EnclosureBuilder.FenceInset - EnclosureBuilder.FenceHalfThickness;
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

    [Fact]
    public void EveryAnimalStrollsOnlyWhereItStaysInsideTheFenceAndClearOfThePropsWhicheverWayItTurns()
    {
        var play = new ZooPlay();
        var faults = new List<string>();
        foreach (var enclos in play.Enclosures)
        {
            var t = enclos.Transform;
            var template = enclos.animalTemplate!;
            var stroll = template.GetComponent<AIAnimalEnclos>();
            Assert.NotNull(stroll);
            Assert.Same(t, stroll.home);
            var props = PropBoxes(t).ToArray();
            float inside = EnclosureBuilder.FenceInset - EnclosureBuilder.FenceHalfThickness;
            var (min, max) = (stroll.areaMin, stroll.areaMax);
            Assert.True(min.X <= max.X && min.Y <= max.Y, $"{enclos.animalType} has no room to stroll: {min}..{max}");
            foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
                for (int yaw = 0; yaw < 360; yaw += 30)
                {
                    template.Transform.Position = t.TransformPoint(new Vector3(corner.X, 0f, corner.Y));
                    template.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
                    var animal = Union(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.WorldBounds));
                    var local = Bounds.FromMinMax(animal.Min - t.Position, animal.Max - t.Position);
                    if (local.Min.X < -inside || local.Max.X > inside || local.Min.Z < -inside || local.Max.Z > inside)
                        faults.Add($"{enclos.animalType} at {corner} turned {yaw}: beyond the fence");
                    foreach (var (name, box) in props)
                        if (OverlapFlat(animal, box)) faults.Add($"{enclos.animalType} at {corner} turned {yaw}: in the {name}");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }

    [Fact]
    public void AShownAnimalWalksOnlyToPointsOfItsOpenArea()
    {
        var play = new ZooPlay();
        play.Enclosures.First(e => e.IsActiveAndEnabled).AddAnimal(true);
        play.Host.Step(3);
        var animal = play.Host.World.FindObjectsOfType<AIAnimalEnclos>().FirstOrDefault();
        Assert.NotNull(animal);
        var home = animal.home!;
        for (int i = 0; i < 200; i++)
        {
            var p = home.InverseTransformPoint(animal.NextDestination());
            Assert.InRange(p.X, animal.areaMin.X - 1e-3f, animal.areaMax.X + 1e-3f);
            Assert.InRange(p.Z, animal.areaMin.Y - 1e-3f, animal.areaMax.Y + 1e-3f);
        }
        // Its pause runs out and it walks, but never at a run.
        var agent = animal.navMeshAgent!;
        animal.lastMoveTime = -100f;
        play.Host.Step(30);
        Assert.True(agent.HasPath || agent.Velocity.Length() > 0f || Vector3.Distance(agent.Destination, animal.Transform.Position) < 0.5f);
        Assert.InRange(animal.animalAnimator!.Speed, 0f, 1f);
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

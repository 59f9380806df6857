/*
 * Builds the real zoo and checks by geometry that animals fit their enclosures: on the spawn
 * spots, while herds stroll for 90 seconds, and when a destination is picked. Strolling animals
 * are judged in the enclosure's own space, flattened to a Vector2 whose Y holds the local Z. The
 * two zoo-wide tests collect faults in a list and assert at the end, so one run can report
 * several. A separate theory checks the footprint overlap rule that the strolling test relies on.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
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
            // The template itself is moved from spot to spot and measured, so no animal is spawned
            // and no frame needs to run.
            var template = enclos.animalTemplate!;
            Assert.NotNull(template);
            var spawns = t.Children.Where(c => c.GameObject.CompareTag(Enclos.SPAWN_TAG)).ToArray();
            Assert.NotEmpty(spawns);
            var props = PropBoxes(t).ToArray();
            // The fence's inner face, measured from the enclosure's centre: the inset of the fence
            // line less half its thickness.
            float inside = EnclosureBuilder.FenceInset - EnclosureBuilder.FenceHalfThickness;
            foreach (var spawn in spawns)
            {
                template.Transform.Position = spawn.Position;
                template.Transform.Rotation = spawn.Rotation;
                var animal = Union(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.WorldBounds));
                // Only the position is subtracted, not a rotation, so the fence limits are
                // compared along the world's axes. The prop check below uses the world box
                // instead.
                var local = Bounds.FromMinMax(animal.Min - t.Position, animal.Max - t.Position);
                checkedSpots++;
                if (local.Min.X < -inside || local.Max.X > inside || local.Min.Z < -inside || local.Max.Z > inside)
                    faults.Add($"{enclos.animalType} at {spawn.LocalPosition}: reaches {local.Min}..{local.Max}, beyond the fence");
                foreach (var (name, box) in props)
                    if (OverlapFlat(animal, box)) faults.Add($"{enclos.animalType} at {spawn.LocalPosition}: stands in the {name}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without this minimum of 60, a zoo with few enclosures or spots would pass simply because
        // little was checked.
        Assert.True(checkedSpots >= 3 * 20, $"{checkedSpots} spots checked");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(15)]
    public void ThreeAnimalsInEveryEnclosureStandApartInsideTheFenceAndStillStroll(int seed)
    {
        // The seed is set before the zoo is built, so random choices made during building follow
        // it too.
        GameRandom.UseSeed(seed);
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Host.DeveloperKeys = true;
        // With developer keys on, P buys the plots; the wait below holds until every enclosure is
        // active, since the animals are added to all of them.
        play.Host.TapKey(Key.P);
        play.Host.RunUntil(() => play.Enclosures.All(e => e.IsActiveAndEnabled), 10, "every plot to be bought");
        // Four animals are added but three are expected below, which also covers an addition
        // beyond the number shown.
        foreach (var e in play.Enclosures)
            for (int i = 0; i < 4; i++) e.AddAnimal(true);
        play.Host.Step(5);
        var herds = play.Enclosures.Select(e => (e, Animals: e.GetComponentsInChildren<AIAnimalEnclos>().ToArray())).ToArray();
        Assert.All(herds, h => Assert.Equal(3, h.Animals.Length));
        var start = herds.SelectMany(h => h.Animals).ToDictionary(a => a, a => a.Transform.Position);

        var faults = new List<string>();
        float inside = EnclosureBuilder.FenceInset - EnclosureBuilder.FenceHalfThickness;
        for (int sample = 0; sample < 90; sample++)
        {
            foreach (var (enclos, animals) in herds)
            {
                var t = enclos.Transform;
                for (int i = 0; i < animals.Length; i++)
                {
                    var (at, facing) = Pose(t, animals[i]);
                    var foot = animals[i].footprint;
                    // A single argument fills both components of the Vector2, so the limits form a
                    // square around the enclosure's centre.
                    if (!foot.Inside(at, facing, new Vector2(-inside), new Vector2(inside)))
                        faults.Add($"{enclos.animalType} at {at}: beyond the fence");
                    // Starting at i + 1 takes each pair once and never an animal with itself:
                    // three animals give three pairs.
                    for (int j = i + 1; j < animals.Length; j++)
                    {
                        var (otherAt, otherFacing) = Pose(t, animals[j]);
                        // A margin of 0 reports only bodies that really meet. The distance test is
                        // a second check that does not depend on Overlap or on the way the animals
                        // face.
                        if (AnimalFootprint.Overlap(foot, at, facing, animals[j].footprint, otherAt, otherFacing, 0f)
                            || Vector2.Distance(at, otherAt) < Thinnest(foot) + Thinnest(animals[j].footprint))
                            faults.Add($"{enclos.animalType}: two stand in each other at {at} and {otherAt} (t = {play.Host.Time.GameTime:0.0} s)");
                    }
                }
            }
            play.Host.AdvanceSeconds(1);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
        // This is the straight distance between first and last position, so an animal that
        // strolled and came back counts as still. That is why a third of the animals is enough.
        int walked = start.Count(p => Vector3.Distance(p.Key.Transform.Position, p.Value) > 0.5f);
        var still = start.Where(p => Vector3.Distance(p.Key.Transform.Position, p.Value) <= 0.5f).GroupBy(p => p.Key.Transform.Parent!.GameObject.GetComponent<Enclos>()!.animalType).Select(g => $"{g.Key} {g.Count()}");
        Assert.True(walked >= start.Count / 3, $"only {walked} of {start.Count} animals strolled in 90 s; still: {string.Join(", ", still)}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, false)] // side by side, both facing north: room between
    [InlineData(0f, 0f, 0f, 1.2f, 0f, 0f, true)] // side by side, too close
    [InlineData(0f, 0f, 0f, 0f, 2.5f, 90f, true)] // one crosses in front of the other's nose
    [InlineData(0f, 0f, 90f, 0f, 2.5f, 90f, false)] // one behind the other, both side-on
    [InlineData(0f, 0f, 45f, 2.4f, 0f, 45f, true)] // turned: the corners reach each other
    [InlineData(0f, 0f, 45f, 3.2f, 0f, 45f, false)] // turned alike, far enough apart
    public void FootprintsOverlapWhereTheTurnedBodiesMeet(float ax, float az, float aYaw, float bx, float bz, float bYaw, bool overlap)
    {
        // The margin of 0.4 is the gap wanted between two bodies. Side by side at 2, half widths
        // of 0.75 each leave 0.5, so there is no overlap; at 1.2 they meet. Both turned by 45
        // degrees and 2.4 apart, the sideways distance is 1.70, leaving 0.20, which is too little;
        // at 3.2 it is 2.26, leaving 0.76.
        var elephantLike = new AnimalFootprint(0.75f, 2f, 1.6f);
        // Yaw 0 gives (0, 1), along +Z, and yaw 90 gives (1, 0), along +X.
        static Vector2 Facing(float yaw) => new(MathF.Sin(yaw * MathUtil.Deg2Rad), MathF.Cos(yaw * MathUtil.Deg2Rad));
        Assert.Equal(overlap, AnimalFootprint.Overlap(elephantLike, new Vector2(ax, az), Facing(aYaw), elephantLike, new Vector2(bx, bz), Facing(bYaw), 0.4f));
    }

    /// <summary>Half the body's smaller side: two pivots closer than the sum of these are surely in each other.</summary>
    private static float Thinnest(AnimalFootprint f) => MathF.Min(f.HalfWidth, (f.Front + f.Back) * 0.5f);

    /// <summary>
    /// Converts position and heading into the enclosure's space, where the fence limits are
    /// symmetrical about zero. Dropping the height can shorten the heading, so it is normalised
    /// again; it must not point straight up or down, which would leave no length.
    /// </summary>
    private static (Vector2 At, Vector2 Facing) Pose(Transform home, AIAnimalEnclos animal)
    {
        var p = home.InverseTransformPoint(animal.Transform.Position);
        var f = home.InverseTransformDirection(animal.Transform.Forward);
        return (new Vector2(p.X, p.Z), Vector2.Normalize(new Vector2(f.X, f.Z)));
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
        // NextDestination is called directly, so 200 destinations are checked without waiting for
        // the walks.
        for (int i = 0; i < 200; i++)
        {
            var p = home.InverseTransformPoint(animal.NextDestination());
            Assert.InRange(p.X, animal.areaMin.X - 1e-3f, animal.areaMax.X + 1e-3f);
            // The area's Y limits hold local Z. The tolerance absorbs rounding from the trip into
            // world space and back.
            Assert.InRange(p.Z, animal.areaMin.Y - 1e-3f, animal.areaMax.Y + 1e-3f);
        }
        // Its pause runs out and it walks, but never at a run.
        var agent = animal.navMeshAgent!;
        // Putting the last move far in the past makes the pause count as over in the next frames.
        animal.lastMoveTime = -100f;
        play.Host.Step(30);
        // Any one sign is enough, because a destination close to the animal may already be
        // reached, leaving neither path nor speed.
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
            // Skips the children that are not props to avoid: the fence, which has its own check,
            // the animals, the spawn markers and the cash table.
            if (name.StartsWith("Fence", StringComparison.Ordinal) || name.StartsWith("Animal", StringComparison.Ordinal)
                || child.GameObject.CompareTag(Enclos.SPAWN_TAG) || name == EnclosureBuilder.CashTableName) continue;
            foreach (var r in child.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var b = r.WorldBounds;
                // Each renderer is judged alone, so a tree's trunk counts while a crown starting
                // 1.2 above the floor does not, and the crown's width is not charged to the trunk.
                if (b.Size.Y < 0.1f || b.Min.Y > floor + GroundPartTop) continue;
                yield return (name + "/" + r.GameObject.Name, b);
            }
        }
    }

    /// <summary>
    /// Ignores height and compares strictly, so boxes that only share an edge, such as X 0..1 and
    /// 1..2, do not overlap.
    /// </summary>
    private static bool OverlapFlat(Bounds a, Bounds b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    private static Bounds Union(IEnumerable<Bounds> boxes)
    {
        // Starting from null rather than a default box keeps the world's origin out of the result.
        // An empty sequence throws at the end, so a template needs at least one MeshRenderer.
        Bounds? all = null;
        foreach (var b in boxes) all = all is { } u ? u.Encapsulate(b) : b;
        return all!.Value;
    }
}

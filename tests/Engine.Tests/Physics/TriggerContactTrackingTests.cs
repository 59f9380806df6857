using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>
/// The trigger step tests again only what moved; these runs move, resize, switch and retag colliders at random and
/// check after every step that the contacts heard (enters minus exits) are exactly the pairs touching now.
/// </summary>
public class TriggerContactTrackingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void ContactsHeardMatchTheTouchingPairsAfterEveryStep(int seed)
    {
        var scene = new PhysicsScene();
        var random = new Random(seed);
        var colliders = new List<Collider>();
        var heard = new HashSet<(string, string)>();
        for (int i = 0; i < 40; i++)
        {
            // Forty colliders on a 20 by 20 square at one height overlap often. Even ones are
            // boxes and odd ones spheres, and both kinds start as a mix: 4 is a trigger box, 2 a
            // solid box, 3 a trigger sphere and 5 a solid sphere.
            var at = new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f);
            Collider c = i % 2 == 0
                ? PhysicsScene.Box("c" + i, at, new Vector3(1f + random.NextSingle() * 3f), trigger: i % 4 == 0)
                : PhysicsScene.Sphere("c" + i, at, 0.5f + random.NextSingle(), trigger: i % 3 == 0);
            c.GameObject.AddComponent<TriggerRecorder>();
            colliders.Add(c);
        }
        var recorders = colliders.Select(c => c.GetComponent<TriggerRecorder>()!).ToList();
        // For each recorder, how many of its events have been read, so that a step handles only
        // the new ones.
        var seen = new int[colliders.Count];

        for (int step = 0; step < 120; step++)
        {
            // Most stand still; a few move, grow, switch off or on, or change between trigger and solid.
            for (int k = 0; k < 4; k++)
            {
                // The same collider can be drawn more than once before a step. It may be switched
                // off and on again, and the step must then report only the net result.
                var c = colliders[random.Next(colliders.Count)];
                switch (random.Next(6))
                {
                    case 0: case 1: c.Transform.Position += new Vector3(random.NextSingle() * 4f - 2f, 0f, random.NextSingle() * 4f - 2f); break;
                    case 2: if (c is SphereCollider s) s.Radius = 0.5f + random.NextSingle() * 2f; else ((BoxCollider)c).Size = new Vector3(1f + random.NextSingle() * 3f); break;
                    // A collider that is switched off stops counting as touching, so the step must
                    // send exits to both sides, including the recorder on the object that was
                    // switched off.
                    case 3: c.Enabled = !c.Enabled; break;
                    case 4: c.GameObject.SetActive(!c.GameObject.ActiveSelf); break;
                    default: c.IsTrigger = !c.IsTrigger; break;
                }
            }
            scene.StepPhysics();
            CheckHeardMatchesTouching(step, colliders, recorders, seen, heard);
        }
    }

    /// <summary>
    /// Colliders that stand still long enough come to rest and are found again through the movers' neighbourhoods;
    /// here changes are rare and far apart, so colliders rest, wake, are switched, retagged and moved while at rest.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void ContactsHeardMatchTheTouchingPairsWhileMostCollidersRest(int seed)
    {
        var scene = new PhysicsScene();
        var random = new Random(seed);
        var colliders = new List<Collider>();
        var heard = new HashSet<(string, string)>();
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.NextSingle() * 16f, 0f, random.NextSingle() * 16f);
            Collider c = i % 2 == 0
                ? PhysicsScene.Box("c" + i, at, new Vector3(1f + random.NextSingle() * 4f), trigger: i % 4 == 0)
                : PhysicsScene.Sphere("c" + i, at, 0.5f + random.NextSingle(), trigger: i % 3 == 0);
            c.GameObject.AddComponent<TriggerRecorder>();
            colliders.Add(c);
        }
        var recorders = colliders.Select(c => c.GetComponent<TriggerRecorder>()!).ToList();
        var seen = new int[colliders.Count];
        // Two walkers cross the field in small steps the whole time, past colliders that rest.
        var walkers = new[] { colliders[1], colliders[4] };

        for (int step = 0; step < 600; step++)
        {
            foreach (var w in walkers) w.Transform.Position += new Vector3(0.15f, 0f, 0.07f * MathF.Sin(step * 0.05f));
            if (step % 150 == 149) foreach (var w in walkers) w.Transform.Position -= new Vector3(22f, 0f, 0f);
            if (step % 37 == 0)
            {
                var c = colliders[random.Next(colliders.Count)];
                switch (random.Next(5))
                {
                    case 0: c.Transform.Position += new Vector3(random.NextSingle() * 3f - 1.5f, 0f, random.NextSingle() * 3f - 1.5f); break;
                    case 1: if (c is SphereCollider s) s.Radius = 0.5f + random.NextSingle() * 2f; else ((BoxCollider)c).Size = new Vector3(1f + random.NextSingle() * 3f); break;
                    case 2: c.Enabled = !c.Enabled; break;
                    case 3: c.GameObject.SetActive(!c.GameObject.ActiveSelf); break;
                    default: c.IsTrigger = !c.IsTrigger; break;
                }
            }
            scene.StepPhysics();
            CheckHeardMatchesTouching(step, colliders, recorders, seen, heard);
        }
    }

    /// <summary>
    /// Colliders on children of carriers that move, turn, grow and change parent: the step hears of a pose change
    /// made anywhere above a collider, and a carrier that stands still leaves its colliders' contacts as they were.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ContactsFollowCollidersCarriedByMovingParents(int seed)
    {
        var scene = new PhysicsScene();
        var random = new Random(seed);
        var carriers = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var carrier = new GameObject("carrier" + i);
            carrier.Transform.Position = new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f);
            carriers.Add(carrier);
        }
        var colliders = new List<Collider>();
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f);
            Collider c = i % 2 == 0
                ? PhysicsScene.Box("c" + i, at, new Vector3(1f + random.NextSingle() * 2f), trigger: i % 4 == 0)
                : PhysicsScene.Sphere("c" + i, at, 0.5f + random.NextSingle(), trigger: i % 3 == 0);
            // Two of every three colliders get a carrier. The others start without one, so carried
            // and free colliders also meet each other.
            if (i % 3 != 2) c.Transform.SetParent(carriers[random.Next(carriers.Count)].Transform);
            c.GameObject.AddComponent<TriggerRecorder>();
            colliders.Add(c);
        }
        var recorders = colliders.Select(c => c.GetComponent<TriggerRecorder>()!).ToList();
        var seen = new int[colliders.Count];
        var heard = new HashSet<(string, string)>();

        for (int step = 0; step < 120; step++)
        {
            for (int k = 0; k < 3; k++)
            {
                var carrier = carriers[random.Next(carriers.Count)].Transform;
                switch (random.Next(5))
                {
                    case 0: case 1: carrier.Position += new Vector3(random.NextSingle() * 3f - 1.5f, 0f, random.NextSingle() * 3f - 1.5f); break;
                    case 2: carrier.Rotate(new Vector3(0f, random.NextSingle() * 90f, 0f)); break;
                    // Sets the scale to between 0.5 and 1.5 instead of multiplying it, so carriers
                    // do not shrink or grow without end over 120 steps.
                    case 3: carrier.LocalScale = new Vector3(0.5f + random.NextSingle()); break;
                    default:
                        var c = colliders[random.Next(colliders.Count)];
                        // One time in three the collider is detached from its carrier; otherwise
                        // it gets a random one, possibly the one it already has.
                        c.Transform.SetParent(random.Next(3) == 0 ? null : carriers[random.Next(carriers.Count)].Transform);
                        break;
                }
            }
            // A pose read between steps must not hide the change from the next step.
            if (step % 2 == 0) _ = colliders[random.Next(colliders.Count)].Transform.Position;
            scene.StepPhysics();
            CheckHeardMatchesTouching(step, colliders, recorders, seen, heard);
        }
    }

    /// <summary>
    /// Adds the new events to heard and requires it to equal the pairs touching now. Pairs are kept
    /// by name, so collider names must be unique, and in both directions: (c1, c2) is what c1 heard
    /// about c2.
    /// </summary>
    private static void CheckHeardMatchesTouching(int step, List<Collider> colliders, List<TriggerRecorder> recorders, int[] seen, HashSet<(string, string)> heard)
    {
        for (int i = 0; i < recorders.Count; i++)
        {
            var events = recorders[i].Events;
            string self = colliders[i].Name;
            for (int e = seen[i]; e < events.Count; e++)
            {
                // The ranges cut off the prefix: "Exit " has 5 characters and "Enter " has 6. Stay
                // entries match neither and are skipped, as they change no contact.
                if (events[e].StartsWith("Exit ", StringComparison.Ordinal))
                    Assert.True(heard.Remove((self, events[e][5..])), $"{self} left {events[e][5..]} without entering");
                else if (events[e].StartsWith("Enter ", StringComparison.Ordinal))
                    Assert.True(heard.Add((self, events[e][6..])), $"{self} entered {events[e][6..]} twice");
            }
            seen[i] = events.Count;
        }
        var touching = new HashSet<(string, string)>();
        foreach (var a in colliders)
            foreach (var b in colliders)
                if (a != b && a.IsSimulated && b.IsSimulated && (a.IsTrigger || b.IsTrigger) && Touching(a, b))
                    touching.Add((a.Name, b.Name));
        // Equality catches both kinds of error: a missed enter leaves a touching pair unheard, and
        // a missed exit leaves a heard pair that no longer touches.
        Assert.True(touching.SetEquals(heard), $"step {step}: heard {heard.Count} contacts, {touching.Count} pairs touch");
    }

    /// <summary>Touching as the colliders stand now, their shapes worked out afresh rather than as the step cached them.</summary>
    private static bool Touching(Collider a, Collider b)
    {
        // Both shapes must be refreshed before runtime is read, or the check could repeat a stale
        // answer from the step it is meant to judge.
        a.RefreshShape();
        b.RefreshShape();
        var ra = a.runtime;
        var rb = b.runtime;
        // A shape that is not valid touches nothing, and neither do two colliders whose bounding
        // boxes are apart.
        if (!ra.ShapeValid || !rb.ShapeValid || !PhysicsSystem.AabbOverlap(rb, ra.AabbMin, ra.AabbMax)) return false;
        // One touching primitive of a is enough, since a collider can be made of several.
        for (int i = 0; i < ra.PrimitiveCount; i++)
            if (PhysicsSystem.Touches(rb, ra.Primitives[i])) return true;
        return false;
    }
}

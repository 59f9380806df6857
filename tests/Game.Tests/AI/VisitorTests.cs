/*
 * Runs visitors through a small navigable zoo and checks what they look at, how they react, when
 * they pay and where they walk next. A test builds a VisitorZoo from pens, starts it, places a
 * visitor and advances the host until a recorded event appears. Timings come from the timestamps
 * in the fakes, while earnings are read from the enclosure. The order matters: the zoo must be
 * started before its enclosures can be looked up or a visitor placed.
 */
using System.Numerics;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.AI;

public class VisitorTests : GameTest
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Two and a half frames, about 0.042 seconds, absorb the rounding of timers to whole frames.
    /// </summary>
    private const float Tolerance = 2.5f * Frame;

    /// <summary>
    /// Arrival is the last moment at or before the given time when the animator was told a velocity
    /// of 0. Last throws if the visitor had not stopped by then.
    /// </summary>
    private static float ArrivalBefore(Visitor visitor, float time)
        => VisitorZoo.AnimatorOf(visitor).Floats.Last(f => f.Name == "velocity" && f.Value == 0f && f.Time <= time).Time;

    private static int ShownCount(Visitor visitor, string sprite) => VisitorZoo.EmojiOf(visitor).Shown.Count(s => (string?)s.Sprite == sprite);

    [Fact]
    public void AtAFedEnclosureTheVisitorLooksThenIsHappyThreeSecondsAfterStoppingAndPaysOneSecondLater()
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 0, Animals: 3));
        var host = zoo.Start();
        var enclos = zoo.Enclosures["Elephant"];
        // The starting gold is remembered because the assertions concern only what this visitor
        // adds.
        int before = enclos.currentGold;
        // The viewing point of grid cell (1, 0) is at x 8, z -3, so the visitor walks 12 units
        // straight along x and enters the trigger square at x 6.5, before it stops.
        var visitor = zoo.PlaceVisitor(new Vector3(-4f, 1f, -3f));

        host.RunUntil(() => ShownCount(visitor, "Emoji/good") == 1, 30, "the happy face");
        // The happy face alone earns nothing. The gold arrives with the cash bubble.
        Assert.Equal(before, enclos.currentGold);
        host.RunUntil(() => VisitorZoo.CashOf(visitor).Written.Count == 1, 3, "the payment");

        var shown = VisitorZoo.EmojiOf(visitor).Shown;
        Assert.Equal(new object?[] { "Emoji/looking", "Emoji/good" }, shown.Select(s => s.Sprite));
        float arrival = ArrivalBefore(visitor, shown[1].Time);
        Assert.True(shown[0].Time <= arrival, "the visitor looks at the enclosure on entering it");
        Assert.InRange(shown[1].Time - arrival, 3f - Tolerance, 3f + Tolerance);
        var cash = VisitorZoo.CashOf(visitor).Written.Single();
        // Three animals give 30, and the test with two animals below gives 20, so an animal is
        // worth 10 here.
        Assert.Equal("+30", cash.Text);
        Assert.InRange(cash.Time - shown[1].Time, 1f - Tolerance, 1f + Tolerance);
        Assert.Equal(before + 30, enclos.currentGold);
        Assert.True(zoo.Tables["Elephant"].bills[0].ActiveSelf, "the payment lies on the cash table");
    }

    [Fact]
    public void FoodRunningOutDuringThePaymentSecondStillShowsTheAmountButEarnsNothing()
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 0, Animals: 3));
        var host = zoo.Start();
        var enclos = zoo.Enclosures["Elephant"];
        int before = enclos.currentGold;
        var visitor = zoo.PlaceVisitor(new Vector3(-4f, 1f, -3f));

        host.RunUntil(() => ShownCount(visitor, "Emoji/good") == 1, 30, "the happy face");
        // The food is removed between the face and the payment. The bubble still shows the amount,
        // but the gold must not change.
        enclos.currentFoodCapacity = 0;
        host.RunUntil(() => VisitorZoo.CashOf(visitor).Written.Count == 1, 3, "the payment");

        Assert.Equal("+30", VisitorZoo.CashOf(visitor).Written.Single().Text);
        Assert.Equal(before, enclos.currentGold);
    }

    [Fact]
    public void AnEnclosureWithoutAnimalsGetsABadFaceAndTheNextStopReactsToItAgainPayingOnceItCan()
    {
        var zoo = new VisitorZoo(new Pen("Elephant", 1, 0, Animals: 0));
        var host = zoo.Start();
        var enclos = zoo.Enclosures["Elephant"];
        var visitor = zoo.PlaceVisitor(new Vector3(-4f, 1f, -3f));

        host.RunUntil(() => ShownCount(visitor, "Emoji/bad") == 1, 30, "the bad face");
        Assert.Equal(0, enclos.currentGold);
        // A bad visit leaves the enclosure remembered here, and the later paid visit clears it
        // again.
        Assert.Same(enclos, visitor.lastEnclosureVisited);

        enclos.numberOfAnimals = 2;
        // The animal count was changed directly, so the stats are computed again before the
        // visitor's next reaction.
        enclos.ComputeAllStats();
        host.RunUntil(() => VisitorZoo.CashOf(visitor).Written.Count == 1, 60, "a payment at the next stop");
        Assert.Equal("+20", VisitorZoo.CashOf(visitor).Written[0].Text);
        Assert.Equal(20, enclos.currentGold);
        Assert.Null(visitor.lastEnclosureVisited);
    }

    [Fact]
    public void ATourSeesEveryActiveEnclosureOnceThenAFootpathPointThenStartsAgain()
    {
        var pens = new[] { new Pen("A", -2, -2), new Pen("B", 2, -2), new Pen("C", 0, 2) };
        var zoo = new VisitorZoo(pens);
        var host = zoo.Start();
        var visitor = zoo.PlaceVisitor(new Vector3(0f, 1f, 0f));
        // The viewing points are read after Start, because the enclosures do not exist before the
        // scene is built.
        var waypoints = pens.ToDictionary(p => p.Name, p => zoo.Enclosures[p.Name].waypoint!.Position);

        var targets = new List<Vector3>();
        void Record()
        {
            if (visitor.currentTask is null) return;
            // Repeats of the same target in a row are dropped, so the list holds one entry per leg
            // of the walk even though Record runs at every check.
            if (targets.Count == 0 || targets[^1] != visitor.CurrentTarget) targets.Add(visitor.CurrentTarget);
        }
        host.RunUntil(() => { Record(); return targets.Count >= 4; }, 200, "the first tour to end");

        // A target counts as a pen's when it lies within 0.66 units of the viewing point, with a
        // little room for float error. A target near no pen gives null, which makes the comparison
        // below fail.
        string? PenAt(Vector3 target)
            => waypoints.Where(w => Horizontal(w.Value, target) <= 0.66f + 1e-3f).Select(w => w.Key).FirstOrDefault();
        Assert.Equal(new[] { "A", "B", "C" }, targets.Take(3).Select(PenAt).OrderBy(n => n));
        // Exactly 30 in each pen shows that it was paid once, since a second payment would give
        // 60.
        Assert.All(pens, p => Assert.Equal(30, zoo.Enclosures[p.Name].currentGold));
        Assert.True(NavMesh.SamplePosition(targets[3], out var hit, 0.01f, NavAreas.MaskOf("Path")) && hit.Hit,
            "after the last enclosure the visitor strolls to a footpath point");
        Assert.Empty(visitor.visitedEnclosures);

        // Enclosures passed on the way count as seen, so the second tour is told by what was seen, not by where it went.
        host.RunUntil(() => { Record(); return targets.Count >= 5 && visitor.visitedEnclosures.Count == 3; }, 200,
            "the second tour to see every enclosure");
    }

    [Fact]
    public void AViewingPointThatCannotBeReachedStopsTheVisitorAtTheNearestPointAndItStillReacts()
    {
        // The viewing point is at x 40 while the footpath ends at x 24, and the ground between is
        // missing. A half size of 18 stretches the trigger square from x 22 to 58, so a visitor
        // stopped near the path's edge is still inside it and can react.
        var zoo = new VisitorZoo(new Pen("Island", 5, 0))
        {
            ZoneHalfSize = 18f,
            // The enclosure's viewing point lies on keeper-only ground beyond a gap in the footpath.
            Extra = z => VisitorZoo.Floor(z.World.Transform, "Island", new Vector3(42f, 0f, -3f), new Vector3(6f, 1f, 6f), "Walkable"),
        };
        var host = zoo.Start();
        var visitor = zoo.PlaceVisitor(new Vector3(10f, 1f, -3f));

        host.RunUntil(() => VisitorZoo.CashOf(visitor).Written.Count == 1, 60, "a payment from where the path ends");

        Assert.True(Horizontal(visitor.Transform.Position, new Vector3(40f, 1f, -3f)) > 10f, "the visitor stayed on its own ground");
        Assert.Equal(30, zoo.Enclosures["Island"].currentGold);
    }

    /// <summary>
    /// Height is left out, because visitors stand at about y 1 while viewing points lie at y 0.
    /// </summary>
    private static float Horizontal(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}

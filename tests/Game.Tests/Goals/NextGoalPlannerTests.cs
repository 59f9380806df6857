using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Goals;

/// <summary>The next step toward the next enclosure, read from a small zoo as a player buys their way to it.</summary>
public class NextGoalPlannerTests : GameTest
{
    /// <summary>
    /// A lion enclosure at (1, 0) in ground bought all round it, except two plots for sale on its east side:
    /// East (2, 0) for 50 and NorthEast (2, 1) for 80. Far off, a giraffe enclosure with nothing bought near it.
    /// </summary>
    private static ZooScene LionZoo()
    {
        var plots = new List<Plot>
        {
            new("Lions", 1, 0, PLATFORM_TYPE.ENCLOSURE, Price: 400, Animal: ResourceType.LION),
            new("East", 2, 0, Price: 50),
            new("NorthEast", 2, 1, Price: 80),
            new("Giraffes", 9, 0, PLATFORM_TYPE.ENCLOSURE, Price: 120, Animal: ResourceType.GIRAFE),
        };
        foreach (var (x, z) in new[] { (0, -1), (0, 0), (0, 1), (1, -1), (1, 1), (2, -1) })
            plots.Add(new Plot($"Ground{x}{z}", x, z, DefaultActive: true));
        return new ZooScene(plots.ToArray());
    }

    private sealed class Run
    {
        public readonly ZooScene Zoo = LionZoo();
        public readonly HeadlessHost Host;
        public readonly Transform Helicopter;
        private readonly List<Enclos> buffer = new();

        public Run(int gold)
        {
            var prefs = new MemoryPreferenceBackend();
            prefs.Saved.Ints["Inventory_GOLD"] = gold;
            Host = Zoo.Start(prefs);
            Host.RunUntil(() => Zoo.Game.isReady && Zoo.World.initialized, 5, "the zoo to be ready");
            Helicopter = new GameObject("Helicopter").Transform;
        }

        public Platform this[string name] => Zoo.Platforms[name];

        public GoalStep Step() => NextGoalPlanner.InZoo(Zoo.World, Zoo.Inventory, buffer, Helicopter);

        /// <summary>The keeper pays for the plot as a player does, and the world offers the plots again.</summary>
        public void Buy(string name)
        {
            var plot = this[name];
            Triggers.Enter(plot, Zoo.KeeperBody);
            Host.RunUntil(() => plot.unlocked, 5, name + " to be bought");
            Triggers.Exit(plot, Zoo.KeeperBody);
            Host.AdvanceSeconds(1.5); // the floor's animation, the ground's rebuild and the offers
        }
    }

    [Fact]
    public void TheStepsLeadFromTheMissingNeighboursToTheEnclosureAndThenToItsFirstAnimal()
    {
        var run = new Run(gold: 30);
        var lions = run["Lions"];
        Assert.Equal("Buy first: → ↗", lions.LockerLabel);
        Assert.True(lions.lockerCanvas!.ActiveSelf);

        // The cheaper of the two missing neighbours first, while the gold falls short of it.
        Assert.Equal(new GoalStep(GoalStepKind.SaveForPlotBeside, ResourceType.LION, Gold: 20, Target: run["East"].Transform), run.Step());
        Assert.Equal("Collect 20 more gold for the plot beside the Lion enclosure", GoalTexts.Describe(run.Step()));

        run.Zoo.Inventory.GainResource(970, ResourceType.GOLD);
        Assert.Equal(new GoalStep(GoalStepKind.BuyPlotBeside, ResourceType.LION, Gold: 50, Target: run["East"].Transform), run.Step());
        Assert.Equal("Buy the plot beside the Lion enclosure: 50", GoalTexts.Describe(run.Step()));

        run.Buy("East");
        Assert.Equal("Buy first: ↗", lions.LockerLabel);
        Assert.Equal(new GoalStep(GoalStepKind.BuyPlotBeside, ResourceType.LION, Gold: 80, Target: run["NorthEast"].Transform), run.Step());

        run.Buy("NorthEast");
        Assert.Equal(string.Empty, lions.LockerLabel);
        Assert.False(lions.lockerCanvas!.ActiveSelf);
        Assert.Equal(new GoalStep(GoalStepKind.BuyEnclosure, ResourceType.LION, Gold: 400, Target: lions.Transform), run.Step());
        Assert.Equal("Buy the Lion enclosure: 400", GoalTexts.Describe(run.Step()));
        run.Zoo.Inventory.ConsumeResource(run.Zoo.Inventory.GetResourceAmmount(ResourceType.GOLD) - 100, ResourceType.GOLD);
        Assert.Equal(new GoalStep(GoalStepKind.SaveForEnclosure, ResourceType.LION, Gold: 300, Target: lions.Transform), run.Step());

        // Bought, the enclosure waits for its first lion: the way to it is the helicopter.
        run.Zoo.Inventory.GainResource(300, ResourceType.GOLD);
        run.Buy("Lions");
        Assert.Equal(new GoalStep(GoalStepKind.FlyToCatch, ResourceType.LION, BiomeType.SAVANA, Target: run.Helicopter), run.Step());
        Assert.Equal("Next catch: Lion, in the Savanna", GoalTexts.Describe(run.Step()));
        Assert.Equal(ResourceType.LION, NextGoalPlanner.wantedKind);

        // Caught, it goes in at the enclosure's gate; once in, nothing is left that a purchase could open.
        run.Zoo.Inventory.GainResource(1, ResourceType.LION);
        Assert.Equal(new GoalStep(GoalStepKind.PutAnimalIn, ResourceType.LION, Target: lions.waypoint), run.Step());
        Assert.Equal("Put your Lion into its enclosure", GoalTexts.Describe(run.Step()));
        run.Zoo.Enclosures["Lions"].AddAnimal(false);
        Assert.Equal(GoalStep.None, run.Step());
        Assert.Null(NextGoalPlanner.wantedKind);
    }

    [Fact]
    public void AnEnclosureWhoseNeighbourIsNoPlotIsNeverTheGoal()
    {
        // The giraffes stand alone: their missing neighbours are no plots at all, so the lions are the goal
        // even though the giraffes' own plot is cheaper.
        var run = new Run(gold: 0);
        Assert.Equal(ResourceType.LION, run.Step().Animal);
        Assert.Equal(new GoalStep(GoalStepKind.SaveForPlotBeside, ResourceType.LION, Gold: 50, Target: run["East"].Transform), run.Step());
    }

    [Fact]
    public void InTheWildWithNothingAskedForTheNearestAnimalIsTheNextCatch()
    {
        var run = new Run(gold: 0);
        NextGoalPlanner.wantedKind = null;
        var far = WildAnimal(ResourceType.ELEPHANT, new System.Numerics.Vector3(30f, 1f, 0f));
        var near = WildAnimal(ResourceType.CAMEL, new System.Numerics.Vector3(5f, 1f, 5f));
        var step = NextGoalPlanner.InBiome(BiomeType.SAVANA, run.Zoo.Inventory, run.Helicopter, System.Numerics.Vector3.Zero);
        Assert.Equal(new GoalStep(GoalStepKind.Catch, ResourceType.CAMEL, BiomeType.SAVANA, Target: near.Transform), step);
        near.isCaught = true;
        Assert.Same(far.Transform, NextGoalPlanner.InBiome(BiomeType.SAVANA, run.Zoo.Inventory, run.Helicopter, System.Numerics.Vector3.Zero).Target);
    }

    private static Scripts.Animals.AIAnimal WildAnimal(ResourceType kind, System.Numerics.Vector3 at)
    {
        var go = new GameObject("Wild" + kind);
        go.Transform.Position = at;
        var animal = go.AddComponent<Scripts.Animals.AIAnimal>();
        animal.animalType = kind;
        return animal;
    }

    [Theory]
    [InlineData(BiomeType.SAVANA, 0, GoalStepKind.Catch, "Next catch: Lion")]
    [InlineData(BiomeType.SAVANA, 1, GoalStepKind.FlyHome, "Fly back to the zoo with your Lion")]
    [InlineData(BiomeType.FOREST, 0, GoalStepKind.FlyToCatch, "Next catch: Lion, in the Savanna")]
    [InlineData(BiomeType.FOREST, 1, GoalStepKind.FlyHome, "Fly back to the zoo with your Lion")]
    public void InTheWildTheZoosWantedAnimalIsCaughtThenFlownHome(BiomeType here, int lionsHeld, GoalStepKind expected, string line)
    {
        var run = new Run(gold: 0);
        NextGoalPlanner.wantedKind = ResourceType.LION;
        if (lionsHeld > 0) run.Zoo.Inventory.GainResource(lionsHeld, ResourceType.LION);
        var step = NextGoalPlanner.InBiome(here, run.Zoo.Inventory, run.Helicopter, System.Numerics.Vector3.Zero);
        Assert.Equal(expected, step.Kind);
        Assert.Equal(line, GoalTexts.Describe(step));
        if (expected != GoalStepKind.Catch) Assert.Same(run.Helicopter, step.Target);
    }
}

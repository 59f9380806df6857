using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Goals;

/// <summary>
/// The next step toward the next enclosure or biome, read from the scene as it stands: first the animals waiting
/// to go into their open enclosures, then an open enclosure that has no animal yet (fly out and catch one),
/// then the next enclosure to open, the one whose plot and missing neighbours cost the least gold together
/// (buy a neighbour while it is padlocked, then the enclosure itself). In a wild biome: catch the animal the
/// zoo asked for (or, when it asked for none, the nearest one), then fly home with what was caught.
/// </summary>
public static class NextGoalPlanner
{
    // The zoo is read a few times a second: its lists are walked by index, so the reading makes no garbage.

    /// <summary>
    /// The kind of the zoo's first open enclosure with no animal, as the zoo last saw it, so that its biome can
    /// name the animal to catch. Kept across scene loads; cleared at the start of every run.
    /// </summary>
    [ResetPerRun]
    public static ResourceType? wantedKind;

    /// <summary>The step in the zoo, given its world, the inventory, a list to reuse for the enclosures, and the helicopter.</summary>
    public static GoalStep InZoo(WorldManager world, InventoryManager? inventory, List<Enclos> enclosures, Transform? helicopter)
    {
        world.GetAllActiveEnclos(enclosures);
        wantedKind = FirstEmptyCatchable(enclosures, inventory);

        foreach (var enclos in enclosures)
        {
            if (Held(inventory, enclos.animalType) <= 0) continue;
            var plot = enclos.GetComponentInParent<Platform>(includeInactive: true);
            var target = plot is not null && plot.waypoint.IsAlive() ? plot.waypoint : enclos.Transform;
            return new GoalStep(GoalStepKind.PutAnimalIn, enclos.animalType, Target: target);
        }

        if (wantedKind is ResourceType wanted && GameCatalogue.Find(wanted)?.Biome is BiomeType biome)
            return new GoalStep(GoalStepKind.FlyToCatch, wanted, biome, Target: helicopter);

        return NextEnclosure(world.platforms, Held(inventory, ResourceType.GOLD));
    }

    /// <summary>The step in the wild biome <paramref name="here"/>, given the inventory, the helicopter and the keeper's place.</summary>
    public static GoalStep InBiome(BiomeType here, InventoryManager? inventory, Transform? helicopter, Vector3 keeper)
    {
        if (wantedKind is ResourceType wanted && GameCatalogue.Find(wanted)?.Biome is BiomeType home)
        {
            if (Held(inventory, wanted) > 0) return new GoalStep(GoalStepKind.FlyHome, wanted, here, Target: helicopter);
            if (home == here) return new GoalStep(GoalStepKind.Catch, wanted, here, Target: NearestWild(wanted, keeper)?.Transform);
        }
        var kinds = BiomeManager.AnimalsOf(here);
        for (int k = 0; k < kinds.Count; k++)
            if (Held(inventory, kinds[k]) > 0 && KindUnlocks.IsUnlocked(kinds[k]))
                return new GoalStep(GoalStepKind.FlyHome, kinds[k], here, Target: helicopter);
        if (wantedKind is ResourceType elsewhere && GameCatalogue.Find(elsewhere)?.Biome is BiomeType there)
            return new GoalStep(GoalStepKind.FlyToCatch, elsewhere, there, Target: helicopter);
        // Nothing asked for: every animal caught is one more in an enclosure, so the nearest one will do.
        return NearestWild(null, keeper) is { } animal ? new GoalStep(GoalStepKind.Catch, animal.animalType, here, Target: animal.Transform) : GoalStep.None;
    }

    /// <summary>
    /// The enclosure that costs the least to open (its own price and that of its neighbours still to buy), and
    /// the step toward it: the enclosure itself once nothing is missing around it, else the cheapest of its
    /// missing neighbours that is for sale, else the plot for sale nearest to it.
    /// </summary>
    public static GoalStep NextEnclosure(IReadOnlyList<Platform> platforms, int gold)
    {
        // Kinds that can be caught come first: an enclosure of the farm fills only with the offers' animals.
        var best = CheapestToOpen(platforms, catchableOnly: true) ?? CheapestToOpen(platforms, catchableOnly: false);
        if (best is null || best.EnclosureKind is not ResourceType kind) return GoalStep.None;

        if (best.neighboursToBuy == 0)
            return Priced(GoalStepKind.BuyEnclosure, GoalStepKind.SaveForEnclosure, kind, best, gold);
        var next = CheapestMissingNeighbourForSale(best, platforms) ?? NearestForSale(best, platforms);
        return next is null ? GoalStep.None : Priced(GoalStepKind.BuyPlotBeside, GoalStepKind.SaveForPlotBeside, kind, next, gold);
    }

    private static Platform? CheapestToOpen(IReadOnlyList<Platform> platforms, bool catchableOnly)
    {
        Platform? best = null;
        long bestCost = long.MaxValue;
        for (int p = 0; p < platforms.Count; p++)
        {
            var plot = platforms[p];
            if (!IsForSaleEnclosure(plot) || (catchableOnly && !IsCatchable(plot.EnclosureKind!.Value))) continue;
            long cost = CostToOpen(plot, platforms);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = plot;
            }
        }
        return best;
    }

    /// <summary>The neighbour plot that covers sample <paramref name="index"/> of <paramref name="plot"/>: the plot whose centre is nearer to the sample than the plot's own.</summary>
    public static Platform? NeighbourAt(Platform plot, int index, IReadOnlyList<Platform> platforms)
    {
        var sample = Flat(plot.NeighbourSamplePoint(index));
        float bestDistance = Vector2.DistanceSquared(Centre(plot), sample);
        Platform? best = null;
        for (int p = 0; p < platforms.Count; p++)
        {
            var other = platforms[p];
            if (other == plot || !other.IsAlive()) continue;
            float d = Vector2.DistanceSquared(Centre(other), sample);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }
        return best;
    }

    public static int Remaining(Platform plot)
        => plot.unlocked ? 0 : Math.Max(0, plot.initialCost - Math.Max(0, plot.currentUserPayment));

    private static GoalStep Priced(GoalStepKind buy, GoalStepKind save, ResourceType kind, Platform plot, int gold)
    {
        int price = Remaining(plot);
        return gold >= price
            ? new GoalStep(buy, kind, Gold: price, Target: plot.Transform)
            : new GoalStep(save, kind, Gold: price - gold, Target: plot.Transform);
    }

    private static bool IsForSaleEnclosure(Platform plot)
        => plot.IsAlive() && plot.isInitialized && !plot.unlocked && plot.platformType == PLATFORM_TYPE.ENCLOSURE && plot.EnclosureKind is not null;

    private static bool IsForSale(Platform plot)
        => plot.IsAlive() && plot.isInitialized && !plot.unlocked && plot.GameObject.ActiveInHierarchy
           && (plot.platformType != PLATFORM_TYPE.ENCLOSURE || plot.neighboursToBuy == 0);

    /// <summary>The gold still to pay for the plot and its missing neighbours; the largest value when a neighbour is no plot at all.</summary>
    private static long CostToOpen(Platform plot, IReadOnlyList<Platform> platforms)
    {
        long cost = Remaining(plot);
        for (int i = 0; i < Platform.raycastOrigins.Length; i++)
        {
            if ((plot.neighboursToBuy & (1 << i)) == 0) continue;
            var neighbour = NeighbourAt(plot, i, platforms);
            if (neighbour is null) return long.MaxValue;
            cost += Remaining(neighbour);
        }
        return cost;
    }

    private static Platform? CheapestMissingNeighbourForSale(Platform plot, IReadOnlyList<Platform> platforms)
    {
        Platform? best = null;
        for (int i = 0; i < Platform.raycastOrigins.Length; i++)
        {
            if ((plot.neighboursToBuy & (1 << i)) == 0) continue;
            var neighbour = NeighbourAt(plot, i, platforms);
            if (neighbour is null || !IsForSale(neighbour)) continue;
            if (best is null || Remaining(neighbour) < Remaining(best)) best = neighbour;
        }
        return best;
    }

    private static Platform? NearestForSale(Platform plot, IReadOnlyList<Platform> platforms)
    {
        var at = Centre(plot);
        Platform? best = null;
        float bestDistance = float.MaxValue;
        for (int p = 0; p < platforms.Count; p++)
        {
            var other = platforms[p];
            if (other == plot || !IsForSale(other)) continue;
            float d = Vector2.DistanceSquared(Centre(other), at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }
        return best;
    }

    private static ResourceType? FirstEmptyCatchable(List<Enclos> enclosures, InventoryManager? inventory)
    {
        foreach (var enclos in enclosures)
        {
            var kind = enclos.animalType;
            if (enclos.numberOfAnimals > 0 || Held(inventory, kind) > 0) continue;
            if (IsCatchable(kind)) return kind;
        }
        return null;
    }

    /// <summary>The kind lives in a wild biome the helicopter flies to.</summary>
    private static bool IsCatchable(ResourceType kind)
        => GameCatalogue.Find(kind)?.Biome is BiomeType biome && GameCatalogue.Find(biome) is { HasScene: true };

    /// <summary>The wild animal (of <paramref name="kind"/>, or of any kind) nearest to the keeper that is still to be caught.</summary>
    private static AIAnimal? NearestWild(ResourceType? kind, Vector3 keeper)
    {
        AIAnimal? best = null;
        float bestDistance = float.MaxValue;
        foreach (var animal in Component.FindObjectsByType<AIAnimal>())
        {
            if (animal.isCaught || (kind is ResourceType k && animal.animalType != k)) continue;
            float d = Vector3.DistanceSquared(animal.Transform.Position, keeper);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = animal;
            }
        }
        return best;
    }

    private static int Held(InventoryManager? inventory, ResourceType kind)
        => inventory.IsAlive() ? inventory.GetResourceAmmount(kind) : 0;

    private static Vector2 Centre(Platform plot) => Flat(plot.Transform.TransformPoint(plot.relativeCenterPosition));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

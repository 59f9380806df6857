using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// Peoples a wild biome when it starts: two animals at random spawn points of each of the four zones, taken in
/// turn from the biome's templates. Only kinds whose enclosure the player has unlocked in the zoo appear, so
/// every animal the keeper can catch has a home. A new visit draws new points.
/// </summary>
public sealed class AnimalSpawnManager : Component, IAnimalSpawner
{
    public const int NUMBER_OF_ANIMALS_PER_ZONE = 2;

    public GameManager? gameManager;
    /// <summary>The four zones; every direct child of a zone is a spawn point.</summary>
    public Transform? zone1;
    public Transform? zone2;
    public Transform? zone3;
    public Transform? zone4;
    public List<Transform> selectedSpawnPoints = new();
    /// <summary>The biome's animal templates (inactive objects carrying <see cref="AIAnimal"/>), in the order they take turns.</summary>
    public List<GameObject?> animalsTemplates = new();
    /// <summary>The animals are placed; the tutorial waits for it.</summary>
    public bool isReady { get; set; }

    [NotCopied] private readonly List<Transform> zoneChoices = new();

    protected override void Start() => StartRoutine(SpawnAtStart());

    private IEnumerator SpawnAtStart()
    {
        yield return Wait.Until(() =>
        {
            if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
            return gameManager.IsAlive() && gameManager.isReady;
        });
        RemoveLockedAnimals();
        SelectSpawnPoints();
        SpawnAnimals();
        isReady = true;
    }

    /// <summary>The kind's enclosure is unlocked in the zoo: its unlock flag is stored.</summary>
    public bool IsAnimalUnlocked(ResourceType animalType) => KindUnlocks.IsUnlocked(animalType);

    /// <summary>Takes out the templates of kinds not unlocked; the others keep their order.</summary>
    public void RemoveLockedAnimals()
    {
        var locked = new List<GameObject?>();
        foreach (var template in animalsTemplates)
        {
            var animal = template.IsAlive() ? template.GetComponent<AIAnimal>() : null;
            if (animal is not null && !IsAnimalUnlocked(animal.animalType)) locked.Add(template);
        }
        foreach (var template in locked) animalsTemplates.Remove(template);
    }

    /// <summary>
    /// Draws two distinct points of each zone, zone by zone. A zone with fewer points gives what it has (and says
    /// so in the log) instead of drawing for ever.
    /// </summary>
    public void SelectSpawnPoints()
    {
        selectedSpawnPoints = new List<Transform>();
        Transform?[] zones = [zone1, zone2, zone3, zone4];
        for (int z = 0; z < zones.Length; z++)
        {
            var zone = zones[z];
            int points = zone.IsAlive() ? zone.ChildCount : 0;
            if (points < NUMBER_OF_ANIMALS_PER_ZONE)
            {
                Log.Warning($"Spawn zone {z + 1} ('{(zone.IsAlive() ? zone.Name : "none")}') has {points} spawn point(s) for {NUMBER_OF_ANIMALS_PER_ZONE} animals; it gets {points}.");
                for (int i = 0; i < points; i++) selectedSpawnPoints.Add(zone!.GetChild(i));
                continue;
            }
            zoneChoices.Clear();
            for (int i = 0; i < points; i++) zoneChoices.Add(zone!.GetChild(i));
            for (int n = 0; n < NUMBER_OF_ANIMALS_PER_ZONE; n++)
            {
                int pick = GameRandom.Shared.Next(zoneChoices.Count);
                selectedSpawnPoints.Add(zoneChoices[pick]);
                zoneChoices.RemoveAt(pick);
            }
        }
    }

    /// <summary>
    /// Places a copy of template i modulo the number of templates at point i. With no template left (no kind of
    /// the biome unlocked) it places none and says so.
    /// </summary>
    public void SpawnAnimals()
    {
        if (animalsTemplates.Count == 0)
        {
            Log.Warning($"No animal of '{GameObject.Scene.Name}' is unlocked; the biome stays empty.");
            return;
        }
        int index = 0;
        foreach (var point in selectedSpawnPoints)
        {
            var template = animalsTemplates[index];
            if (template.IsAlive() && point.IsAlive())
            {
                var animal = Instantiate(template, point.Position, point.Rotation);
                animal.SetActive(true);
            }
            index = (index + 1) % animalsTemplates.Count;
        }
    }
}

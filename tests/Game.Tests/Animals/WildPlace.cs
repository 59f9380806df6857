using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Wild;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Tests.Animals;

/// <summary>
/// Wild animals where they live, as scene 1 of a two-scene list (so the game manager is ready at once): either a
/// real biome's place peopled by <see cref="WildAnimals.Populate"/>, or a plain open field with one animal. Both
/// have the game and inventory managers and the real keeper, far from every animal.
/// </summary>
public sealed class WildPlace
{
    public static readonly Vector3 FieldAnimalStart = new(0f, 1f, 0f);
    public static readonly Vector3 FarAway = new(40f, 1f, 40f);

    private WildPlace() { }

    public HeadlessHost Host { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public InventoryManager Inventory { get; private set; } = null!;
    public KeeperRig Keeper { get; private set; } = null!;
    public AnimalSpawnManager? Spawner { get; private set; }
    public BiomeSite? Site { get; private set; }
    public AIAnimal? FieldAnimal { get; private set; }

    public AIAnimal[] Animals => Host.World.FindObjectsOfType<AIAnimal>().ToArray();

    /// <summary>A biome's place with its spawner; <paramref name="unlocked"/> are the kinds whose enclosures are open.</summary>
    public static WildPlace Biome(BiomeLayout layout, BiomeEntry biome, IEnumerable<ResourceType> unlocked, Action<BiomeSite>? alter = null)
    {
        var place = new WildPlace();
        place.Start(world =>
        {
            place.Managers();
            var site = BiomeSceneBuilder.BuildPlace(layout);
            alter?.Invoke(site);
            place.Site = site;
            place.Spawner = WildAnimals.Populate(site, biome);
            place.Keeper = KeeperFactory.Build(site.KeeperStart.Position, place.Game);
        }, unlocked);
        return place;
    }

    /// <summary>A flat open field 120 units across with one animal of <paramref name="kind"/> in its middle.</summary>
    public static WildPlace Field(ResourceType kind = ResourceType.ELEPHANT)
    {
        var place = new WildPlace();
        place.Start(world =>
        {
            place.Managers();
            var ground = new GameObject("Ground") { Layer = GameLayers.Walkable };
            var source = ground.AddComponent<NavigationSource>();
            source.Area = "Walkable";
            source.Center = new Vector3(0f, 0.5f, 0f);
            source.Size = new Vector3(120f, 1f, 120f);
            var holder = new GameObject("Templates");
            var template = WildAnimalTemplate.Build(kind, holder.Transform)!;
            var animal = EngineObject.Instantiate(template, FieldAnimalStart, Quaternion.Identity);
            animal.SetActive(true);
            place.FieldAnimal = animal.GetComponent<AIAnimal>();
            place.Keeper = KeeperFactory.Build(FarAway, place.Game);
        }, []);
        place.Host.RunUntil(() => place.FieldAnimal!.initialized && place.Keeper.Manager.initialized, 2, "the animal and the keeper to start");
        return place;
    }

    private void Start(SceneBuilder build, IEnumerable<ResourceType> unlocked)
    {
        var list = new SceneBuildList().Add("Zoo", _ => { }).Add("Wild", build);
        var preferences = new MemoryPreferenceBackend();
        Host = new HeadlessHost(list, preferences);
        Host.Start(1);
        foreach (var kind in unlocked) PlayerPrefs.SetInt(kind.ToString(), 1);
    }

    private void Managers()
    {
        var managers = new GameObject("Managers");
        Inventory = managers.AddComponent<InventoryManager>();
        Game = managers.AddComponent<GameManager>();
        Game.inventoryManager = Inventory;
    }

    /// <summary>Puts the keeper's body at <paramref name="position"/> and lets the physics step see it.</summary>
    public void KeeperTo(Vector3 position, int frames = 2)
    {
        Keeper.Root.Transform.Position = position;
        Host.Step(frames);
    }

    /// <summary>The keeper one unit beside the animal, inside its flight range.</summary>
    public void KeeperBeside(AIAnimal animal) => KeeperTo(animal.Transform.Position + new Vector3(1f, 0f, 0f));
}

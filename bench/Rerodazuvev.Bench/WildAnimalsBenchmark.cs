/*
 * Measures the wild biomes headless: savanna frames with fleeing animals, one collider bake, and
 * the time each biome needs to load. Each measurement makes its own host through BiomeHost, so
 * none continues in a scene another has used. A host starts in a small Zoo scene, a biome is
 * loaded through the GameManager, and frames are stepped until the spawner reports ready. The
 * scene builders store the spawner and keeper in captured variables, which the measuring methods
 * read back through functions.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Wild;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Bench;

/// <summary>
/// The wild biomes' animals: whole frames of the savanna with its eight animals all running from the keeper, the
/// animals' own share of such a frame, one bake of an animal's posed collider, and each biome from the order to
/// load it (the game manager's <c>LoadScene</c>) to its animals standing (the spawner's <c>isReady</c>).
/// </summary>
public sealed class WildAnimalsBenchmark : IBenchmark
{
    public string Name => "wild";

    public void Run(TextWriter output)
    {
        Fleeing(output);
        Recompute(output);
        // Scene 0 is the Zoo, so the layout at index i is scene i + 1.
        for (int i = 0; i < BiomeLayouts.All.Count; i++) LoadToReady(output, i + 1);
    }

    /// <summary>
    /// Returns functions rather than objects because the spawner and keeper are null until a
    /// biome's scene builder has run, which happens only after the caller loads one.
    /// </summary>
    private static (HeadlessHost Host, Func<AnimalSpawnManager?> Spawner, Func<KeeperRig?> Keeper) BiomeHost()
    {
        AnimalSpawnManager? spawner = null;
        KeeperRig? keeper = null;
        var list = new SceneBuildList().Add("Zoo", _ => new GameObject("Managers").AddComponent<GameManager>());
        foreach (var layout in BiomeLayouts.All)
        {
            var biome = GameCatalogue.Biomes.First(b => b.SceneName == layout.SceneName);
            list.Add(layout.SceneName, _ =>
            {
                var game = new GameObject("Managers").AddComponent<GameManager>();
                var site = BiomeSceneBuilder.BuildPlace(layout);
                spawner = WildAnimals.Populate(site, biome);
                keeper = KeeperFactory.Build(site.KeeperStart.Position, game);
            });
        }
        var preferences = new MemoryPreferenceBackend();
        var host = new HeadlessHost(list, preferences);
        host.Start(0);
        foreach (var kind in GameCatalogue.Kinds) PlayerPrefs.SetInt(kind.Name, 1);
        host.Step(2);
        return (host, () => spawner, () => keeper);
    }

    private static void Fleeing(TextWriter output)
    {
        var (host, spawner, keeperOf) = BiomeHost();
        FindFirstObjectByType<GameManager>(host)!.LoadScene(1);
        // The spawner may still be null on early checks; the property pattern then counts as not
        // ready.
        host.RunUntil(() => spawner() is { isReady: true }, 5, "the savanna's animals");
        host.Step(3);
        var keeper = keeperOf()!;
        var body = keeper.Controller;
        var animals = host.World.FindObjectsOfType<AIAnimal>().ToArray();
        // Each animal is told directly that the keeper's body entered its senses, so fleeing does
        // not depend on the keeper walking up to it.
        foreach (var a in animals) a.SenseEnter(body);
        int fleeing = animals.Count(a => a.GetAnimalState() == AnimalState.FLEEING);

        // These unmeasured frames let the code warm up and the running settle before the counters
        // are read.
        for (int i = 0; i < 300; i++) host.Step();
        const int frames = 3000;
        // Counts this thread only. The stopwatch created next is included, but a few dozen bytes
        // over 3000 frames print as 0.0.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Step();
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Milliseconds times 1000 over the frame count gives microseconds: 600 ms for 3000 frames
        // is 200 us each.
        output.WriteLine($"savanna frame, {fleeing} animals fleeing: {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us per frame (whole frame: keeper, physics, agents, animation)");
        output.WriteLine($"savanna frame allocation: {bytes / (double)frames:0.0} bytes per frame (aim 0)");

        // The same frames without the animals' own components, to see their share.
        foreach (var a in animals) { a.Enabled = false; a.animalAnimator!.Enabled = false; }
        // Keeps the cost of switching the components off out of the timed frames.
        for (int i = 0; i < 60; i++) host.Step();
        watch.Restart();
        for (int i = 0; i < frames; i++) host.Step();
        watch.Stop();
        double without = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        // The full frame is timed again here, so the subtraction compares two neighbouring runs
        // instead of using the earlier figure.
        foreach (var a in animals) { a.Enabled = true; a.animalAnimator!.Enabled = true; }
        for (int i = 0; i < 60; i++) host.Step();
        watch.Restart();
        for (int i = 0; i < frames; i++) host.Step();
        watch.Stop();
        double with = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        // Timing noise can make the difference negative, so it is held at 0.
        output.WriteLine($"savanna animal logic (behaviour + animator driver, 8 fleeing): {Math.Max(0, with - without):0.0} us per frame of {with:0.0} (aim < 300 for the animals with their agents)");
        // Compare with the count printed first: a lower number means some animals stopped running
        // and the frames were cheaper than the label suggests.
        output.WriteLine($"still fleeing at the end: {animals.Count(a => a.GetAnimalState() == AnimalState.FLEEING)} of {animals.Length}");
    }

    private static void Recompute(TextWriter output)
    {
        var (host, spawner, _) = BiomeHost();
        FindFirstObjectByType<GameManager>(host)!.LoadScene(1);
        host.RunUntil(() => spawner() is { isReady: true }, 5, "the savanna's animals");
        host.Step(3);
        var animal = host.World.FindObjectsOfType<AIAnimal>().First(a => a.animalType == ResourceType.ELEPHANT);
        // Warm-up bakes, so that compiling the method is not charged to the timed runs.
        for (int i = 0; i < 500; i++) animal.RecomputeMeshCollider();
        const int runs = 5000;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) animal.RecomputeMeshCollider();
        watch.Stop();
        output.WriteLine($"RecomputeMeshCollider (elephant, {animal.meshCollider!.PartBoxes.Count} parts): {watch.Elapsed.TotalMilliseconds * 1000 / runs:0.00} us (aim < 50)");
    }

    private static void LoadToReady(TextWriter output, int scene)
    {
        var (host, spawner, _) = BiomeHost();
        var game = FindFirstObjectByType<GameManager>(host)!;
        var watch = Stopwatch.StartNew();
        game.LoadScene(scene);
        int frames = 0;
        // Steps by hand to count the frames. It gives up at 600 without an error, so a printed
        // count of 600 can mean that the animals never became ready.
        while (spawner() is not { isReady: true } && frames < 600) { host.Step(); frames++; }
        watch.Stop();
        output.WriteLine($"{host.Scenes.ActiveScene.Name}: LoadScene to isReady {watch.Elapsed.TotalMilliseconds:0} ms over {frames} frames, {host.World.FindObjectsOfType<AIAnimal>().Length} animals (aim < 300)");
    }

    private static T? FindFirstObjectByType<T>(HeadlessHost host) where T : class => host.World.FindObjectOfType<T>();
}

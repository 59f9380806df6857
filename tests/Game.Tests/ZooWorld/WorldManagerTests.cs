/*
 * Checks how the zoo world starts, opens biomes, buys plots and reports its active enclosures.
 * Most tests build the same small zoo, start its host and step frames until the world is
 * initialised, because its state is not settled before that. Unlocks are stored as integer
 * preferences named after the animal kind, which the static BiomeManager and WorldManager queries
 * read, so the flag tests need only an empty host.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.ZooWorld;

public class WorldManagerTests : GameTest
{
    /// <summary>
    /// Elephant is open from the start, while Path and Lion cost 50 each. A larger framesToRebuild
    /// holds the zoo longer in the state where it waits for its ground.
    /// </summary>
    private static ZooScene SmallZoo(int framesToRebuild = 3) => new(
        new Plot("Elephant", 0, 0, PLATFORM_TYPE.ENCLOSURE, DefaultActive: true),
        new Plot("Path", 1, 0, Price: 50),
        new Plot("Lion", 2, 0, PLATFORM_TYPE.ENCLOSURE, Price: 50, Animal: ResourceType.LION))
    { FramesToRebuild = framesToRebuild };

    [Fact]
    public void AFreshStartWaitsForTheGroundAndOpensTheSavanna()
    {
        var zoo = SmallZoo(framesToRebuild: 30);
        var host = zoo.Start();
        // Ten frames are fewer than the 30 the rebuild takes, so the world must still be waiting.
        host.Step(10);
        Assert.False(zoo.World.initialized);
        host.RunUntil(() => zoo.World.initialized, 2, "the world");

        Assert.True(BiomeManager.IsBiomeUnlocked(BiomeType.SAVANA));
        Assert.True(BiomeManager.IsBiomeTravelUnlocked(BiomeType.SAVANA));
        Assert.False(BiomeManager.IsBiomeTravelUnlocked(BiomeType.FOREST));
        // The plot that is active by default counts as an unlocked enclosure without any purchase.
        Assert.Equal(1, BiomeManager.GetNumberOfEnclosuresUnlocked());
        Assert.Equal(new[] { "Elephant" }, zoo.World.GetAllActiveEnclos().Select(e => e.GetComponentInParent<Platform>()!.Name));
        Assert.Equal(1, WorldManager.GetNumberOfUnlockedEnclosure());
    }

    [Fact]
    public void BackFromABiomeTheWorldIsReadyAtOnceAndOffersPlotsOnceTheGroundIsRebuilt()
    {
        var zoo = SmallZoo(framesToRebuild: 30);
        var host = zoo.Start();
        host.RunUntil(() => zoo.Game.isReady, 3, "the zoo");
        zoo.Game.LoadScene((int)SceneType.SAVANA);
        host.Step(2);
        zoo.Game.LoadScene((int)SceneType.ZOO);
        host.Step(2);

        // Only two frames have passed of the 30 the rebuild takes, so being ready here shows that
        // a return does not wait for the ground.
        Assert.True(zoo.World.initialized);
        host.Step(30);
        Assert.True(zoo.Platforms["Path"].GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePKeyBuysEveryPlotSilently()
    {
        var zoo = SmallZoo();
        var host = zoo.Start();
        host.RunUntil(() => zoo.World.initialized, 2, "the world");
        host.DeveloperKeys = true;
        host.TapKey(Key.P);

        Assert.All(zoo.Platforms.Values, p => Assert.True(p.unlocked && p.GameObject.ActiveSelf));
        Assert.Equal(1, host.Preferences.GetInt("LION"));
        Assert.Empty(zoo.Audio.Played);
        // Two rebuilds in all: one from the start and one for the whole batch, not one for each
        // plot bought.
        Assert.Equal(2, zoo.Surface.Rebuilds);
        host.Step(2);
        Assert.Equal(2, zoo.World.GetAllActiveEnclos().Count);
        Assert.Equal(2, WorldManager.GetNumberOfUnlockedEnclosure());
    }

    /// <summary>The answer kept between visitors' questions follows every change of the tree under the world.</summary>
    [Fact]
    public void TheActiveEnclosuresAskedAgainFollowPurchasesDeactivationAndRemoval()
    {
        var zoo = SmallZoo();
        var host = zoo.Start();
        host.RunUntil(() => zoo.World.initialized, 2, "the world");
        // The same list goes into each call, so an answer added to the old content instead of
        // replacing it would show up as repeated names.
        var found = new List<Enclos>();
        List<string> Ask()
        {
            zoo.World.GetAllActiveEnclos(found);
            return found.Select(e => e.GetComponentInParent<Platform>()!.Name).ToList();
        }

        Assert.Equal(new[] { "Elephant" }, Ask());
        // Nothing has changed since the last question, so this answer may come from what was kept
        // and must still be the same.
        Assert.Equal(new[] { "Elephant" }, Ask());
        host.DeveloperKeys = true;
        host.TapKey(Key.P);
        host.Step(2);
        Assert.Equal(new[] { "Elephant", "Lion" }, Ask());

        var elephant = zoo.World.GetAllActiveEnclos().First(e => e.GetComponentInParent<Platform>()!.Name == "Elephant");
        // Switching the object off and on changes no purchase, and no frame is stepped before
        // asking, so the answer has to notice the change in the tree at once.
        elephant.GameObject.SetActive(false);
        Assert.Equal(new[] { "Lion" }, Ask());
        elephant.GameObject.SetActive(true);
        Assert.Equal(new[] { "Elephant", "Lion" }, Ask());
        EngineObject.Destroy(elephant);
        // The destroyed component needs a frame to go before the question is put again.
        host.Step();
        Assert.Equal(new[] { "Lion" }, Ask());
    }

    [Fact]
    public void AnUnlockedBiomeAreaIsShownWithItsSoundOnceTheWorldIsReady()
    {
        var zoo = SmallZoo();
        var host = zoo.Start();
        host.RunUntil(() => zoo.World.initialized, 2, "the world");
        var forest = new GameObject("ForestHolder");
        // The forest starts hidden and the jungle shown, so only the forest has to be revealed.
        forest.SetActive(false);
        var jungle = new GameObject("JungleHolder");
        zoo.World.ForestHolder = forest;
        zoo.World.JungleHolder = jungle;
        host.Preferences.SetInt("BEAR", 1);

        zoo.World.InitBiomes();
        host.Step();

        Assert.True(forest.ActiveSelf);
        Assert.True(jungle.ActiveSelf);
        // A single sound for the forest; the jungle was already active and stays so without adding
        // another.
        Assert.Equal(new[] { "UnlockPlatform" }, zoo.Audio.Played);
    }

    [Fact]
    public void BiomeMembershipAndUnlockingFollowTheKindFlags()
    {
        var host = HeadlessHost.Empty();
        // Without a zoo scene or stored flags even the savanna is locked.
        Assert.False(BiomeManager.IsBiomeUnlocked(BiomeType.SAVANA));
        foreach (var biome in Enum.GetValues<BiomeType>()) Assert.False(BiomeManager.IsOfGivenBiome(ResourceType.COW, biome));
        Assert.True(BiomeManager.IsOfGivenBiome(ResourceType.TREX, BiomeType.JURASSIC));

        host.Preferences.SetInt("LION", 1);
        host.Preferences.SetInt("PANDA", 1);
        Assert.True(BiomeManager.IsBiomeUnlocked(BiomeType.SAVANA));
        Assert.True(BiomeManager.IsBiomeTravelUnlocked(BiomeType.SAVANA));
        // Neither LION nor PANDA belongs to WATER or FARM, so those stay locked while the count
        // still rises to 2.
        Assert.False(BiomeManager.IsBiomeUnlocked(BiomeType.WATER));
        Assert.False(BiomeManager.IsBiomeUnlocked(BiomeType.FARM));
        Assert.False(BiomeManager.IsBiomeTravelUnlocked(BiomeType.FARM));
        Assert.Equal(2, BiomeManager.GetNumberOfEnclosuresUnlocked());

        // Storing 0 creates the key, so a check for the key's mere presence would wrongly open
        // ARCTIC.
        host.Preferences.SetInt("POLARBEAR", 0);
        Assert.False(BiomeManager.IsBiomeUnlocked(BiomeType.ARCTIC));
    }

    // A flag kept as 0 (a save edited by hand says "false") leaves the kind locked in every view of it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void EveryViewOfAKindsUnlockReadsItsFlagTheSameWay(int stored, bool unlocked)
    {
        var host = HeadlessHost.Empty();
        host.Preferences.SetInt("POLARBEAR", stored);
        // The enclosure and the spawner stand alone without a zoo, so the stored flag is all that
        // differs between the two cases.
        var enclosure = new GameObject("PolarbearEnclosure").AddComponent<Enclos>();
        enclosure.animalType = ResourceType.POLARBEAR;
        var spawner = new GameObject("Spawner").AddComponent<AnimalSpawnManager>();

        Assert.Equal(unlocked, BiomeManager.IsBiomeUnlocked(BiomeType.ARCTIC));
        Assert.Equal(unlocked, BiomeManager.IsBiomeTravelUnlocked(BiomeType.ARCTIC));
        Assert.Equal(unlocked ? 1 : 0, BiomeManager.GetNumberOfEnclosuresUnlocked());
        Assert.Equal(unlocked, InventoryManager.GetAllUnlockedAnimalTypes().Contains(ResourceType.POLARBEAR));
        Assert.Equal(unlocked, enclosure.IsUnlocked());
        Assert.Equal(unlocked, spawner.IsAnimalUnlocked(ResourceType.POLARBEAR));
    }

    [Fact]
    public void ANewerWorldManagerReplacesTheOldOne()
    {
        var zoo = SmallZoo();
        var host = zoo.Start();
        host.Step();
        // Captured before the second manager exists, because the static instance is about to point
        // elsewhere.
        var old = WorldManager.instance;
        var newer = new GameObject("World2").AddComponent<WorldManager>();
        host.Step(2);
        Assert.Same(newer, WorldManager.instance);
        // The old manager must be destroyed, not just dropped from the static field, or two would
        // run side by side.
        Assert.True(old!.IsDestroyed);
    }
}

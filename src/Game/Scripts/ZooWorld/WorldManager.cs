using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// The zoo's world: restores every platform at start, rebuilds the walkable ground, offers the plots that
/// now touch it, and does so again after every purchase. It also shows the biome-themed areas and answers
/// which enclosures are active and unlocked.
/// </summary>
public sealed class WorldManager : Component, IZooWorld
{
    public const float PLATFORM_ANMATION_LENGTH = 0.6f;

    [ResetPerRun]
    public static WorldManager? instance;

    public Transform? firstPlatformToBuy;
    public GameObject? SavanaHolder;
    public GameObject? ForestHolder;
    public GameObject? JungleHolder;
    public GameObject? ArcticHolder;
    public List<IWalkableSurface> navMeshSurfaces = new();

    public List<Platform> platforms = new();
    public bool initialized;

    protected override void Start()
    {
        if (instance.IsAlive() && instance != this) Destroy(instance);
        instance = this;
        StartRoutine(Init());
    }

    protected override void Update()
    {
        if (GameInput.GetDeveloperKeyDown(Key.P)) BuyEverything();
    }

    public IEnumerator Init()
    {
        platforms = FindObjectsByType<Platform>(includeInactive: true).ToList();
        foreach (var platform in platforms)
        {
            platform.onPlatformBought -= OnPlatformBought;
            platform.onPlatformBought += OnPlatformBought;
            platform.InitPlatform();
        }

        if (!initialized)
        {
            var operations = RecomputeNavMesh();
            if (!GameManager.wasPlayerConnected) yield return Wait.Until(() => AllDone(operations));
            else StartRoutine(CheckReachableWhenDone(operations));
        }
        initialized = true;
        CheckAllReachable();
    }

    /// <summary>
    /// Back from a biome the zoo does not wait for its ground, but a freshly built scene only knows its
    /// default ground: the offers are checked again once the rebuild with the bought plots is done.
    /// </summary>
    private IEnumerator CheckReachableWhenDone(List<IAsyncOperation> operations)
    {
        yield return Wait.Until(() => AllDone(operations));
        CheckAllReachable();
    }

    public void OnPlatformBought()
    {
        SceneServices.Find<IAudioPlayer>()?.PlaySound("UnlockPlatform");
        SceneServices.Find<IHaptics>()?.LightPulse();
        StartRoutine(CheckAllPlatforms());
    }

    public IEnumerator CheckAllPlatforms()
    {
        yield return Wait.Seconds(PLATFORM_ANMATION_LENGTH);
        var operations = RecomputeNavMesh();
        yield return Wait.Until(() => AllDone(operations));
        CheckAllReachable();
    }

    public List<IAsyncOperation> RecomputeNavMesh()
    {
        var operations = new List<IAsyncOperation>(navMeshSurfaces.Count);
        foreach (var surface in navMeshSurfaces) operations.Add(surface.Rebuild());
        return operations;
    }

    private void CheckAllReachable()
    {
        foreach (var platform in platforms)
            if (platform.IsAlive()) platform.CheckReachable();
    }

    private static bool AllDone(List<IAsyncOperation> operations)
    {
        foreach (var operation in operations) if (!operation.IsDone) return false;
        return true;
    }

    private void BuyEverything()
    {
        foreach (var platform in platforms)
        {
            if (!platform.IsAlive()) continue;
            platform.GameObject.SetActive(true);
            platform.CheatBuy();
        }
        RecomputeNavMesh();
    }

    /// <summary>The active enclosures on this object and below it; those on plots not yet bought are inactive.</summary>
    public List<Enclos> GetAllActiveEnclos() => GetComponentsInChildren<Enclos>(includeInactive: false).ToList();

    bool IZooWorld.initialized => initialized;
    IReadOnlyList<IEnclosure> IZooWorld.GetAllActiveEnclosures() => GetAllActiveEnclos();

    /// <summary>The active enclosures into <paramref name="into"/> (cleared first), for callers that ask every few frames.</summary>
    public void GetAllActiveEnclos(List<Enclos> into)
    {
        // Every visitor asks at each stop; the search of the zoo's tree is done again only after the tree changed.
        if (activeEnclosVersion != GameObject.SubtreeVersion || !activeEnclosKnown)
        {
            activeEnclos.Clear();
            GameObject.GetComponentsInChildren(activeEnclos, includeInactive: false);
            activeEnclosVersion = GameObject.SubtreeVersion;
            activeEnclosKnown = true;
        }
        into.Clear();
        into.AddRange(activeEnclos);
    }

    [NotCopied] private readonly List<Enclos> activeEnclos = new();
    [NotCopied] private int activeEnclosVersion;
    [NotCopied] private bool activeEnclosKnown;

    /// <summary>Enclosures of the whole scene, inactive ones included, whose kind is unlocked.</summary>
    public static int GetNumberOfUnlockedEnclosure() => Enclos.CountUnlocked();

    public Transform? GetFirstPlatformToBuy() => firstPlatformToBuy;

    public void InitBiomes()
    {
        if (SavanaHolder.IsAlive()) SavanaHolder.SetActive(true);
        StartRoutine(ManageBiomeActivation(ForestHolder, BiomeManager.IsBiomeUnlocked(BiomeType.FOREST)));
        StartRoutine(ManageBiomeActivation(JungleHolder, BiomeManager.IsBiomeUnlocked(BiomeType.JUNGLE)));
        StartRoutine(ManageBiomeActivation(ArcticHolder, BiomeManager.IsBiomeUnlocked(BiomeType.ARCTIC)));
    }

    public void ReloadBiomes() => StartRoutine(Init());

    public IEnumerator ManageBiomeActivation(GameObject? biomeHolder, bool isUnlocked)
    {
        if (!biomeHolder.IsAlive()) yield break;
        if (!initialized || (isUnlocked && !biomeHolder.ActiveInHierarchy))
        {
            biomeHolder.SetActive(isUnlocked);
            yield return Wait.EndOfFrame;
        }
        else yield break;

        if (isUnlocked && initialized)
        {
            SceneServices.Find<IAudioPlayer>()?.PlaySound("UnlockPlatform");
            foreach (var player in biomeHolder.GetComponentsInChildren<IAnimationPlayer>(includeInactive: false)) player.PlayDefault();
        }
    }
}

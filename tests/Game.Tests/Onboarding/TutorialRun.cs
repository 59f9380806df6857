using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Onboarding;

/// <summary>A wild animal as the tutorial sees it: a kind, a place, and what its falling asleep tells the tutorial.</summary>
public sealed class FakeWildAnimal : Component, ICatchableAnimal
{
    public ResourceType animalType { get; set; }

    /// <summary>What a hit animal tells the tutorial as it falls asleep.</summary>
    public void Stun()
    {
        var tutorial = SceneServices.Find<IAnimalOnboarding>();
        tutorial?.CompleteCatchAnElephant();
        tutorial?.ActivateTakeElephant(Transform);
    }
}

/// <summary>A wild scene's spawner that places its animals a few frames after the scene is ready.</summary>
public sealed class FakeSpawner : Component, IAnimalSpawner
{
    public List<(ResourceType Kind, Vector3 At)> animals = new();
    public int framesBeforeReady = 5;
    public bool isReady { get; private set; }

    protected override void Update()
    {
        if (isReady || --framesBeforeReady > 0) return;
        foreach (var (kind, at) in animals)
        {
            var go = new GameObject("Wild" + kind);
            go.Transform.Position = at;
            go.AddComponent<FakeWildAnimal>().animalType = kind;
        }
        isReady = true;
    }
}

/// <summary>
/// The real zoo as scene 0 (with a helicopter on its pad when the zoo has none yet), and small wild scenes as
/// the savanna (1) and the forest (2): a floor, the game's managers, keeper, hunting kit and HUD, a helicopter, and a
/// spawner with animals; in a headless host with fake outside services, driven by the real frame loop.
/// </summary>
public sealed class TutorialRun
{
    public static readonly Vector3 WildKeeperStart = new(0f, 0f, 0f);
    public static readonly Vector3 WildHelicopterAt = new(0f, 0f, 12f);

    /// <summary>The savanna's animals: a far elephant, a near one and a lion nearer still.</summary>
    public static readonly List<(ResourceType, Vector3)> SavanaAnimals =
    [
        (ResourceType.ELEPHANT, new Vector3(20f, 0f, 0f)),
        (ResourceType.ELEPHANT, new Vector3(-6f, 0f, 3f)),
        (ResourceType.LION, new Vector3(2f, 0f, 1f)),
    ];

    /// <param name="beforeScene">Runs once the run's statics are fresh, just before the zoo is built.</param>
    public TutorialRun(MemoryPreferenceBackend? preferences = null, bool developerKeys = false, Action? beforeScene = null)
    {
        var scenes = new SceneBuildList()
            .Add("Zoo", w =>
            {
                beforeScene?.Invoke();
                beforeScene = null;
                ZooWithHelicopter(w);
            })
            .Add("Savana", w => Wild(SavanaAnimals))
            .Add("Forest", w => Wild([(ResourceType.BEAR, new Vector3(4f, 0f, 4f))]));
        Host = new HeadlessHost(scenes, TestPreferences.WithDataConsentAnswered(preferences));
        Host.DeveloperKeys = developerKeys;
        Services = FakeServices.RegisterAll(Host.Services);
        GameSetup.Install(Host.Host);
        Host.Start(0);
        ZooReady();
    }

    public HeadlessHost Host { get; }
    public FakeServiceSet Services { get; }
    public World World => Host.World;
    public MemoryPreferenceBackend Saved => Host.Backend;
    public OnboardingManager? Tutorial => OnboardingManager.instance;
    public OnboardingManager Started => Tutorial ?? throw new InvalidOperationException("No tutorial runs.");
    public InventoryManager Inventory => World.FindObjectOfType<InventoryManager>()!;
    public PlayerManager Keeper => World.FindObjectOfType<PlayerManager>()!;
    public UIManager Ui => World.FindObjectOfType<UIManager>()!;
    public TravelPanelContentManager TravelPanel => World.FindObjectOfType<TravelPanelContentManager>(includeInactive: true)!;
    public int SceneIndex => SceneManager.GetActiveSceneIndex();
    public IEnumerable<string> EventNames => Services.Analytics.Names;
    public IEnumerable<string> TutorialEvents => EventNames.Where(e => e.StartsWith("tutorial_", StringComparison.Ordinal));

    // ---- what the player sees ----------------------------------------------------------------------

    public GameObject? Overlay(string name) => Ui.Transform.FindDeep(name)?.GameObject;
    public bool Shown(string name) => Overlay(name) is { ActiveInHierarchy: true };
    public OnboardingArrowRotator Arrow => World.FindObjectOfType<OnboardingArrowRotator>(includeInactive: true)!;
    public Transform? ArrowTarget => Arrow.arrow is { ActiveSelf: true } ? Arrow.destination : null;
    public string? Bubble => Shown(OnboardingManager.PANEL_MESSAGE_ONBOARDING_NAME)
        ? Overlay(OnboardingManager.PANEL_MESSAGE_ONBOARDING_NAME)!.GetComponentInChildren<Text>()!.Value
        : null;
    public static string English(int text) => Scripts.Internationalization.I18N.langs["en"].lang["TextOnboarding" + text];
    public Transform HelicopterCircle => World.FindObjectOfType<TravelAnimationManager>()!.Transform.FindDeep("PipeCircle")!;

    // ---- scenes --------------------------------------------------------------------------------------

    public void ZooReady()
    {
        Host.RunUntil(() => World.FindObjectOfType<GameManager>() is { isReady: true } && World.FindObjectOfType<PlayerManager>() is { initialized: true },
            10, "the zoo to be ready");
        BlackScreenLifted();
        // A new player picks a first skin: the choice starts the tutorial.
        FirstSkin.ChooseIfAsked(Host);
        Host.Step(3);
    }

    public void WildReady()
    {
        Host.RunUntil(() => World.FindObjectOfType<FakeSpawner>() is { isReady: true } && World.FindObjectOfType<PlayerManager>() is { initialized: true },
            10, "the wild scene to be ready");
        BlackScreenLifted();
        Host.Step(3);
    }

    /// <summary>Taps reach the HUD only once the scene's black screen has faded.</summary>
    private void BlackScreenLifted()
        => Host.RunUntil(() => Ui.blackScreenFadeoutAnimation is { } fade && !fade.GameObject.ActiveSelf, 8, "the black screen to lift");

    /// <summary>Opens the travel panel as the helicopter's trigger does, waits until it is filled, and taps a destination.</summary>
    public void FlyTo(SceneType destination)
    {
        OpenTravelPanel();
        var button = destination switch
        {
            SceneType.ZOO => TravelPanel.zooButton,
            SceneType.SAVANA => TravelPanel.savanaButton,
            _ => TravelPanel.forestButton,
        };
        Hands.Tap(button!);
        Host.RunUntil(() => SceneIndex == (int)destination, 6, "the flight to land");
        if (destination == SceneType.ZOO) ZooReady();
        else WildReady();
    }

    public void OpenTravelPanel()
    {
        Ui.OpenTravelPanel();
        Host.RunUntil(() => TravelPanel.initialized, 3, "the travel panel to fill");
        Host.Step();
    }

    // ---- scene builders --------------------------------------------------------------------------------

    private static void ZooWithHelicopter(World world)
    {
        ZooSceneBuilder.Build(world);
        if (Component.FindFirstObjectByType<TravelAnimationManager>(includeInactive: true) is not null) return;
        // Until the zoo stands its own helicopter on the pad: the same helicopter, opening the HUD's travel panel.
        var spot = world.FindObjectByName(StartAreaBuilder.HelicopterSpotName, includeInactive: true)!.Transform;
        var heli = TravelHelicopter.PlaceOn(spot, 90f);
        var hud = Component.FindFirstObjectByType<UIManager>(includeInactive: true)!;
        var holder = new GameObject(TravelHelicopter.AnimationHolderName, heli.Transform).Transform;
        var ring = new GameObject(TravelHelicopter.PipeCircleName, holder);
        new GameObject(TravelHelicopter.ArrowName, ring.Transform);
        heli.AddComponent<TravelAnimationManager>();
        var trigger = new GameObject(TravelHelicopter.TriggerName, heli.Transform);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = TravelHelicopter.TriggerRadius;
        trigger.AddComponent<TravelPanelOpener>().uIManager = hud;
    }

    private static void Wild(List<(ResourceType, Vector3)> animals)
    {
        var floor = new GameObject("Floor") { Layer = GameLayers.Walkable };
        var box = floor.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(200f, 1f, 200f);

        var managers = new GameObject("Managers");
        var inventory = managers.AddComponent<InventoryManager>();
        var game = managers.AddComponent<GameManager>();
        game.inventoryManager = inventory;
        var keeper = SceneKeeper.Build(game, WildKeeperStart, 60f);
        var hud = SceneHud.Build(game, keeper, zooPanels: false);
        Game.Content.Hunting.HuntRig.Install(keeper, hud);
        // Until a wild scene lifts its own black screen once it is set.
        hud.Canvas.Transform.Find("BlackScreen")!.GameObject.SetActive(false);
        var pad = new GameObject("Pad").Transform;
        pad.Position = WildHelicopterAt;
        TravelHelicopter.Equip(TravelHelicopter.PlaceOn(pad, 0f), hud);
        var spawner = new GameObject("Spawner").AddComponent<FakeSpawner>();
        spawner.animals = animals;
    }

    // ---- zoo places (the elephants' enclosure, the jetty, the first plot) ------------------------------

    public static readonly Vector3 FirstPlot = new(0f, 1f, -8f);
    public static readonly Vector3 ConnectorSouth = new(0f, 1f, -20.6f);
    public static readonly Vector3 ElephantPath = new(8f, 1f, -20.6f);
    public static readonly Vector3 ElephantFront = new(8f, 1f, -18.6f);
    public static readonly Vector3 JettyEnd = new(0f, 1f, -40f);
    public static readonly Vector3 PastTheFountain = new(2.4f, 1f, -25.5f);
    public static readonly Vector3 PlazaSouth = new(0f, 1f, -27f);
    public static readonly Vector3 ElephantTable = new(5.3f, 1f, -20.9f);

    /// <summary>The zoo through the player's hands: walking, tapping, the panels and buttons.</summary>
    public ZooHands Hands => new(this);

    public Enclos Elephants => World.FindObjectsOfType<Enclos>(includeInactive: true).Single(e => e.animalType == ResourceType.ELEPHANT);
}

/// <summary>Walking the keeper and tapping the HUD in the running zoo, as <see cref="ZooPlay"/> does.</summary>
public readonly struct ZooHands(TutorialRun run)
{
    private const float DragLength = 120f;

    public bool WalkTo(Vector3 target, float within = 0.4f, double timeout = 20)
    {
        var host = run.Host;
        host.PressPointer(ZooPlay.ScreenCentre);
        host.Step();
        int frames = (int)(timeout * 60);
        bool reached = false;
        for (int f = 0; f < frames; f++)
        {
            var d = target - run.Keeper.Transform.Position;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() <= within)
            {
                reached = true;
                break;
            }
            host.PointerTo(ZooPlay.ScreenCentre + Vector2.Normalize(flat) * DragLength);
            host.Step();
        }
        host.ReleasePointer();
        host.Step();
        return reached;
    }

    public void Tap(Component element)
    {
        UISystem.For(run.Host.World).RefreshLayout();
        var rect = element.GameObject.GetComponent<RectTransform>()!;
        run.Host.Click(rect.GetWorldRect().Center);
    }
}

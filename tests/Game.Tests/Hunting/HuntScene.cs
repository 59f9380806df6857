using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Hunting;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Hunting;

/// <summary>
/// A flat biome-like scene (build index 1, ready at once) with the keeper as the biomes build it, the HUD, the
/// hunt installed by <see cref="HuntRig"/>, and still-standing wild animals placed by the test: each an
/// <see cref="AIAnimal"/> with its body box on "Animal", a posed collider on "AnimalPart", a circle and a marker.
/// </summary>
public sealed class HuntScene
{
    public static readonly Vector3 KeeperStart = new(0, 1, 0);

    public HeadlessHost Host { get; private set; } = null!;
    public KeeperRig Keeper { get; private set; } = null!;
    public HudView Hud { get; private set; } = null!;
    public HuntRigView Rig { get; private set; } = null!;
    public FakeHaptics Haptics { get; private set; } = null!;
    public FakeHuntOnboarding Onboarding { get; private set; } = null!;
    public FakeAudio Audio { get; private set; } = null!;

    public PlayerManager Manager => Keeper.Manager;
    public Camera Camera => Keeper.Camera.GetComponent<Camera>()!;
    public GamePhase Phase => Manager.gamePhase;

    public HuntScene(float frameSeconds = HeadlessHost.FrameTime)
    {
        var list = new SceneBuildList().Add("Other", _ => { }).Add("Hunt", Build);
        Host = new HeadlessHost(list, TestPreferences.WithDataConsentAnswered()) { FrameSeconds = frameSeconds };
        FakeServices.RegisterAll(Host.Services);
        Host.Start(1);
        Host.RunUntil(() => Manager.initialized, 1, "the keeper's set-up");
        // The ground's walking mesh is built on a worker thread: animals placed before it is there stand still.
        Host.RunUntil(() => !NavigationSystem.For(Host.World).IsRebuilding, 5, "the ground's walking mesh");
        // As a biome does once it is ready: the black screen fades and steps aside.
        Hud.UIManager.FadeOutBlackScreen();
        Host.RunUntil(() => !Hud.UIManager.blackScreenFadeoutAnimation!.GameObject.ActiveSelf, 2, "the black screen to fade");
        FirstSkin.ChooseIfAsked(Host);
    }

    private void Build(World world)
    {
        var floor = new GameObject("Floor") { Layer = GameLayers.Walkable };
        floor.Transform.Position = new Vector3(0, 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        var nav = floor.AddComponent<NavigationSource>();
        nav.Size = new Vector3(80, 1, 80);
        nav.Area = "Walkable";

        var managers = new GameObject("Managers");
        var inventory = managers.AddComponent<InventoryManager>();
        var game = managers.AddComponent<GameManager>();
        game.inventoryManager = inventory;
        Haptics = managers.AddComponent<FakeHaptics>();
        Onboarding = managers.AddComponent<FakeHuntOnboarding>();
        Audio = managers.AddComponent<FakeAudio>();

        Keeper = KeeperFactory.Build(KeeperStart, game);
        Hud = SceneHud.Build(game, Keeper, zooPanels: false);
        Rig = HuntRig.Install(Keeper, Hud);
    }

    /// <summary>A still animal standing at <paramref name="at"/> (feet on the floor), 1.4 wide, 1.6 high and 2.4 long.</summary>
    public AIAnimal AddAnimal(Vector3 at, bool stunned = false, string name = "Elephant")
    {
        var root = new GameObject(name) { Layer = GameLayers.Animal };
        root.Transform.Position = at;
        var body = root.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Center = new Vector3(0, 0.8f, 0);
        body.Size = new Vector3(1.4f, 1.6f, 2.4f);

        var model = new GameObject("Model", root.Transform);
        ModelBuilder.Part(model.Transform, "Body", PrimitiveShape.Box, Materials.Missing, new Vector3(0, 0.8f, 0), new Vector3(1.4f, 1.6f, 2.4f));
        var animator = model.AddComponent<Animator>();
        animator.Controller = StandardControllers.Animal(BodyParts.Quadruped("Body", "Head", "FL", "FR", "BL", "BR"));
        var part = new GameObject("Hit", root.Transform) { Layer = GameLayers.AnimalPart };
        var mesh = part.AddComponent<MeshCollider>();

        var circle = new GameObject("Circle", root.Transform);
        circle.SetActive(false);
        var marker = new GameObject("Marker", root.Transform);
        marker.SetActive(false);

        root.AddComponent<AnimalAnimator>();
        var ai = root.AddComponent<AIAnimal>();
        ai.animalType = ResourceType.ELEPHANT;
        ai.skinnedMeshRenderer = model;
        ai.meshCollider = mesh;
        ai.captureCircle = circle.Transform;
        ai.sniperButton = marker;
        ai.isStunned = stunned;
        // Standing still: no wander move comes before the test is over.
        ai.MIN_DELAY_BETWEEN_MOVES = ai.MAX_DELAY_BETWEEN_MOVES = 1000f;
        return ai;
    }

    public static bool Shows(AIAnimal animal) => animal.captureCircle!.GameObject.ActiveSelf && animal.sniperButton!.ActiveSelf;
    public static bool ShowsNothing(AIAnimal animal) => !animal.captureCircle!.GameObject.ActiveSelf && !animal.sniperButton!.ActiveSelf;

    /// <summary>Where the animal's middle is on the screen.</summary>
    public Vector2 ScreenPointOf(AIAnimal animal)
    {
        var p = Camera.WorldToScreenPoint(animal.Transform.Position + new Vector3(0, 0.8f, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the animal and waits until the hunt runs on it.</summary>
    public void StartHuntOn(AIAnimal animal)
    {
        Host.Tap(ScreenPointOf(animal));
        Assert.Equal(GamePhase.HUNTING, Phase);
        Assert.Same(animal.Transform, Rig.Hunting.animalToTarget);
    }

    /// <summary>Lets the catch view settle, so the camera no longer moves before a shot.</summary>
    public void SettleCatchView() => Host.AdvanceSeconds(4);

    public int DartCount => Host.World.FindObjectsOfType<MeshRenderer>().Count(r => r.Name == "Needle");
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Keeper;

/// <summary>A floor: a box with its top at y = 1 on the "Walkable" layer, and the same ground on the navigation mesh.</summary>
public sealed record Floor(float X, float Z, float Width, float Depth, string Area = "Walkable");

/// <summary>
/// A biome-like scene (build index 1, so the game manager is ready at once) with real floors, the keeper as the
/// zoo builds it, a HUD canvas with one button and the joystick display, and recording fakes for the ads, the
/// tutorial and the hunting view.
/// </summary>
public sealed class KeeperScene
{
    public static readonly Vector2 ScreenCentre = new(640, 360);

    public Floor[] Floors { get; init; } = [new Floor(0, 0, 60, 60)];
    public Vector3 KeeperStart { get; init; } = new(0, 1, 0);
    /// <summary>Build index of the scene: 0 is the zoo, whose game manager waits for a world manager.</summary>
    public int SceneIndex { get; init; } = 1;

    public HeadlessHost Host { get; private set; } = null!;
    public FakeServiceSet Services { get; private set; } = null!;
    public KeeperRig Keeper { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public InventoryManager Inventory { get; private set; } = null!;
    public UIJoystickManager Joystick { get; private set; } = null!;
    public Button HudButton { get; private set; } = null!;
    public FakeInterstitialAds Ads { get; private set; } = null!;
    public FakeKeeperOnboarding Onboarding { get; private set; } = null!;
    public FakeHunting Hunting { get; private set; } = null!;
    public FakeSkins Skins { get; private set; } = null!;

    public PlayerManager Manager => Keeper.Manager;
    public PlayerMover Mover => Keeper.Mover;
    public Vector3 Position => Keeper.Root.Transform.Position;
    public float Velocity => Keeper.BodyAnimator.GetFloat("velocity");

    public KeeperScene Start(MemoryPreferenceBackend? preferences = null, bool waitForKeeper = true)
    {
        var list = new SceneBuildList();
        for (int i = 0; i <= SceneIndex; i++) list.Add(i == SceneIndex ? "Keeper" : "Other" + i, i == SceneIndex ? Build : _ => { });
        Host = new HeadlessHost(list, preferences);
        Services = FakeServices.RegisterAll(Host.Services);
        Host.Start(SceneIndex);
        if (waitForKeeper) Host.RunUntil(() => Manager.initialized, 1, "the keeper's set-up");
        return this;
    }

    public static MemoryPreferenceBackend Preferences(params (string Key, int Value)[] values)
    {
        var backend = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        foreach (var (key, value) in values) data.Ints[key] = value;
        backend.Save(data);
        return backend;
    }

    private void Build(World world)
    {
        foreach (var f in Floors) MakeFloor(f);

        var managers = new GameObject("Managers");
        Inventory = managers.AddComponent<InventoryManager>();
        Game = managers.AddComponent<GameManager>();
        Game.inventoryManager = Inventory;
        Ads = managers.AddComponent<FakeInterstitialAds>();
        Onboarding = managers.AddComponent<FakeKeeperOnboarding>();
        Hunting = managers.AddComponent<FakeHunting>();

        Keeper = KeeperFactory.Build(KeeperStart, Game);
        Keeper.Manager.playerHuntingManager = Hunting;
        Skins = Keeper.Root.AddComponent<FakeSkins>();

        var canvas = UIBuilder.CreateCanvas("HUD");
        Joystick = KeeperFactory.BuildJoystickDisplay(canvas.Transform);
        HudButton = UIBuilder.CreateButton("ShopButton", canvas.Transform, new Vector2(-800, -400), new Vector2(200, 150), Color.White, "Shop");
    }

    private static void MakeFloor(Floor f)
    {
        var go = new GameObject($"Floor {f.X},{f.Z}") { Layer = LayerMask.NameToLayer("Walkable") };
        go.Transform.Position = new Vector3(f.X, 0.5f, f.Z);
        go.AddComponent<BoxCollider>().Size = new Vector3(f.Width, 1, f.Depth);
        var nav = go.AddComponent<NavigationSource>();
        nav.Size = new Vector3(f.Width, 1, f.Depth);
        nav.Area = f.Area;
    }

    // ---- input ---------------------------------------------------------------------------------------

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="drag"/> in one frame and keeps holding.</summary>
    public void Drag(Vector2 drag, Vector2? from = null)
    {
        var start = from ?? ScreenCentre;
        Host.Drag(start, start + drag, 1);
    }

    /// <summary>The keeper's horizontal speed over <paramref name="frames"/> frames of whatever input is held now.</summary>
    public Vector3 MeasureVelocity(int frames = 30)
    {
        var before = Position;
        Host.Step(frames);
        var d = Position - before;
        return new Vector3(d.X, 0, d.Z) / (frames * HeadlessHost.FrameTime);
    }

    public Vector2 HudButtonCentre => HudButton.RectTransform.GetWorldRect().Center;
}

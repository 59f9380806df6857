using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>
/// The game as a player starts it: the real build list with the zoo as scene 0, fake outside services, the
/// game's setup, and a player's hands: dragging the keeper about and tapping the HUD's buttons.
/// </summary>
public sealed class ZooPlay
{
    public static readonly Vector2 ScreenCentre = new(640f, 360f);
    private const float DragLength = 120f;

    /// <param name="asked">The language asked for at start-up, as the desktop's --lang.</param>
    /// <param name="houseAds">The game's own ad network (drawn and clicked like the desktop's) in place of the recording fake.</param>
    public ZooPlay(MemoryPreferenceBackend? preferences = null, string? deviceLanguage = null, bool chooseFirstSkin = true, string? asked = null, bool houseAds = false)
    {
        Host = new HeadlessHost(GameScenes.CreateBuildList(), TestPreferences.WithDataConsentAnswered(preferences));
        if (deviceLanguage is not null) Host.DeviceLanguage = deviceLanguage;
        if (asked is not null) Engine.Hosting.DeviceLanguage.Asked = asked;
        FakeServices.RegisterAll(Host.Services);
        if (houseAds) Host.Services.Register<Engine.Services.IAdMediationService>(HouseAds = new PlatformServices.LocalAdNetwork(GameHouseAds.All, world: Host.World));
        GameSetup.Install(Host.Host);
        Host.Start(0);
        Host.RunUntil(() => Game is { isReady: true } && World is { initialized: true }, 10, "the zoo to be ready");
        Host.RunUntil(() => Enclosures.Where(e => e.IsActiveAndEnabled).All(e => e.offlineEarningsDone), 5, "the open enclosures to start");
        // The walking mesh is built on a worker thread; visitors sent off before it is there wait for it.
        Host.RunUntil(() => !Engine.Navigation.NavigationSystem.For(Host.World).IsRebuilding, 5, "the zoo's walking mesh");
        Host.Step(2); // the boat places the visitors already paid for
        if (chooseFirstSkin) FirstSkin.ChooseIfAsked(Host);
    }

    public HeadlessHost Host { get; }
    public PlatformServices.LocalAdNetwork? HouseAds { get; }

    /// <summary>Preferences of a player who has finished the tutorial, so nothing holds back the economy.</summary>
    public static MemoryPreferenceBackend TutorialDone()
    {
        return TestPreferences.WithTutorialDone();
    }

    public GameManager Game => Host.World.FindObjectOfType<GameManager>()!;
    public InventoryManager Inventory => Host.World.FindObjectOfType<InventoryManager>()!;
    public WorldManager World => Host.World.FindObjectOfType<WorldManager>()!;
    public Boat Boat => Host.World.FindObjectOfType<Boat>()!;
    public PlayerManager Keeper => Host.World.FindObjectOfType<PlayerManager>()!;
    public Vector3 KeeperPosition => Keeper.Transform.Position;
    public UIEnclosManager EnclosurePanel => Host.World.FindObjectOfType<UIEnclosManager>(includeInactive: true)!;
    public UIBoatManager BoatPanel => Host.World.FindObjectOfType<UIBoatManager>(includeInactive: true)!;
    public IEnumerable<Enclos> Enclosures => Host.World.FindObjectsOfType<Enclos>(includeInactive: true);
    public Enclos Enclosure(ResourceType kind) => Enclosures.Single(e => e.animalType == kind);
    public MoneyTable Table(ResourceType kind) => Enclosure(kind).GetComponentInChildren<MoneyTable>(includeInactive: true)!;
    public Visitor[] Visitors => Host.World.FindObjectsOfType<Visitor>().ToArray();
    public int Gold => Inventory.GetResourceAmmount(ResourceType.GOLD);

    public Platform Platform(int i, int j)
        => Host.World.FindObjectsOfType<Platform>(includeInactive: true).Single(p => p.Name == ZooLayout.PlatformName(i, j));

    /// <summary>
    /// Drags from the middle of the screen towards <paramref name="target"/>, steering every frame as a player
    /// would, until the keeper stands within <paramref name="within"/> of it (on the ground) or the time runs out.
    /// </summary>
    public bool WalkTo(Vector3 target, float within = 0.4f, double timeout = 20, Action? everyFrame = null)
    {
        Host.PressPointer(ScreenCentre);
        Host.Step();
        int frames = (int)(timeout * 60);
        bool reached = false;
        for (int f = 0; f < frames; f++)
        {
            var d = target - KeeperPosition;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() <= within)
            {
                reached = true;
                break;
            }
            Host.PointerTo(ScreenCentre + Vector2.Normalize(flat) * DragLength);
            Host.Step();
            everyFrame?.Invoke();
        }
        Host.ReleasePointer();
        Host.Step();
        return reached;
    }

    /// <summary>A real tap in the middle of a HUD element.</summary>
    public void Tap(Component element)
    {
        UISystem.For(Host.World).RefreshLayout();
        var rect = element.GameObject.GetComponent<RectTransform>()!;
        Host.Click(rect.GetWorldRect().Center);
    }

    /// <summary>Stands the keeper at a point at once (for the parts of a visit that are not about walking).</summary>
    public void Teleport(Vector3 position)
    {
        var controller = Keeper.GetComponent<Engine.Physics.CharacterController>();
        if (controller is not null) controller.Enabled = false;
        Keeper.Transform.Position = position;
        if (controller is not null) controller.Enabled = true;
        Host.Step(2);
    }
}

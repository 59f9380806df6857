using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Hud;

/// <summary>Records the rewarded offers the panels ask for; a test can then "watch the video" by running the reward.</summary>
public sealed class FakeOffers : Component, IExtraOffers
{
    public int[] EXTRA_CASH_MAX_VALUES { get; } =
    [
        0, 1000, 1000, 3000, 10000, 20000, 30000, 40000, 60000, 120000, 200000, 300000, 350000, 400000,
        500000, 600000, 700000, 800000, 900000, 1000000, 1100000, 1200000, 1300000, 1400000, 1500000, 1600000, 1700000,
    ];
    public List<(int Amount, Action Reward)> CashOffers = new();
    public List<(ResourceType Kind, Action Reward)> AnimalOffers = new();
    public void ShowExtraCashPanel(int goldAmmount, Action action) => CashOffers.Add((goldAmmount, action));
    public void ShowExtraAnimalPanel(ResourceType animalType, Action action) => AnimalOffers.Add((animalType, action));
}

public sealed class FakeTutorial : Component, IOnboardingPanels
{
    public bool visitorsUpgradeAvailable;
    public List<string> Calls = new();
    public void CompleteClosePanelEnclosure() => Calls.Add(nameof(CompleteClosePanelEnclosure));
    public void ActivateReachBoat() => Calls.Add(nameof(ActivateReachBoat));
    public void CompleteCloseBoatPanel() => Calls.Add(nameof(CompleteCloseBoatPanel));
    public void HideAllHands() => Calls.Add(nameof(HideAllHands));
    public bool IsVisitorsUpgradeAvailable() => visitorsUpgradeAvailable;
}

public sealed class FakeSound : Component, ISoundSettings
{
    public List<bool> Switched = new();
    public void ActivateSound() => Switched.Add(true);
    public void DesactivateSound() => Switched.Add(false);
}

/// <summary>
/// A scene with the real HUD (built by <see cref="HudBuilder"/>), a real inventory and game manager, a keeper that
/// counts its locks, the recording service fakes and, on request, real enclosures at fixed places. The black
/// screen has faded when <see cref="Start"/> returns.
/// </summary>
public sealed class HudScene
{
    public required HeadlessHost Host;
    public required HudView Hud;
    public required InventoryManager Inventory;
    public required GameManager Game;
    public required FakeKeeper Keeper;
    public required TestBody KeeperBody;
    public required FakeOffers Offers;
    public required FakeSound Sound;
    public required FakeServiceSet Services;
    public Dictionary<ResourceType, Enclos> Enclosures = new();

    public UISystem UI => UISystem.For(Host.World);

    /// <summary>
    /// Starts with the given stored values; each enclosure kind gets a plot 10 units apart along x (enclosure
    /// keys are "Enclos" + kind + the squared distance, e.g. "EnclosLION0" for the first).
    /// </summary>
    public static HudScene Start(Dictionary<string, int>? stored = null, ResourceType[]? enclosures = null, int width = 1280, int height = 720,
        bool fadeIn = true, Dictionary<string, string>? storedTexts = null, FakeClock? clock = null)
    {
        var prefs = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        foreach (var (key, value) in stored ?? new()) data.Ints[key] = value;
        foreach (var (key, value) in storedTexts ?? new()) data.Strings[key] = value;
        prefs.Save(data);
        var host = new HeadlessHost(new Engine.Scenes.SceneBuildList().Add("Zoo", _ => { }), prefs, clock, screenWidth: width, screenHeight: height);
        host.Start(0);
        var services = FakeServices.RegisterAll(host.Services);

        var managers = new GameObject("Managers");
        var inventory = managers.AddComponent<InventoryManager>();
        var game = managers.AddComponent<GameManager>();
        game.inventoryManager = inventory;
        var offers = managers.AddComponent<FakeOffers>();
        var sound = managers.AddComponent<FakeSound>();
        var keeperGo = new GameObject("Keeper") { Layer = GameLayers.Player };
        keeperGo.Transform.Position = new Vector3(0, 1, -20);
        var keeper = keeperGo.AddComponent<FakeKeeper>();
        var body = keeperGo.AddComponent<TestBody>();

        var hud = HudBuilder.Build();
        hud.Connect(game, inventory, keeper);

        var scene = new HudScene
        {
            Host = host,
            Hud = hud,
            Inventory = inventory,
            Game = game,
            Keeper = keeper,
            KeeperBody = body,
            Offers = offers,
            Sound = sound,
            Services = services,
        };
        var kinds = enclosures ?? [];
        for (int i = 0; i < kinds.Length; i++)
        {
            var go = new GameObject("Enclos" + kinds[i]);
            go.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            var enclos = go.AddComponent<Enclos>();
            enclos.animalType = kinds[i];
            enclos.uiEnclosManager = hud.EnclosurePanel;
            scene.Enclosures[kinds[i]] = enclos;
        }
        host.Step(2);
        if (fadeIn) scene.FadeIn();
        return scene;
    }

    public void FadeIn()
    {
        Hud.UIManager.FadeOutBlackScreen();
        var black = Hud.UIManager.blackScreenFadeoutAnimation!.GameObject;
        Host.RunUntil(() => !black.ActiveSelf, 3, "the black screen to fade out");
    }

    /// <summary>The window pixel (bottom-left origin) at the middle of an element, as the layout has it now.</summary>
    public Vector2 PixelOf(Component element)
    {
        UI.RefreshLayout();
        var rect = element.GameObject.GetComponent<RectTransform>()!;
        return rect.GetWorldRect().Center;
    }

    /// <summary>A real tap: pointer down and up at the element's middle.</summary>
    public void Tap(Component element) => Host.Click(PixelOf(element));

    /// <summary>The keeper walks into the enclosure, which opens and fills the panel.</summary>
    public void Enter(ResourceType kind)
    {
        Triggers.Enter(Enclosures[kind], KeeperBody);
        Host.Step();
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Travel;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Travel;

/// <summary>The tutorial's travel steps as calls in order, present in the scene like the onboarding manager.</summary>
public sealed class FakeTravelTutorial : Component, ITravelOnboarding, IOnboardingPanels
{
    public List<string> Calls = new();
    public void CompleteReachHelicopter() => Calls.Add(nameof(CompleteReachHelicopter));
    public void ActivateTravelToSavana() => Calls.Add(nameof(ActivateTravelToSavana));
    public void CompleteReachHelicopterSavana() => Calls.Add(nameof(CompleteReachHelicopterSavana));
    public void ActivateTravelToZoo() => Calls.Add(nameof(ActivateTravelToZoo));
    public void CompleteTravelToSavana() => Calls.Add(nameof(CompleteTravelToSavana));
    public void CompleteTravelToSavanahAgain() => Calls.Add(nameof(CompleteTravelToSavanahAgain));
    public void CompleteTravelToZoo() => Calls.Add(nameof(CompleteTravelToZoo));
    public void CompleteClosePanelEnclosure() => Calls.Add(nameof(CompleteClosePanelEnclosure));
    public void ActivateReachBoat() => Calls.Add(nameof(ActivateReachBoat));
    public void CompleteCloseBoatPanel() => Calls.Add(nameof(CompleteCloseBoatPanel));
    public void HideAllHands() => Calls.Add(nameof(HideAllHands));
    public bool IsVisitorsUpgradeAvailable() => false;
}

/// <summary>
/// The game's own scenes (the zoo and the five biomes) in a headless host with fake outside services; without
/// preferences of its own, a player past the tutorial (so a stand-in tutorial is the one the scene finds).
/// </summary>
public sealed class TravelRun
{
    public HeadlessHost Host { get; }
    public FakeServiceSet Services { get; }

    public TravelRun(int scene, MemoryPreferenceBackend? preferences = null, SceneBuildList? scenes = null, string? deviceLanguage = null)
    {
        Host = new HeadlessHost(scenes ?? GameScenes.CreateBuildList(), TestPreferences.WithDataConsentAnswered(preferences ?? TestPreferences.WithTutorialDone()));
        if (deviceLanguage is not null) Host.DeviceLanguage = deviceLanguage;
        GameSetup.Install(Host.Host);
        Services = FakeServices.RegisterAll(Host.Services);
        Host.Start(scene);
        Ready();
    }

    public World World => Host.World;
    public GameManager Game => World.FindObjectOfType<GameManager>()!;
    public InventoryManager Inventory => World.FindObjectOfType<InventoryManager>()!;
    public PlayerManager Keeper => World.FindObjectOfType<PlayerManager>()!;
    public UIManager Ui => World.FindObjectOfType<UIManager>()!;
    public TravelPanelContentManager Panel => World.FindObjectOfType<TravelPanelContentManager>(includeInactive: true)!;
    public HelicopterFinder Pointer => World.FindObjectOfType<HelicopterFinder>()!;
    public GameObject Helicopter => World.FindObjectOfType<TravelAnimationManager>()!.GameObject;
    public IEnumerable<string> EventNames => Services.Analytics.Names;
    public int SceneIndex => SceneManager.GetActiveSceneIndex();

    /// <summary>The HUD's black screen while it still covers the scene; none once it has faded.</summary>
    public GameObject? BlackScreen => World.FindObjectOfType<UIManager>()?.blackScreenFadeoutAnimation is { } fade && fade.GameObject.ActiveSelf ? fade.GameObject : null;

    /// <summary>Waits for the scene's start-up, the keeper's, and the black screen to lift.</summary>
    public void Ready()
    {
        Host.RunUntil(() => World.FindObjectOfType<GameManager>() is { isReady: true } && World.FindObjectOfType<PlayerManager>() is { initialized: true },
            10, "the scene to be ready");
        Host.RunUntil(() => BlackScreen is null, 6, "the black screen to fade out");
        FirstSkin.ChooseIfAsked(Host);
    }

    public FakeTravelTutorial AddTutorial() => new GameObject("Onboarding").AddComponent<FakeTravelTutorial>();

    /// <summary>Opens the travel panel as the helicopter's trigger does and waits until its buttons are filled.</summary>
    public void OpenPanel()
    {
        Ui.OpenTravelPanel();
        Host.RunUntil(() => Panel.initialized, 3, "the travel panel to fill");
    }

    /// <summary>The destination buttons as the panel lists them, each with its label, shown and clickable state.</summary>
    public (string Name, string Label, bool Shown, bool Clickable, bool Padlock)[] Listed()
    {
        var grid = Panel.zooButton!.Transform.Parent!;
        var rows = new List<(string, string, bool, bool, bool)>();
        for (int i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.GetChild(i);
            var button = child.GameObject.GetComponent<Button>()!;
            var padlock = child.Find(TravelPanelContentManager.IMAGE_LOCK_NAME);
            rows.Add((child.GameObject.Name, button.GetComponentInChildren<Text>(includeInactive: true)!.Value, child.GameObject.ActiveSelf,
                button.Interactable, padlock is not null && padlock.GameObject.ActiveSelf));
        }
        return rows.ToArray();
    }

    /// <summary>A real tap on a UI element: pointer down and up at its middle.</summary>
    public void Tap(Component element)
    {
        UISystem.For(World).RefreshLayout();
        Host.Click(element.GameObject.GetComponent<RectTransform>()!.GetWorldRect().Center);
    }

    /// <summary>Runs frames until the scene given has been loaded and is ready.</summary>
    public void ArriveIn(int scene)
    {
        Host.RunUntil(() => SceneIndex == scene, 5, $"scene {scene} to load");
        Ready();
    }

    /// <summary>Puts the keeper's body beside the helicopter, inside its trigger volume but clear of its solid body.</summary>
    public void PutKeeperBesideHelicopter()
    {
        var heli = Helicopter.Transform;
        Keeper.Transform.Position = heli.Position + heli.Right * 2.3f + new Vector3(0f, 0.02f, 0f);
    }
}

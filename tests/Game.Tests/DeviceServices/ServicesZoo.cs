/*
 * Starts a playable scene for the device service tests and gives access to its parts. The
 * constructor seeds the preferences, hands ZooScene one callback that adds objects and one that
 * registers services, then starts the host and waits for the game manager. Build fills the panel
 * and manager properties, so these hold the objects from its latest run. Tests change scenes
 * through Load, which returns only when the new scene is ready.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.DeviceServices;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.DeviceServices;

/// <summary>
/// The small test zoo (scene 0) and biome (scene 1) with the device services placed as the game places them:
/// the kept services object, the notification manager, the review prompt and the data-use question, a HUD
/// manager with the two questions' panels, and fake outside services.
/// </summary>
public sealed class ServicesZoo
{
    /// <summary>
    /// Assigned before Start is called, because Build reads the keeper and the game manager through
    /// it.
    /// </summary>
    private readonly ZooScene scene;

    /// <summary>
    /// Stored pairs are written straight into the given backend and replace equal keys, so a caller
    /// who passes in an earlier run's backend changes that one.
    /// </summary>
    public ServicesZoo(MemoryPreferenceBackend? preferences = null, Action<HeadlessHost>? register = null,
        params (string Key, object Value)[] stored)
    {
        preferences ??= new MemoryPreferenceBackend();
        foreach (var (key, value) in stored)
        {
            // Values other than int must be strings; another type, such as a bool, fails at the
            // cast.
            if (value is int i) preferences.Saved.Ints[key] = i;
            else preferences.Saved.Strings[key] = (string)value;
        }
        scene = new ZooScene
        {
            AddToScene = _ => Build(),
            BeforeStart = host =>
            {
                // The fakes go in first, so a test's own registration can replace one of them.
                Services = FakeServices.RegisterAll(host.Services);
                register?.Invoke(host);
            },
        };
        // Host is set only when Start returns, so callbacks that run during the start must use the
        // host passed to them.
        Host = scene.Start(preferences);
        WaitReady();
    }

    public HeadlessHost Host { get; }
    public FakeServiceSet Services { get; private set; } = null!;
    public FakeKeeper Keeper => scene.Keeper;
    public Scripts.GameManager Game => scene.Game;
    public Scripts.InventoryManager Inventory => scene.Inventory;
    public UIManager Ui { get; private set; } = null!;
    public GameObject NotificationPopup { get; private set; } = null!;
    public GameObject DataPopup { get; private set; } = null!;
    public GDPRManager Consent { get; private set; } = null!;
    /// <summary>
    /// Reads the static instance, so with two zoos in one test both return the manager of the
    /// current run.
    /// </summary>
    public NotificationManager Notifications => NotificationManager.instance!;
    public MemoryPreferenceBackend Backend => Host.Backend;

    /// <summary>Raises the tutorial's end notice, as the tutorial does at its end.</summary>
    public static void EndTutorial() => Scripts.Onboarding.OnboardingManager.onTriggerApplicationReviewManager?.Invoke();

    /// <summary>
    /// The alive check comes first because a scene change can destroy the manager this property
    /// still points to.
    /// </summary>
    public void WaitReady() => Host.RunUntil(() => Game.IsAlive() && Game.isReady, 10, "the scene to be ready");

    public void Load(int scene)
    {
        Game.LoadScene(scene);
        // Two frames let the change take effect; without them the old scene's manager, still
        // ready, could end the wait at once.
        Host.Step(2);
        WaitReady();
    }

    private void Build()
    {
        var hud = new GameObject("Hud");
        Ui = hud.AddComponent<UIManager>();
        Ui.playerManager = scene.Keeper;
        NotificationPopup = new GameObject("NotificationPopupConsent", hud.Transform);
        // Both panels start hidden, so a test can take an active panel to mean that the question
        // was asked.
        NotificationPopup.SetActive(false);
        Ui.notificationPopupConsent = NotificationPopup;
        DataPopup = new GameObject("GDPRPopup", hud.Transform);
        DataPopup.SetActive(false);

        var services = new GameObject("Services");
        services.AddComponent<ServicesInitializer>();
        services.AddComponent<InitializeServices>();
        services.AddComponent<ApplicationConfig>();
        new GameObject("NotificationManager").AddComponent<NotificationManager>().uIManager = Ui;
        // The review prompt and the data-use question are put on the game manager's own object,
        // apart from the services object.
        scene.Game.applicationReviewManager = scene.Game.GameObject.AddComponent<ApplicationReviewManager>();
        Consent = scene.Game.GameObject.AddComponent<GDPRManager>();
        Consent.playerManager = scene.Keeper;
        Consent.GDPRPopup = DataPopup;
    }
}

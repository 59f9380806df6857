using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Onboarding;

/// <summary>
/// The twenty-step tutorial. It does not watch the game: the places where things happen call its
/// <c>Activate…</c> (show the pointer of a step) and <c>Complete…</c> (mark a step done) operations, and each
/// acts only when its step is the current one. Every step done is stored at once, so the tutorial picks up
/// where it stopped. It begins in the zoo, then stays alive across scene loads, looking up each new
/// scene's hands, bubble, ground arrow and targets by name, until the keeper sets off for the savanna a
/// second time.
/// </summary>
public sealed partial class OnboardingManager : Component,
    IOnboarding, IOnboardingPanels, IBoatOnboarding, IKeeperOnboarding, ITravelOnboarding,
    IAnimalOnboarding, IHuntOnboarding, IOnboardingStart
{
    /// <summary>The numbered tutorial events: one per counted completion, and the last one for the end.</summary>
    public const int NUMBER_OF_ONBOARDING_STEPS = 19;

    public const string PANEL_ONBOARDING_NAME = "PanelOnboarding";
    public const string PANEL_MESSAGE_ONBOARDING_NAME = "PanelMessageOnboarding";
    public const string JOYSTICK_ONBOARDING_NAME = "JoystickOnboarding";
    public const string SWIPE_ONBOARDING_NAME = "SwipeOnboarding";
    public const string HAND_TRAVEL_TO_SAVANA_NAME = "HandTravelToSavane";
    public const string HAND_TRAVEL_TO_ZOO_NAME = "HandTravelToZoo";
    public const string HAND_ADD_ELEPHANT_NAME = "HandAddElephant";
    public const string HAND_FILL_FOOD_NAME = "HandFillFood";
    public const string HAND_CLOSE_ENCLOSURE_PANEL_NAME = "HandCloseEnclosurePanel";
    public const string HAND_ADD_VISITOR_NAME = "HandAddVisitor";
    public const string HAND_CLOSE_BOAT_PANEL_NAME = "HandCloseBoatPanel";
    public const string HAND_CLAIM_GOLD_NAME = "HandClaimGold";
    public const string HAND_ELEPHANT_NAME = "HandElephant";
    public const string PIPE_CIRCLE_NAME = "PipeCircle";

    [ResetPerRun]
    private static OnboardingManager? current;

    /// <summary>The running tutorial, or none (not begun in this run, or over).</summary>
    public static OnboardingManager? instance => SceneServices.Current(current);

    // Raised, in this order, when the tutorial ends: the ad service, the side offers and the review prompt
    // listen. Plain lists rather than events, so that each listener can replace the others with its own.
    [ResetPerRun]
    public static Action? onUpdateAdsManager;
    [ResetPerRun]
    public static Action? onUpdateRewardedButtonsManager;
    [ResetPerRun]
    public static Action? onTriggerApplicationReviewManager;

    public bool onboardingStarted;
    /// <summary>"ONBOARDING_DONE" existed when the manager was made.</summary>
    public bool onboardingDone;
    /// <summary>The scene the manager last initialised.</summary>
    public SceneType activeSceneType;

    // ---- scene references (set when the scene is built, looked up again in every scene) -------------

    public GameObject? joystickOnboarding;
    public GameObject? swipeOnboarding;
    public GameObject? handTravelToSavana;
    public GameObject? handTravelToZoo;
    public GameObject? handAddElephant;
    public GameObject? handFillFood;
    public GameObject? handCloseEnclosurePanel;
    public GameObject? handAddVisitor;
    public GameObject? handCloseBoatPanel;
    public GameObject? handClaimGold;
    public GameObject? handElephant;
    public Transform? helicopterCircle;
    public GameObject? helicopterArrow;
    public Transform? boatCircle;
    public Transform? enclosCircle;
    public Transform? enclosMoneyTable;
    public Transform? platformToBuyWaypoint;
    public OnboardingArrowRotator? arrowRotator;
    public GameObject? panelMessageOnboarding;
    public Text? onboardingBubbleMessage;

    [NotCopied] private SceneManager? listenedScenes;
    [NotCopied] private Routine? initSceneRoutine;

    // ---- creation and start ---------------------------------------------------------------------------

    protected override void Awake()
    {
        onboardingDone = PlayerPrefs.HasKey(ONBOARDING_DONE_PPREF);
        if (onboardingDone)
        {
            SetShown(panelMessageOnboarding, false);
            onUpdateAdsManager?.Invoke();
            if (instance is null || instance == this) current = null;
            Destroy(GameObject);
            return;
        }
        if (instance is not null && instance != this)
        {
            // The tutorial kept from an earlier scene goes on; this scene's copy steps aside.
            Destroy(GameObject);
            return;
        }
        current = this;
        ListenToSceneLoads();
    }

    protected override void OnDestroy()
    {
        StopListeningToSceneLoads();
        if (current == this) current = null;
    }

    public void StartOnboarding()
    {
        if (onboardingStarted) return;
        onboardingStarted = true;
        InitOnboardingCompletion();
        // The first scene is already built and ready: its pointers are needed right away.
        InitializeFields();
        InitNewScene(SceneManager.GetActiveSceneIndex());

        if (travelToSavanahAgainDone)
        {
            // The last step was stored but the end was not: finish what the last flight began.
            EndTutorial();
            return;
        }

        SetShown(joystickOnboarding, !joystickOnboardingDone);
        if (!reachHelicoterDone)
        {
            PointArrowAt(helicopterCircle);
            SetShown(helicopterArrow, true);
        }
        SetShown(swipeOnboarding, false);
        // A restart after the platform was bought resumes the last step instead of dropping the tutorial,
        // which would keep the ads, offers and review away for good.
        ActivateTravelToSavanahAgain();
    }

    // ---- scenes -----------------------------------------------------------------------------------------

    private void ListenToSceneLoads()
    {
        var scenes = SceneManager.Current;
        if (scenes is null || listenedScenes == scenes) return;
        StopListeningToSceneLoads();
        listenedScenes = scenes;
        scenes.SceneLoaded += onSceneLoaded;
    }

    private void StopListeningToSceneLoads()
    {
        if (listenedScenes is null) return;
        listenedScenes.SceneLoaded -= onSceneLoaded;
        listenedScenes = null;
    }

    private void onSceneLoaded(Scene scene)
    {
        if (!onboardingStarted || !this.IsAlive()) return;
        InitNewScene(scene.BuildIndex);
    }

    /// <summary>Keeps the manager across loads and sets up <paramref name="sceneIndex"/> once the scene is ready.</summary>
    public void InitNewScene(int sceneIndex)
    {
        if (!IsActiveAndEnabled) return;
        GameObject.KeepAcrossLoads();
        StopRoutine(initSceneRoutine);
        initSceneRoutine = StartRoutine(InitNewSceneRoutine(sceneIndex));
    }

    public IEnumerator InitNewSceneRoutine(int sceneIndex)
    {
        GameManager? game = null;
        yield return Wait.Until(() =>
        {
            if (!game.IsAlive()) game = FindFirstObjectByType<GameManager>();
            return game.IsAlive() && game.isReady;
        });
        var spawner = SceneServices.Find<IAnimalSpawner>();
        if (spawner is not null)
            yield return Wait.Until(() => (spawner is EngineObject s && !s.IsAlive()) || spawner.isReady);

        activeSceneType = (SceneType)sceneIndex;
        InitOnboardingCompletion();
        InitializeFields();
        if (IsMessageToDisplayOnStart()) SetOnboardingMessageText();

        if (activeSceneType == SceneType.ZOO)
        {
            ActivateReachEnclosure();
            ActivateTravelToSavanahAgain();
        }
        else if (activeSceneType == SceneType.SAVANA)
        {
            ActivateCatchAnElephant();
        }
        initSceneRoutine = null;
    }

    /// <summary>
    /// Finds this scene's pieces by name and role: the HUD's "PanelOnboarding" with the hands and hints, its
    /// sibling "PanelMessageOnboarding", the ground arrow, the rings at the helicopter and the boat, the
    /// first platform to buy, and the first open enclosure's waypoint and cash table. What the scene lacks
    /// stays empty, and an arrow pointed at it hides.
    /// </summary>
    public void InitializeFields()
    {
        var hud = FindFirstObjectByType<UIManager>(includeInactive: true)?.Transform;
        var panel = hud?.Find(PANEL_ONBOARDING_NAME);
        joystickOnboarding = Child(panel, JOYSTICK_ONBOARDING_NAME);
        swipeOnboarding = Child(panel, SWIPE_ONBOARDING_NAME);
        handTravelToSavana = Child(panel, HAND_TRAVEL_TO_SAVANA_NAME);
        handTravelToZoo = Child(panel, HAND_TRAVEL_TO_ZOO_NAME);
        handAddElephant = Child(panel, HAND_ADD_ELEPHANT_NAME);
        handFillFood = Child(panel, HAND_FILL_FOOD_NAME);
        handCloseEnclosurePanel = Child(panel, HAND_CLOSE_ENCLOSURE_PANEL_NAME);
        handAddVisitor = Child(panel, HAND_ADD_VISITOR_NAME);
        handCloseBoatPanel = Child(panel, HAND_CLOSE_BOAT_PANEL_NAME);
        handClaimGold = Child(panel, HAND_CLAIM_GOLD_NAME);
        handElephant = Child(panel, HAND_ELEPHANT_NAME);

        var message = hud?.Find(PANEL_MESSAGE_ONBOARDING_NAME);
        panelMessageOnboarding = message?.GameObject;
        onboardingBubbleMessage = message?.GameObject.GetComponentInChildren<Text>(includeInactive: true);

        var helicopter = FindFirstObjectByType<TravelAnimationManager>(includeInactive: true);
        helicopterCircle = helicopter?.Transform.FindDeep(PIPE_CIRCLE_NAME);
        helicopterArrow = helicopterCircle is { ChildCount: > 0 } ring ? ring.GetChild(0).GameObject : null;

        arrowRotator = FindFirstObjectByType<OnboardingArrowRotator>(includeInactive: true);
        boatCircle = FindFirstObjectByType<Boat>(includeInactive: true)?.Transform.Find(PIPE_CIRCLE_NAME);
        var world = WorldManager.instance;
        platformToBuyWaypoint = world.IsAlive() ? world.firstPlatformToBuy : null;

        var enclos = TutorialEnclosure();
        enclosCircle = enclos?.GetComponentInParent<Platform>(includeInactive: true)?.Transform.Find(Platform.WAYPOINT_NAME);
        enclosMoneyTable = enclos?.GetComponentInChildren<MoneyTable>(includeInactive: true)?.Transform;
    }

    /// <summary>The open elephant enclosure the tutorial is about, or else the first open one; none in the wild.</summary>
    private static Enclos? TutorialEnclosure()
    {
        Enclos? first = null;
        foreach (var enclos in FindObjectsByType<Enclos>())
        {
            if (enclos.animalType == ResourceType.ELEPHANT) return enclos;
            first ??= enclos;
        }
        return first;
    }

    private static GameObject? Child(Transform? parent, string name) => parent?.FindDeep(name)?.GameObject;

    // ---- the end ----------------------------------------------------------------------------------------

    /// <summary>
    /// The keeper set off for the savanna again: the tutorial is over for good. Ads, side offers and the review
    /// prompt are woken, and the manager leaves the game.
    /// </summary>
    public void EndTutorial()
    {
        PlayerPrefs.SetInt(ONBOARDING_DONE_PPREF, 1);
        PlayerPrefs.Save();
        StopAllRoutines();
        initSceneRoutine = null;
        SetShown(panelMessageOnboarding, false);
        HideAllHands();
        SetShown(handElephant, false);
        SetShown(swipeOnboarding, false);
        SetShown(joystickOnboarding, false);
        PointArrowAt(null);

        onUpdateAdsManager?.Invoke();
        onUpdateRewardedButtonsManager?.Invoke();
        onTriggerApplicationReviewManager?.Invoke();
        StopListeningToSceneLoads();
        DesignEvents.Send(GAEvents.TUTORIAL(NUMBER_OF_ONBOARDING_STEPS));
        if (current == this) current = null;
        Destroy(GameObject);
    }

    // ---- small helpers ------------------------------------------------------------------------------------

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown) target.SetActive(shown);
    }

    /// <summary>Points the ground arrow at <paramref name="target"/>; none (or a removed one) hides it.</summary>
    private void PointArrowAt(Transform? target)
    {
        if (arrowRotator.IsAlive()) arrowRotator.SetDestination(target.IsAlive() ? target : null);
    }
}

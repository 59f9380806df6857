using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Travel;

/// <summary>
/// The travel panel's six destinations. Each time the panel opens it labels them, makes the open ones clickable
/// and moves them to the front in their fixed order, and hides the button of the scene the keeper is in. A
/// click hides the keeper, lets the helicopter take off and loads the destination
/// <see cref="DELAY_BEFORE_LOAD"/> seconds later; a travel once begun cannot be cancelled or repeated.
/// </summary>
public sealed class TravelPanelContentManager : Component, ITravelPanelFiller
{
    public const float DELAY_BEFORE_LOAD = 2.5f;
    public const string LOCKED_TEXT = "Locked";
    public const string IMAGE_LOCK_NAME = "ImageLock";
    /// <summary>The object on a destination (with a text inside) that says, while it is locked, which enclosure opens it.</summary>
    public const string OPENS_WITH_NAME = "OpensWith";

    [Required] public Button? zooButton;
    [Required] public Button? savanaButton;
    [Required] public Button? forestButton;
    [Required] public Button? arcticButton;
    [Required] public Button? jungleButton;
    [Required] public Button? jurassicButton;
    public GameManager? gameManager;
    public TravelAnimationManager? travelAnimationManager;
    [Required] public CanvasGroup parentCanvasGroup = null!;

    public Routine? currentTravelRoutine;
    public bool initialized { get; private set; }
    public int siblingIndex;

    protected override void OnEnable() => StartRoutine(InitContent());

    public IEnumerator InitContent()
    {
        yield return Wait.Until(() => Game() is { isReady: true });

        siblingIndex = 0;
        foreach (var destination in GameCatalogue.Destinations)
        {
            var button = ButtonOf((int)destination.Scene);
            UpdateButton(button, destination.Label, IsOpen(destination), destination.Scene);
            if (destination.Biome is { } biome) ShowWhatOpens(button, biome.Biome);
        }

        var own = ButtonOf(SceneManager.GetActiveSceneIndex());
        if (own.IsAlive()) own.GameObject.SetActive(false);

        yield return Wait.EndOfFrame;

        initialized = true;
        var tutorial = SceneServices.Find<ITravelOnboarding>();
        tutorial?.CompleteReachHelicopter();
        tutorial?.ActivateTravelToSavana();
        tutorial?.CompleteReachHelicopterSavana();
        tutorial?.ActivateTravelToZoo();
    }

    /// <summary>
    /// Labels the destination (in the player's language), gives it the one click action that flies there and makes it clickable when
    /// open. An open destination drops its lock image and takes the next place at the front of the list.
    /// </summary>
    public void UpdateButton(Button? buttonObject, string buttonTextToSet, bool unlocked, SceneType targetSceneType)
    {
        if (!buttonObject.IsAlive()) return;
        var text = buttonObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null) text.Value = I18N.Translate(unlocked ? buttonTextToSet : LOCKED_TEXT);

        int target = (int)targetSceneType;
        buttonObject.OnClick.RemoveAllListeners();
        buttonObject.OnClick.AddListener(() => Travel(target));
        buttonObject.Interactable = unlocked;
        if (!unlocked) return;

        var lockImage = buttonObject.Transform.Find(IMAGE_LOCK_NAME);
        if (lockImage is not null) lockImage.GameObject.SetActive(false);
        buttonObject.Transform.SiblingIndex = siblingIndex;
        siblingIndex++;
    }

    /// <summary>A locked destination names the enclosure to buy to open it; an open one says nothing more.</summary>
    public static void ShowWhatOpens(Button? button, BiomeType biome)
    {
        if (!button.IsAlive()) return;
        var holder = button.Transform.FindDeep(OPENS_WITH_NAME)?.GameObject;
        var line = holder?.GetComponentInChildren<Text>(includeInactive: true);
        if (holder is null || line is null) return;
        bool locked = !button.Interactable;
        line.Value = locked && EnclosureOrder.OpenerOf(biome) is ResourceType kind ? GoalTexts.OpensWith(kind) : string.Empty;
        holder.SetActive(locked);
    }

    /// <summary>
    /// A destination's click. Ignored while a travel is under way; a destination that is no scene of the game
    /// is reported and leaves the keeper and the panel as they were.
    /// </summary>
    public void Travel(int sceneType)
    {
        if (currentTravelRoutine is not null) return;
        if (!IsDestination(sceneType))
        {
            Log.Warning($"Travel to scene {sceneType} refused: the destinations are the scenes 0 to 5 of the build.");
            return;
        }
        var target = (SceneType)sceneType;
        DesignEvents.Send(GAEvents.TRAVEL_TO_ZONE(target.ToString()));
        currentTravelRoutine = StartRoutine(StartTravel(target));
    }

    public IEnumerator StartTravel(SceneType sceneType)
    {
        FindFirstObjectByType<PlayerManager>()?.HidePlayer();
        parentCanvasGroup.Alpha = 0f;
        // The flight cannot be called off: the invisible close button must not free the hidden keeper.
        parentCanvasGroup.Interactable = false;
        if (travelAnimationManager.IsAlive()) travelAnimationManager.PlayTravelAnimations();

        var tutorial = SceneServices.Find<ITravelOnboarding>();
        if (sceneType == SceneType.SAVANA)
        {
            tutorial?.CompleteTravelToSavana();
            tutorial?.CompleteTravelToSavanahAgain();
        }
        else if (sceneType == SceneType.ZOO)
        {
            tutorial?.CompleteTravelToZoo();
        }

        yield return Wait.Seconds(DELAY_BEFORE_LOAD);
        Game()?.LoadScene((int)sceneType);
    }

    private static bool IsOpen(TravelDestination destination)
        => destination.Biome is not { } biome || BiomeManager.IsBiomeTravelUnlocked(biome.Biome);

    private static bool IsDestination(int sceneType)
    {
        if (sceneType < (int)SceneType.ZOO || sceneType > (int)SceneType.JURASSIC) return false;
        var scenes = SceneManager.Current;
        return scenes is not null && sceneType < scenes.BuildList.Count;
    }

    private Button? ButtonOf(int sceneIndex) => sceneIndex switch
    {
        (int)SceneType.ZOO => zooButton,
        (int)SceneType.SAVANA => savanaButton,
        (int)SceneType.FOREST => forestButton,
        (int)SceneType.ARCTIC => arcticButton,
        (int)SceneType.JUNGLE => jungleButton,
        (int)SceneType.JURASSIC => jurassicButton,
        _ => null,
    };

    /// <summary>Sets the destination field of the scene: the tiles are built in the catalogue's order.</summary>
    public void SetButton(SceneType scene, Button button)
    {
        switch (scene)
        {
            case SceneType.ZOO: zooButton = button; break;
            case SceneType.SAVANA: savanaButton = button; break;
            case SceneType.FOREST: forestButton = button; break;
            case SceneType.ARCTIC: arcticButton = button; break;
            case SceneType.JUNGLE: jungleButton = button; break;
            case SceneType.JURASSIC: jurassicButton = button; break;
            default: throw new ArgumentOutOfRangeException(nameof(scene), scene, "The travel panel has no tile for this scene.");
        }
    }

    private GameManager? Game()
    {
        if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
        return gameManager.IsAlive() ? gameManager : null;
    }
}

using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>
/// The keeper's game phase: walking under the player's control, the hunting view, the frame that closes a hunt,
/// or standing while a panel, an animation or a purchase holds it. Whoever must hold the keeper calls
/// <see cref="LockMovement"/> and later <see cref="ResetGamePhase"/>; no change checks the phase it leaves, so
/// the last writer wins. Also turns a caught animal into inventory and asks for an interstitial after a long
/// stretch of standing idle.
/// </summary>
public sealed class PlayerManager : Component, IKeeper
{
    public const float INACTIVITY_DELAY_FOR_INTERSTITIAL = 40f;

    [ResetPerRun]
    public static InventoryManager? inventoryManager;

    public GamePhase gamePhase = GamePhase.NORMAL;
    public GameManager? gameManager;
    public IAnimalInventoryIcons? uiManager;
    public IHuntingManager? playerHuntingManager;
    /// <summary>The keeper's visible body, switched off and on for the helicopter flight.</summary>
    [Required] public GameObject playerMesh = null!;
    public GameObject? sniperRifle;

    public PlayerMover? playerMover;
    public PlayerAnimator? playerAnimator;
    public IPlayerSkins? playerSkinManager;
    public IAnimalCollectFlight? uIAnimalCollect;

    public bool initialized;
    public float InactivityTime;

    [NotCopied] private IKeeperOnboarding? onboarding;

    protected override void Start() => StartRoutine(Init());

    public IEnumerator Init()
    {
        // A scene that leaves the reference empty still has its one game manager.
        yield return Wait.Until(() =>
        {
            if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
            return gameManager.IsAlive() && gameManager.isReady;
        });

        inventoryManager = InventoryManager.instance.IsAlive() ? InventoryManager.instance : FindFirstObjectByType<InventoryManager>();
        playerMover = GetComponent<PlayerMover>();
        playerAnimator = GetComponent<PlayerAnimator>();
        gamePhase = GamePhase.NORMAL;
        playerSkinManager = GetComponent<IPlayerSkins>();
        uIAnimalCollect = SceneServices.Find<IAnimalCollectFlight>();
        uiManager ??= SceneServices.Find<IAnimalInventoryIcons>();
        playerHuntingManager ??= SceneServices.Find<IHuntingManager>();
        onboarding = SceneServices.Find<IKeeperOnboarding>();
        initialized = true;
        // The wardrobe starts the tutorial: at once when a first skin was chosen before, else after the choice.
        // A keeper without a wardrobe starts it itself.
        if (GetComponent<IPlayerSkins>() is null) SceneServices.Find<IOnboardingStart>()?.StartOnboarding();

        playerMover?.Init();
        playerSkinManager?.StartWearing();
        playerAnimator?.Init(this);
    }

    protected override void Update()
    {
        if (!initialized) return;
        // The drawn stick belongs to walking: whatever holds the keeper (a panel, a hunt and its scope) hides it.
        if (gamePhase != GamePhase.NORMAL)
        {
            UIJoystickManager.instance?.Hide();
            Alive(playerMover)?.HoldWalkPress();
        }
        switch (gamePhase)
        {
            case GamePhase.NORMAL:
                bool moved = Alive(playerMover)?.Move() ?? false;
                if (moved)
                {
                    InactivityTime = 0f;
                    break;
                }
                InactivityTime += Time.DeltaTime;
                if (InactivityTime > INACTIVITY_DELAY_FOR_INTERSTITIAL)
                {
                    InactivityTime = 0f;
                    SceneServices.Find<IInterstitialAds>()?.ShowInterstitial();
                }
                break;
            case GamePhase.HUNTING:
                Alive(playerHuntingManager)?.ManageHunting();
                break;
            case GamePhase.END_HUNTING:
                Alive(playerHuntingManager)?.EndHunting();
                gamePhase = GamePhase.NORMAL;
                break;
        }
    }

    public GamePhase GetGamePhase() => gamePhase;

    public void LockMovement()
    {
        gamePhase = GamePhase.LOCKED;
        Alive(playerMover)?.ResetAnimationVelocity();
    }

    public void ResetGamePhase() => gamePhase = GamePhase.NORMAL;

    public void StartHuntingPhase(Transform target)
    {
        Alive(playerMover)?.EndWalkPress();
        Alive(playerHuntingManager)?.StartHunting(target);
        gamePhase = GamePhase.HUNTING;
    }

    public void EndHuntingPhase()
    {
        Alive(playerHuntingManager)?.EndHunting();
        gamePhase = GamePhase.END_HUNTING;
    }

    public void Respawn(Vector3 respawnPosition) => StartRoutine(RespawnRoutine(respawnPosition));

    private IEnumerator RespawnRoutine(Vector3 respawnPosition)
    {
        gamePhase = GamePhase.LOCKED;
        Transform.Position = respawnPosition;
        yield return Wait.EndOfFrame;
        gamePhase = GamePhase.NORMAL;
    }

    public void CatchAnimal(ICatchableAnimal animal)
    {
        var kind = animal.animalType;
        Alive(inventoryManager)?.GainResource(1, kind);
        Alive(playerAnimator)?.Victory();
        StartRoutine(PlayAnimalCollectAnimation(animal));
        if (kind != ResourceType.ELEPHANT) return;
        var tutorial = Onboarding();
        tutorial?.CompleteTakeElephant();
        tutorial?.ActivateReachHelicopterSavana();
    }

    private IEnumerator PlayAnimalCollectAnimation(ICatchableAnimal animal)
    {
        var kind = animal.animalType;
        // The caught animal may be gone by the end of the frame; the icon still starts where it stood.
        var position = animal.Transform.Position;
        yield return Wait.EndOfFrame;
        if (animal is EngineObject a ? a.IsAlive() : animal.Transform.IsAlive()) position = animal.Transform.Position;

        var flight = Alive(uIAnimalCollect);
        if (flight is null) yield break;
        flight.sprite = InventoryManager.GetAnimalTypeSprite(kind);
        flight.targetPosition = Alive(uiManager)?.GetAnimalPositionInInventory(kind) ?? Vector3.Zero;
        var project = UISystem.Current?.WorldToScreen;
        if (project is null) yield break;
        flight.Animate(project(position + Vector3.UnitY));
    }

    public void ActivateSpeedBonus() => Alive(playerMover)?.ActivateSpeedBonus();

    public void HidePlayer()
    {
        playerMesh.SetActive(false);
        if (sniperRifle.IsAlive()) sniperRifle.SetActive(false);
        Alive(playerSkinManager)?.HideAllAccesories();
    }

    public void ShowPlayer()
    {
        playerMesh.SetActive(true);
        if (sniperRifle.IsAlive()) sniperRifle.SetActive(true);
    }

    /// <summary>The tutorial's keeper steps, while the tutorial is still in the scene.</summary>
    internal IKeeperOnboarding? Onboarding()
    {
        if (onboarding is EngineObject o && !o.IsAlive()) onboarding = null;
        return onboarding;
    }

}

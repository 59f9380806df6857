using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// The data-use question. At the first start of a run while no answer is stored, in whichever scene the game
/// starts, it holds the keeper and stops game time
/// until the player agrees or declines; the answer is stored and passed on at once to the analytics and ad
/// services (and again at every start, by <see cref="ServicesInitializer"/>). Asked at most once per run.
/// </summary>
public sealed class GDPRManager : Component, IDataConsent
{
    public const string GDPR_PPREF = SavedKeys.DataUseAnswer;

    [ResetPerRun]
    private static bool askedThisRun;

    // ---- set in the scene ------------------------------------------------------------------
    public IKeeper? playerManager;
    [Required] public GameObject GDPRPopup = null!;

    // ---- state --------------------------------------------------------------------------------
    public GDPR_CONSENT_STATUS Consent = GDPR_CONSENT_STATUS.UNKNOWN;

    public bool IsAsking => GDPRPopup.ActiveSelf;

    public bool IsPending => IsAsking || (IsActiveAndEnabled && (waitingToAsk || (!askedThisRun && WouldAsk())));

    [NotCopied] private bool waitingToAsk;

    private bool WouldAsk()
        => StoredConsent() == GDPR_CONSENT_STATUS.UNKNOWN && GDPRPopup.IsAlive();

    /// <summary>The stored answer; anything but the two names counts as no answer.</summary>
    public static GDPR_CONSENT_STATUS StoredConsent() => PlayerPrefs.GetString(GDPR_PPREF, "") switch
    {
        nameof(GDPR_CONSENT_STATUS.CONSENT) => GDPR_CONSENT_STATUS.CONSENT,
        nameof(GDPR_CONSENT_STATUS.NO_CONSENT) => GDPR_CONSENT_STATUS.NO_CONSENT,
        _ => GDPR_CONSENT_STATUS.UNKNOWN,
    };

    /// <summary>Tells the analytics and ad services the stored answer; without one they keep their defaults.</summary>
    public static void PassStoredConsentToServices() => PassToServices(StoredConsent());

    protected override void Start()
    {
        if (askedThisRun || !WouldAsk()) return;
        askedThisRun = true;
        waitingToAsk = true;
        StartRoutine(AskOnceTheSceneShows());
    }

    // Its routine stops with it, so the question no longer comes.
    protected override void OnDisable() => waitingToAsk = false;

    /// <summary>The question comes once the scene is on screen: the loading screen and the black screen's fade need game time to finish.</summary>
    private IEnumerator AskOnceTheSceneShows()
    {
        yield return Wait.Until(SceneIsShowing);
        waitingToAsk = false;
        if (!GDPRPopup.IsAlive()) yield break;
        Alive(playerManager)?.LockMovement();
        GDPRPopup.SetActive(true);
        Time.TimeScale = 0f;
    }

    private static bool SceneIsShowing()
    {
        var game = FindFirstObjectByType<GameManager>();
        if (game is not null && !game.isReady) return false;
        if (FindFirstObjectByType<LoadingScreenManager>() is not null) return false;
        var fade = UIManager.instance?.blackScreenFadeoutAnimation;
        return fade is null || !fade.GameObject.ActiveSelf;
    }

    public void OptIn() => Answer(GDPR_CONSENT_STATUS.CONSENT);

    public void OptOut() => Answer(GDPR_CONSENT_STATUS.NO_CONSENT);

    private void Answer(GDPR_CONSENT_STATUS answer)
    {
        Consent = answer;
        PlayerPrefs.SetString(GDPR_PPREF, answer.ToString());
        PlayerPrefs.Save();
        PassToServices(answer);
        Alive(playerManager)?.ResetGamePhase();
        GDPRPopup.SetActive(false);
        Time.TimeScale = 1f;
        Log.Info($"Data-use answer: {answer}.");
    }

    private static void PassToServices(GDPR_CONSENT_STATUS status)
    {
        if (status == GDPR_CONSENT_STATUS.UNKNOWN) return;
        bool granted = status == GDPR_CONSENT_STATUS.CONSENT;
        ServiceRoles.Analytics.SetConsent(granted);
        ServiceRoles.Ads.SetConsent(granted);
    }
}

using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Scripts.SceneServices;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// The data-use question. At a zoo start while no answer is stored it holds the keeper and stops game time
/// until the player agrees or declines; the answer is stored and passed on at once to the analytics and ad
/// services (and again at every start, by <see cref="ServicesInitializer"/>). Asked at most once per run.
/// </summary>
public sealed class GDPRManager : Component, IDataConsent
{
    public const string GDPR_PPREF = SavedKeys.DataUseAnswer;

    private static bool askedThisRun;

    // ---- set in the scene ------------------------------------------------------------------
    public IKeeper? playerManager;
    [Required] public GameObject GDPRPopup = null!;

    // ---- state --------------------------------------------------------------------------------
    public GDPR_CONSENT_STATUS Consent = GDPR_CONSENT_STATUS.UNKNOWN;

    public bool IsAsking => GDPRPopup.ActiveSelf;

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
        if (SceneManager.GetActiveSceneIndex() != (int)SceneType.ZOO) return;
        if (askedThisRun || StoredConsent() != GDPR_CONSENT_STATUS.UNKNOWN) return;
        askedThisRun = true;
        StartRoutine(AskOnceTheZooShows());
    }

    /// <summary>The question comes once the zoo is on screen: the loading screen and the black screen's fade need game time to finish.</summary>
    private IEnumerator AskOnceTheZooShows()
    {
        yield return Wait.Until(ZooIsShowing);
        Alive(playerManager)?.LockMovement();
        GDPRPopup.SetActive(true);
        Time.TimeScale = 0f;
    }

    private static bool ZooIsShowing()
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

    internal static void ResetProcessState() => askedThisRun = false;
}

using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Saves;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// Asks the store for a rating once per install, when the tutorial ends. The request counts as made at once,
/// whatever the store answers; a flow the store prepared is launched.
/// </summary>
public sealed class ApplicationReviewManager : Component, IReviewRequest
{
    public const string RATED_THE_GAME_PPREF = SavedKeys.RatedTheGame;

    [ResetPerRun]
    private static ApplicationReviewManager? current;

    public static ApplicationReviewManager? instance => Current(current);

    public bool rated;

    public void Init()
    {
        if (instance is not null) return;
        current = this;
        rated = PlayerPrefs.HasKey(RATED_THE_GAME_PPREF);
        if (PlayerPrefs.HasKey(GameManager.ONBOARDING_DONE_PPREF)) return;
        // The request replaces whatever listened before; the tutorial raises it once, at its end.
        OnboardingManager.onTriggerApplicationReviewManager = null;
        OnboardingManager.onTriggerApplicationReviewManager += RequestApplicationRate;
    }

    public void RequestApplicationRate()
    {
        if (PlayerPrefs.HasKey(RATED_THE_GAME_PPREF)) return;
        // The kept tutorial may outlive this scene's manager: the request is then made by the current one.
        var owner = this.IsAliveInRunningWorld() && GameObject.ActiveInHierarchy ? this : instance;
        if (owner is not null) owner.StartRoutine(owner.RequestAndroidReview());
        PlayerPrefs.SetInt(RATED_THE_GAME_PPREF, 1);
        rated = true;
        if (owner is not null) owner.rated = true;
    }

    public IEnumerator RequestAndroidReview()
    {
        var review = ServiceRoles.Review;
        var request = review.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.IsSuccessful) review.LaunchReviewFlow(request);
        else Log.Info($"The review flow could not be prepared: {request.Error}");
    }
}

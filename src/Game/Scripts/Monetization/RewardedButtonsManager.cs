/*
 * Decides when each rotating side offer appears, while UIMonetizationManager draws the buttons and
 * plays the ads. Update waits for the start delay, a ready ad and finished onboarding, then brings
 * back the other offers after a watched video, and last asks Due about each timer. A Show method
 * stamps its static display time and starts a Hide routine, which stamps it again 15 seconds
 * later, so the normal gaps count from the hiding. RewardedVideo gets callbacks into Watched,
 * which leaves its result in static fields for a later Update. Start registers those callbacks and
 * reads the onboarding state.
 */
using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Monetization;

/// <summary>
/// The rotation of the four side offers (speed, free animal, extra gold, food for every enclosure): each on its
/// own timer, visible for 15 s; after a watched video the other three show together 5 s later. The timers are
/// static, so they run on across the scene changes of a run.
/// </summary>
public sealed class RewardedButtonsManager : Component
{
    public const float START_DELAY = 20f;
    public const float BASE_MOVEMENT_SPEED_DELAY = 30f;
    public const float BASE_FREE_ANIMAL_DELAY = 30f;
    public const float BASE_EXTRA_CASH_DELAY = 30f;
    public const float BASE_FILL_ALL_FOOD_DELAY = 60f;
    public const float BUTTONS_DISPLAY_DURATION = 15f;
    /// <summary>After a watched video, the other offers return this much later (strictly after).</summary>
    public const float AFTER_WATCH_DELAY = 5f;

    /// <summary>Gold of the extra-cash offer by the number of unlocked enclosures (index capped at 26).</summary>
    public static readonly int[] EXTRA_CASH_VALUES = BuildExtraCashValues();

    [ResetPerRun]
    public static bool onboardingDone;
    /// <summary>
    /// Stays -1 unless onboarding ends during this run, so the start delay is then over at 19
    /// seconds of run time. Otherwise it holds the moment onboarding ended.
    /// </summary>
    [ResetPerRun(-1f)]
    public static float startTimer = -1f;
    /// <summary>
    /// The offer whose video still awaits its follow-up; DEFAULT means that none is pending.
    /// </summary>
    [ResetPerRun(OFFER_TYPE.DEFAULT)]
    public static OFFER_TYPE lastOfferWatched = OFFER_TYPE.DEFAULT;
    [ResetPerRun(-1f)]
    public static float lastWatchedTime = -1f;
    /// <summary>
    /// When the offer was last shown or, once its 15 seconds are over, last hidden; -1 counts as
    /// not shown yet.
    /// </summary>
    [ResetPerRun(-1f)]
    public static float lastTimeMovementSpeedDisplayed = -1f;
    [ResetPerRun(-1f)]
    public static float lastTimeFreeAnimalDisplayed = -1f;
    [ResetPerRun(-1f)]
    public static float lastTimeExtraCashDisplayed = -1f;
    [ResetPerRun(-1f)]
    public static float lastTimeFillAllFoodDisplayed = -1f;
    /// <summary>
    /// Due needs both this and the base delay to pass, so the longer one rules: 30 over 20 here,
    /// but 35 over 30 for the free animal.
    /// </summary>
    [ResetPerRun(20f)]
    public static float initialMovementSpeedDelay = 20f;
    [ResetPerRun(35f)]
    public static float initialFreeAnimalDelay = 35f;
    [ResetPerRun(35f)]
    public static float initialExtraCashDelay = 35f;
    [ResetPerRun(20f)]
    public static float initialFillAllFoodDelay = 20f;
    /// <summary>
    /// Set by a watched video and cleared at the next showing; in between, HeldBack can refuse the
    /// offer.
    /// </summary>
    [ResetPerRun]
    public static bool movementSpeedWatched;
    [ResetPerRun]
    public static bool freeAnimalWatched;
    [ResetPerRun]
    public static bool extraCashWatched;
    [ResetPerRun]
    public static bool fillAllFoodWatched;

    public UIMonetizationManager? uIMonetizationManager;

    private static float Now => Time.TimeSinceStart;

    private static int[] BuildExtraCashValues()
    {
        int[] values = [0, 0, 500, 1500, 5000, 10000, 15000, 20000, 30000, 60000, 100000, 150000, 175000, 200000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // Indexes 14 to 26 rise in steps of 50000: 14 gives 250000, 20 gives 550000 and 26 gives
        // 850000. The literal above must keep its 27 entries for the loop to fit.
        for (int i = 14; i <= 26; i++) values[i] = 250000 + (i - 14) * 50000;
        return values;
    }

    /// <summary>The extra-cash offer's gold for <paramref name="unlockedEnclosures"/>.</summary>
    public static int ExtraCashFor(int unlockedEnclosures) => EXTRA_CASH_VALUES[Math.Clamp(unlockedEnclosures, 0, EXTRA_CASH_VALUES.Length - 1)];

    protected override void Start()
    {
        onboardingDone = PlayerPrefs.HasKey(GameManager.ONBOARDING_DONE_PPREF);
        if (!onboardingDone)
        {
            // Cleared first so that one handler is left however many scenes have run Start. The
            // handler writes static fields alone, so it does not need this component to stay
            // alive.
            OnboardingManager.onUpdateRewardedButtonsManager = null;
            OnboardingManager.onUpdateRewardedButtonsManager += () =>
            {
                onboardingDone = true;
                // Back at -1, the offers count as not shown. If the run is already past their
                // first delays, the 20 seconds from startTimer alone decide.
                lastTimeMovementSpeedDisplayed = lastTimeFreeAnimalDisplayed = lastTimeExtraCashDisplayed = lastTimeFillAllFoodDisplayed = -1f;
                startTimer = Now;
            };
        }
        uIMonetizationManager ??= GetComponent<UIMonetizationManager>();
        RewardedVideo.SetupButtonManagerHandlers(
            () => Watched(OFFER_TYPE.MOVE_SPEED),
            () => Watched(OFFER_TYPE.FREE_ANIMAL),
            () => Watched(OFFER_TYPE.EXTRA_CASH),
            () => Watched(OFFER_TYPE.FILL_ALL_FOOD));
    }

    private static void Watched(OFFER_TYPE offer)
    {
        switch (offer)
        {
            case OFFER_TYPE.MOVE_SPEED: movementSpeedWatched = true; break;
            case OFFER_TYPE.FREE_ANIMAL: freeAnimalWatched = true; break;
            case OFFER_TYPE.EXTRA_CASH: extraCashWatched = true; break;
            case OFFER_TYPE.FILL_ALL_FOOD: fillAllFoodWatched = true; break;
        }
        // A second video within the five seconds overwrites both fields, so the wait starts again
        // from the later one.
        lastWatchedTime = Now;
        lastOfferWatched = offer;
    }

    protected override void Update()
    {
        float now = Now;
        // A pending follow-up waits behind this gate too: it is kept, not lost, while no ad is
        // ready.
        if (now < startTimer + START_DELAY || !AdsManager.IsRewardedReady() || !onboardingDone) return;

        if (lastWatchedTime != -1f && lastOfferWatched != OFFER_TYPE.DEFAULT && now > lastWatchedTime + AFTER_WATCH_DELAY)
        {
            if (lastOfferWatched != OFFER_TYPE.MOVE_SPEED) ShowMovementSpeed(now);
            if (lastOfferWatched != OFFER_TYPE.FREE_ANIMAL) ShowFreeAnimal(now);
            if (lastOfferWatched != OFFER_TYPE.EXTRA_CASH) ShowExtraCash(now);
            if (lastOfferWatched != OFFER_TYPE.FILL_ALL_FOOD) ShowFillAllFood(now);
            // Makes the block run once per video. An offer that was refused in it returns through
            // its own timer below.
            lastOfferWatched = OFFER_TYPE.DEFAULT;
        }

        // An offer shown just above has its time set to now, so Due refuses it here.
        if (Due(now, initialMovementSpeedDelay, lastTimeMovementSpeedDisplayed, BASE_MOVEMENT_SPEED_DELAY)) ShowMovementSpeed(now);
        if (Due(now, initialFreeAnimalDelay, lastTimeFreeAnimalDisplayed, BASE_FREE_ANIMAL_DELAY)) ShowFreeAnimal(now);
        if (Due(now, initialExtraCashDelay, lastTimeExtraCashDisplayed, BASE_EXTRA_CASH_DELAY)) ShowExtraCash(now);
        // Comes after the follow-up block, so outside the zoo it also takes down a food button
        // which that block has just shown.
        if (SceneManager.GetActiveSceneIndex() != (int)SceneType.ZOO) Offers?.HideRewardedFillAllFoodButton();
        else if (Due(now, initialFillAllFoodDelay, lastTimeFillAllFoodDisplayed, BASE_FILL_ALL_FOOD_DELAY)) ShowFillAllFood(now);
    }

    private static bool Due(float now, float initialDelay, float lastDisplayed, float baseDelay)
        => now > initialDelay + lastDisplayed && now > lastDisplayed + baseDelay;

    // A watched offer does not come back before its own gap, even when the others are brought back.
    private static bool HeldBack(float now, float lastDisplayed, bool watched, float baseDelay)
        => lastDisplayed != -1f && watched && now < lastDisplayed + baseDelay;

    private void ShowMovementSpeed(float now)
    {
        // During a running bonus the time is not stamped, so once Due holds the offer is tried
        // every frame and appears when the bonus ends.
        if (HeldBack(now, lastTimeMovementSpeedDisplayed, movementSpeedWatched, BASE_MOVEMENT_SPEED_DELAY) || PlayerMover.speedBonus) return;
        Offers?.ShowRewardedMoveSpeedButton();
        lastTimeMovementSpeedDisplayed = now;
        movementSpeedWatched = false;
        StartRoutine(HideMovementSpeedButton());
    }

    private void ShowFreeAnimal(float now)
    {
        // HeldBack matters only in the follow-up, because Due already implies that the base delay
        // has passed. A watched free animal last stamped at 100 is refused until 130.
        if (HeldBack(now, lastTimeFreeAnimalDisplayed, freeAnimalWatched, BASE_FREE_ANIMAL_DELAY)) return;
        Offers?.ShowRewardedFreeAnimal(InventoryManager.GetRandomUnlockedAnimalType());
        lastTimeFreeAnimalDisplayed = now;
        freeAnimalWatched = false;
        StartRoutine(HideFreeAnimalButton());
    }

    private void ShowExtraCash(float now)
    {
        if (HeldBack(now, lastTimeExtraCashDisplayed, extraCashWatched, BASE_EXTRA_CASH_DELAY)) return;
        // The table gives 0 for 0 or 1 unlocked enclosures.
        int amount = ExtraCashFor(BiomeManager.GetNumberOfEnclosuresUnlocked());
        // Nothing to offer yet: no button, no timer, tried again next frame.
        if (amount <= 0) return;
        Offers?.ShowRewardedExtraCashButton(amount);
        lastTimeExtraCashDisplayed = now;
        extraCashWatched = false;
        StartRoutine(HideExtraCashButton());
    }

    private void ShowFillAllFood(float now)
    {
        if (HeldBack(now, lastTimeFillAllFoodDisplayed, fillAllFoodWatched, BASE_FILL_ALL_FOOD_DELAY)) return;
        Offers?.ShowRewardedFillAllFoodButton();
        lastTimeFillAllFoodDisplayed = now;
        fillAllFoodWatched = false;
        StartRoutine(HideFillAllFoodButton());
    }

    public IEnumerator HideMovementSpeedButton()
    {
        // The routine belongs to this component, so it restamps the time even if a click has
        // hidden the button earlier. Shown at 100 and hidden at 115, the speed offer is due again
        // after 145.
        yield return Wait.Seconds(BUTTONS_DISPLAY_DURATION);
        lastTimeMovementSpeedDisplayed = Now;
        Offers?.HideRewardedMovementSpeedButton();
    }

    public IEnumerator HideFreeAnimalButton()
    {
        yield return Wait.Seconds(BUTTONS_DISPLAY_DURATION);
        // The initial 35 seconds outlast the base 30, so an offer hidden at 115 is due after 150.
        lastTimeFreeAnimalDisplayed = Now;
        Offers?.HideRewardedFreeAnimalButton();
    }

    public IEnumerator HideExtraCashButton()
    {
        yield return Wait.Seconds(BUTTONS_DISPLAY_DURATION);
        lastTimeExtraCashDisplayed = Now;
        Offers?.HideRewardedExtraCashButton();
    }

    public IEnumerator HideFillAllFoodButton()
    {
        yield return Wait.Seconds(BUTTONS_DISPLAY_DURATION);
        // With a base delay of 60, food hidden at 115 is due after 175.
        lastTimeFillAllFoodDisplayed = Now;
        Offers?.HideRewardedFillAllFoodButton();
    }

    /// <summary>
    /// Turns a component that is no longer alive into null, so the callers need just a
    /// null-conditional call.
    /// </summary>
    private UIMonetizationManager? Offers => uIMonetizationManager.IsAlive() ? uIMonetizationManager : null;
}

/*
 * Drives the tutorial as a chain of flags that outlive the session through PlayerPrefs. An
 * Activate method puts up a step's arrow, hand or bubble, and the matching Complete method takes
 * them down and marks the step done. Both ask Acts first, so a call made at the wrong moment does
 * nothing and callers need not know which step is current. InitOnboardingCompletion fills the
 * flags from the stored keys, InitMessageIndex turns them into the bubble number, and StoreStep
 * writes each new completion back. Completing a step mostly just opens the guard of the next one,
 * whose Activate call comes separately.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Saves;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Onboarding;

// The twenty steps. Each operation acts only once the tutorial has started (its flags are loaded), while
// its own step is not done and the step before it is. A completion sets its flag, updates the pointers,
// refreshes the bubble where the step asks for it, then stores its key, flushes and sends its event.
public sealed partial class OnboardingManager
{
    /// <summary>
    /// The presence of one of these keys is what marks a step as done, so giving a key another
    /// value makes that step look open again to a player who had finished it.
    /// </summary>
    public const string JOYSTICK_ONBOARDING_PPREF = SavedKeys.JoystickStep;
    public const string REACH_HELICOPTER_ONBOARDING_PPREF = SavedKeys.ReachHelicopterStep;
    public const string TRAVEL_TO_SAVANA_ONBOARDING_PPREF = SavedKeys.TravelToSavanaStep;
    public const string CATCH_AN_ELEPHANT_ONBOARDING_PPREF = SavedKeys.CatchAnElephantStep;
    public const string TAKE_ELEPHANT_ONBOARDING_PPREF = SavedKeys.TakeElephantStep;
    public const string REACH_HELICOPTER_SAVANA_ONBOARDING_PPREF = SavedKeys.ReachHelicopterSavanaStep;
    public const string TRAVEL_TO_ZOO_ONBOARDING_PPREF = SavedKeys.TravelToZooStep;
    public const string REACH_ENCLOSURE_ONBOARDING_PPREF = SavedKeys.ReachEnclosureStep;
    public const string ADD_ELEPHANT_ONBOARDING_PPREF = SavedKeys.AddElephantStep;
    public const string CLICK_FILL_FOOD_ONBOARDING_PPREF = SavedKeys.ClickFillFoodStep;
    public const string FILL_FOOD_ONBOARDING_PPREF = SavedKeys.FillFoodStep;
    public const string CLOSE_PANEL_ENCLOSURE_ONBOARDING_PPREF = SavedKeys.ClosePanelEnclosureStep;
    public const string REACH_BOAT_ONBOARDING_PPREF = SavedKeys.ReachBoatStep;
    public const string ADD_VISITOR_ONBOARDING_PPREF = SavedKeys.AddVisitorStep;
    public const string CLOSE_BOAT_PANEL_ONBOARDING_PPREF = SavedKeys.CloseBoatPanelStep;
    public const string VISITOR_DROPPED_MONEY_ONBOARDING_PPREF = SavedKeys.VisitorDroppedMoneyStep;
    public const string REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF = SavedKeys.ReachEnclosureMoneyTableStep;
    public const string CLAIM_GOLD_ONBOARDING_PPREF = SavedKeys.ClaimGoldStep;
    public const string REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF = SavedKeys.ReachPlatformToBuyStep;
    public const string TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING_PPREF = SavedKeys.TravelToSavanahAgainStep;
    /// <summary>
    /// Stands apart from the twenty step keys: InitOnboardingCompletion does not read it, and no
    /// StoreStep call here writes it.
    /// </summary>
    public const string ONBOARDING_DONE_PPREF = SavedKeys.OnboardingDone;

    /// <summary>
    /// Each flag plays two parts: it closes its own step, and it is normally the condition that
    /// opens the next one. Setting one by hand therefore moves the chain on without storing
    /// anything.
    /// </summary>
    public bool joystickOnboardingDone;
    public bool reachHelicoterDone;
    public bool travelToSavanaDone;
    public bool catchAnElephantDone;
    public bool takeElephantDone;
    public bool reachHelicopterSavanaDone;
    public bool travelToZooDone;
    public bool reachEnclosureDone;
    public bool addElephantDone;
    public bool clickFillFoodDone;
    public bool fillFoodDone;
    public bool closePanelEnclosureDone;
    public bool reachBoatDone;
    public bool addVisitorDone;
    public bool closeBoatPanelDone;
    /// <summary>
    /// No guard here takes this flag as its previous step. It only moves the bubble number on and
    /// keeps the first payment from being stored twice.
    /// </summary>
    public bool visitorHasDroppedMoneyDone;
    public bool reachEnclosureMoneyTableDone;
    public bool claimGoldDone;
    public bool reachPlatformToBuyDone;
    public bool travelToSavanahAgainDone;

    /// <summary>Loads the twenty flags from the presence of their keys (any stored value counts) and the bubble number.</summary>
    public void InitOnboardingCompletion()
    {
        // All flags are overwritten, so a flag changed in memory but not stored is lost here. Acts
        // also needs onboardingStarted: were that true before this load, finished steps would
        // still read as open.
        joystickOnboardingDone = PlayerPrefs.HasKey(JOYSTICK_ONBOARDING_PPREF);
        reachHelicoterDone = PlayerPrefs.HasKey(REACH_HELICOPTER_ONBOARDING_PPREF);
        travelToSavanaDone = PlayerPrefs.HasKey(TRAVEL_TO_SAVANA_ONBOARDING_PPREF);
        catchAnElephantDone = PlayerPrefs.HasKey(CATCH_AN_ELEPHANT_ONBOARDING_PPREF);
        takeElephantDone = PlayerPrefs.HasKey(TAKE_ELEPHANT_ONBOARDING_PPREF);
        reachHelicopterSavanaDone = PlayerPrefs.HasKey(REACH_HELICOPTER_SAVANA_ONBOARDING_PPREF);
        travelToZooDone = PlayerPrefs.HasKey(TRAVEL_TO_ZOO_ONBOARDING_PPREF);
        reachEnclosureDone = PlayerPrefs.HasKey(REACH_ENCLOSURE_ONBOARDING_PPREF);
        addElephantDone = PlayerPrefs.HasKey(ADD_ELEPHANT_ONBOARDING_PPREF);
        clickFillFoodDone = PlayerPrefs.HasKey(CLICK_FILL_FOOD_ONBOARDING_PPREF);
        fillFoodDone = PlayerPrefs.HasKey(FILL_FOOD_ONBOARDING_PPREF);
        closePanelEnclosureDone = PlayerPrefs.HasKey(CLOSE_PANEL_ENCLOSURE_ONBOARDING_PPREF);
        reachBoatDone = PlayerPrefs.HasKey(REACH_BOAT_ONBOARDING_PPREF);
        addVisitorDone = PlayerPrefs.HasKey(ADD_VISITOR_ONBOARDING_PPREF);
        closeBoatPanelDone = PlayerPrefs.HasKey(CLOSE_BOAT_PANEL_ONBOARDING_PPREF);
        visitorHasDroppedMoneyDone = PlayerPrefs.HasKey(VISITOR_DROPPED_MONEY_ONBOARDING_PPREF);
        reachEnclosureMoneyTableDone = PlayerPrefs.HasKey(REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF);
        claimGoldDone = PlayerPrefs.HasKey(CLAIM_GOLD_ONBOARDING_PPREF);
        reachPlatformToBuyDone = PlayerPrefs.HasKey(REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF);
        travelToSavanahAgainDone = PlayerPrefs.HasKey(TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING_PPREF);
        // Has to come last, since it counts the flags assigned above.
        InitMessageIndex();
    }

    // ---- 1 joystick -----------------------------------------------------------------------------------

    public void CompleteJoystickOnboarding()
    {
        // Passing true as the previous step means this one has no predecessor. Steps 1 and 2 can
        // thus be completed in either order.
        if (!Acts(joystickOnboardingDone, true)) return;
        joystickOnboardingDone = true;
        SetShown(joystickOnboarding, false);
        SetOnboardingMessageText();
        StoreStep(JOYSTICK_ONBOARDING_PPREF, 1);
    }

    // ---- 2 reach the helicopter -------------------------------------------------------------------------

    public void CompleteReachHelicopter()
    {
        // Also free of a predecessor, so the keeper may get here before step 1 is marked done. The
        // bubble is then on text 1, against text 2 when both are done, because the number is a
        // count and not a step number.
        if (!Acts(reachHelicoterDone, true)) return;
        reachHelicoterDone = true;
        PointArrowAt(null);
        SetShown(helicopterArrow, false);
        SetOnboardingMessageText();
        StoreStep(REACH_HELICOPTER_ONBOARDING_PPREF, 2);
    }

    // ---- 3 fly to the savanna ---------------------------------------------------------------------------

    public void ActivateTravelToSavana()
    {
        // The hand belongs to the zoo's scene, so the call is ignored elsewhere even while the
        // step is open.
        if (!Acts(travelToSavanaDone, reachHelicoterDone) || activeSceneType != SceneType.ZOO) return;
        SetShown(handTravelToSavana, true);
    }

    public void CompleteTravelToSavana()
    {
        // Unlike the activation, this does not look at the scene. The bubble is not refreshed
        // either: with steps 1 to 3 done the number is 3, a wild text, which
        // ActivateCatchAnElephant brings up.
        if (!Acts(travelToSavanaDone, reachHelicoterDone)) return;
        travelToSavanaDone = true;
        SetShown(handTravelToSavana, false);
        StoreStep(TRAVEL_TO_SAVANA_ONBOARDING_PPREF, 3);
    }

    // ---- 4 catch an elephant ----------------------------------------------------------------------------

    public void ActivateCatchAnElephant()
    {
        if (!Acts(catchAnElephantDone, travelToSavanaDone)) return;
        // Searched anew on every call, so a repeated activation, as after a missed dart, follows
        // whichever elephant is nearest at that moment. The result may be null, which leaves the
        // arrow without a target.
        var elephant = FindClosestElephant();
        PointArrowAt(elephant);
        if (handElephant.IsAlive())
        {
            var follow = handElephant.GetComponent<PositionOnScreen>();
            // The target is set before the hand is shown, so the hand does not appear while still
            // following an earlier elephant.
            if (follow is not null) follow.target = elephant;
            // With no elephant to follow the hand would float anywhere.
            SetShown(handElephant, elephant is not null);
        }
        SetOnboardingMessageText();
    }

    public void CompleteCatchAnElephant()
    {
        // The count rises to 4 here, but the bubble keeps its text until ActivateTakeElephant
        // refreshes it.
        if (!Acts(catchAnElephantDone, travelToSavanaDone)) return;
        catchAnElephantDone = true;
        PointArrowAt(null);
        SetShown(handElephant, false);
        StoreStep(CATCH_AN_ELEPHANT_ONBOARDING_PPREF, 4);
    }

    /// <summary>
    /// The wild elephant nearest the keeper in a straight line; of two at the same distance the first found
    /// stays. None when the scene has no elephant.
    /// </summary>
    public Transform? FindClosestElephant()
    {
        var keeper = FindFirstObjectByType<PlayerManager>();
        // With no live keeper, distances are measured from the world origin, so an elephant is
        // still found if there is one.
        var from = keeper.IsAlive() ? keeper.Transform.Position : Vector3.Zero;
        Transform? closest = null;
        // Starting from infinity lets the first elephant win whatever its distance. The strict
        // comparison below then keeps the earlier of two equals: for distances 5, 3 and 3 the
        // second one is returned.
        float best = float.PositiveInfinity;
        foreach (var animal in FindObjectsByType<ICatchableAnimal>())
        {
            // Other catchable species are skipped, however near they are.
            if (animal.animalType != ResourceType.ELEPHANT) continue;
            float distance = Vector3.Distance(from, animal.Transform.Position);
            if (distance < best)
            {
                best = distance;
                closest = animal.Transform;
            }
        }
        return closest;
    }

    /// <summary>A hunt began: the hand over the elephant makes way for the aim, and the bubble says how to shoot.</summary>
    public void TriggerElephantCatchHunting()
    {
        // Hidden without asking the guard, so a hunt outside step 4 clears the hand too. Only the
        // bubble depends on the step being open.
        SetShown(handElephant, false);
        if (Acts(catchAnElephantDone, travelToSavanaDone)) ShowBubble(HUNT_AIM_TEXT);
    }

    /// <summary>The dart missed: the hand and the arrow find the elephant again and the bubble asks for another try.</summary>
    public void HuntMissed()
    {
        if (!Acts(catchAnElephantDone, travelToSavanaDone)) return;
        // The order matters: the activation puts the step's ordinary text in the bubble, and the
        // call after it replaces that with the miss text. Swapped, the player would not see the
        // miss text.
        ActivateCatchAnElephant();
        ShowBubble(HUNT_MISSED_TEXT);
    }

    // ---- 5 take the elephant ----------------------------------------------------------------------------

    public void ActivateTakeElephant(Transform? animal)
    {
        // The animal comes from the caller and may be null, as NextStep passes it; the bubble is
        // still refreshed to text 4 in the wild.
        if (!Acts(takeElephantDone, catchAnElephantDone)) return;
        PointArrowAt(animal);
        SetOnboardingMessageText();
    }

    public void CompleteTakeElephant()
    {
        if (!Acts(takeElephantDone, catchAnElephantDone)) return;
        takeElephantDone = true;
        PointArrowAt(null);
        // The flag set above raises the count from 4 to 5, so the text about going back appears at
        // once, without waiting for the next activation.
        SetOnboardingMessageText();
        StoreStep(TAKE_ELEPHANT_ONBOARDING_PPREF, 5);
    }

    // ---- 6 back to the helicopter in the savanna -------------------------------------------------------

    public void ActivateReachHelicopterSavana()
    {
        if (!Acts(reachHelicopterSavanaDone, takeElephantDone)) return;
        PointArrowAt(helicopterCircle);
        // Step 6 adds nothing to the count until it is done, nor afterwards, so this shows text 5
        // again, which matters if the bubble was closed or the scene set up anew.
        SetOnboardingMessageText();
    }

    public void CompleteReachHelicopterSavana()
    {
        if (!Acts(reachHelicopterSavanaDone, takeElephantDone)) return;
        reachHelicopterSavanaDone = true;
        PointArrowAt(null);
        StoreStep(REACH_HELICOPTER_SAVANA_ONBOARDING_PPREF, 6);
    }

    // ---- 7 fly to the zoo -------------------------------------------------------------------------------

    public void ActivateTravelToZoo()
    {
        // The hand is for the savanna's scene only; step 3's activation has the mirror condition
        // for the zoo.
        if (!Acts(travelToZooDone, reachHelicopterSavanaDone) || activeSceneType != SceneType.SAVANA) return;
        SetShown(handTravelToZoo, true);
    }

    public void CompleteTravelToZoo()
    {
        // Here the completion checks the scene as well. The new number, 6, is a zoo text, so it
        // cannot show in the savanna and is left to ActivateReachEnclosure.
        if (!Acts(travelToZooDone, reachHelicopterSavanaDone) || activeSceneType != SceneType.SAVANA) return;
        travelToZooDone = true;
        SetShown(handTravelToZoo, false);
        StoreStep(TRAVEL_TO_ZOO_ONBOARDING_PPREF, 7);
    }

    // ---- 8 reach the enclosure --------------------------------------------------------------------------

    public void ActivateReachEnclosure()
    {
        if (!Acts(reachEnclosureDone, travelToZooDone)) return;
        PointArrowAt(enclosCircle);
        SetOnboardingMessageText();
    }

    public void CompleteReachEnclosure()
    {
        // The count goes to 7 without a refresh; ActivateAddElephant shows that text together with
        // its hand.
        if (!Acts(reachEnclosureDone, travelToZooDone)) return;
        reachEnclosureDone = true;
        PointArrowAt(null);
        StoreStep(REACH_ENCLOSURE_ONBOARDING_PPREF, 8);
    }

    // ---- 9 add the elephant -----------------------------------------------------------------------------

    public void ActivateAddElephant()
    {
        if (!Acts(addElephantDone, reachEnclosureDone)) return;
        SetShown(handAddElephant, true);
        SetOnboardingMessageText();
    }

    public void CompleteAddElephant()
    {
        // Needs only the guard, not an earlier ActivateAddElephant. NextStep relies on this, as it
        // completes the step without activating it.
        if (!Acts(addElephantDone, reachEnclosureDone)) return;
        addElephantDone = true;
        SetShown(handAddElephant, false);
        StoreStep(ADD_ELEPHANT_ONBOARDING_PPREF, 9);
    }

    // ---- 10 press "Fill" --------------------------------------------------------------------------------

    public void ActivateClickFillFood()
    {
        if (!Acts(clickFillFoodDone, addElephantDone)) return;
        SetShown(handFillFood, true);
        SetOnboardingMessageText();
    }

    public void CompleteClickFillFood()
    {
        // The number becomes 9 here, and its text waits for ActivateFillFood, which shows it along
        // with the swipe hint.
        if (!Acts(clickFillFoodDone, addElephantDone)) return;
        clickFillFoodDone = true;
        SetShown(handFillFood, false);
        StoreStep(CLICK_FILL_FOOD_ONBOARDING_PPREF, 10);
    }

    // ---- 11 fill the feeder -----------------------------------------------------------------------------

    public void ActivateFillFood()
    {
        if (!Acts(fillFoodDone, clickFillFoodDone)) return;
        SetShown(swipeOnboarding, true);
        SetOnboardingMessageText();
    }

    public void CompleteFillFood()
    {
        if (!Acts(fillFoodDone, clickFillFoodDone)) return;
        fillFoodDone = true;
        SetShown(swipeOnboarding, false);
        // Text 10 appears as soon as the feeder is full, which is why ActivateClosePanelEnclosure
        // only has to show its hand. The flag also makes IsVisitorsUpgradeAvailable true from now
        // on.
        SetOnboardingMessageText();
        StoreStep(FILL_FOOD_ONBOARDING_PPREF, 11);
    }

    // ---- 12 close the enclosure panel -------------------------------------------------------------------

    public void ActivateClosePanelEnclosure()
    {
        if (!Acts(closePanelEnclosureDone, fillFoodDone)) return;
        SetShown(handCloseEnclosurePanel, true);
    }

    public void CompleteClosePanelEnclosure()
    {
        if (!Acts(closePanelEnclosureDone, fillFoodDone)) return;
        closePanelEnclosureDone = true;
        SetShown(handCloseEnclosurePanel, false);
        // Moves the bubble to text 11, so ActivateReachBoat needs only to aim the arrow.
        SetOnboardingMessageText();
        StoreStep(CLOSE_PANEL_ENCLOSURE_ONBOARDING_PPREF, 12);
    }

    // ---- 13 reach the boat ------------------------------------------------------------------------------

    public void ActivateReachBoat()
    {
        if (!Acts(reachBoatDone, closePanelEnclosureDone)) return;
        PointArrowAt(boatCircle);
    }

    public void CompleteReachBoat()
    {
        if (!Acts(reachBoatDone, closePanelEnclosureDone)) return;
        reachBoatDone = true;
        PointArrowAt(null);
        // Moves the bubble to text 12 before ActivateAddVisitor shows the hand.
        SetOnboardingMessageText();
        StoreStep(REACH_BOAT_ONBOARDING_PPREF, 13);
    }

    // ---- 14 more visitors -------------------------------------------------------------------------------

    public void ActivateAddVisitor()
    {
        if (!Acts(addVisitorDone, reachBoatDone)) return;
        SetShown(handAddVisitor, true);
    }

    public void CompleteAddVisitor()
    {
        if (!Acts(addVisitorDone, reachBoatDone)) return;
        addVisitorDone = true;
        SetShown(handAddVisitor, false);
        // Text 13 shows now and stays the current number through step 15, which is not counted.
        SetOnboardingMessageText();
        StoreStep(ADD_VISITOR_ONBOARDING_PPREF, 14);
    }

    // ---- 15 close the boat panel ------------------------------------------------------------------------

    public void ActivateCloseBoatPanel()
    {
        if (!Acts(closeBoatPanelDone, addVisitorDone)) return;
        SetShown(handCloseBoatPanel, true);
    }

    public void CompleteCloseBoatPanel()
    {
        // Opens the guard for the cash table: payments made before this panel is closed have no
        // effect on the tutorial.
        if (!Acts(closeBoatPanelDone, addVisitorDone)) return;
        closeBoatPanelDone = true;
        SetShown(handCloseBoatPanel, false);
        StoreStep(CLOSE_BOAT_PANEL_ONBOARDING_PPREF, 15);
    }

    // ---- 16 and 17: a visitor paid, reach the cash table ------------------------------------------------

    /// <summary>A visitor paid an enclosure: on every payment until the keeper has been to the cash table.</summary>
    public void ActivateReachEnclosureMoneyTable()
    {
        if (!Acts(reachEnclosureMoneyTableDone, closeBoatPanelDone)) return;
        PointArrowAt(enclosMoneyTable);
        // Only the first payment sets and stores the flag; later ones just aim the arrow and
        // refresh the bubble again. The flag is set before the refresh below so that the count
        // already includes it, giving text 14.
        if (!visitorHasDroppedMoneyDone)
        {
            visitorHasDroppedMoneyDone = true;
            StoreStep(VISITOR_DROPPED_MONEY_ONBOARDING_PPREF, 0);
        }
        SetOnboardingMessageText();
    }

    public void CompleteReachEnclosureMoneyTable()
    {
        // Depends on the boat panel step and not on the payment flag, which the guard does not
        // see.
        if (!Acts(reachEnclosureMoneyTableDone, closeBoatPanelDone)) return;
        reachEnclosureMoneyTableDone = true;
        PointArrowAt(null);
        // From here event numbers run one behind the step numbers, because step 16 stores its key
        // with 0 and sends none: step 17 sends event 16, step 18 sends 17 and step 19 sends 18.
        StoreStep(REACH_ENCLOSURE_MONEY_TABLE_ONBOARDING_PPREF, 16);
    }

    // ---- 18 claim the gold ------------------------------------------------------------------------------

    public void CompleteClaimGold()
    {
        // The count reaches 15 here, and ActivateReachPlatformToBuy shows the text when it aims
        // the arrow at the platform.
        if (!Acts(claimGoldDone, reachEnclosureMoneyTableDone)) return;
        claimGoldDone = true;
        SetShown(handClaimGold, false);
        StoreStep(CLAIM_GOLD_ONBOARDING_PPREF, 17);
    }

    // ---- 19 buy a platform ------------------------------------------------------------------------------

    public void ActivateReachPlatformToBuy()
    {
        if (!Acts(reachPlatformToBuyDone, claimGoldDone)) return;
        PointArrowAt(platformToBuyWaypoint);
        SetOnboardingMessageText();
    }

    public void CompleteReachPlatformToBuy()
    {
        if (!Acts(reachPlatformToBuyDone, claimGoldDone)) return;
        reachPlatformToBuyDone = true;
        PointArrowAt(null);
        StoreStep(REACH_PLATFORM_TO_BUY_ONBOARDING_PPREF, 18);
        // The last step is opened directly from here. It must follow the flag, which its guard
        // reads, and the clearing of the arrow, which would otherwise wipe the new target. The
        // bubble then shows text 16, the highest number.
        ActivateTravelToSavanahAgain();
    }

    // ---- 20 back to the savanna -------------------------------------------------------------------------

    public void ActivateTravelToSavanahAgain()
    {
        if (!Acts(travelToSavanahAgainDone, reachPlatformToBuyDone)) return;
        PointArrowAt(helicopterCircle);
        SetOnboardingMessageText();
    }

    public void CompleteTravelToSavanahAgain()
    {
        if (!Acts(travelToSavanahAgainDone, reachPlatformToBuyDone)) return;
        travelToSavanahAgainDone = true;
        PointArrowAt(null);
        StoreStep(TRAVEL_TO_SAVANAH_AGAIN_ONBOARDING_PPREF, 0);
        // Runs after the flag and the key are in place, so the last step is already stored when
        // the tutorial ends. The step itself sends no event.
        EndTutorial();
    }

    // ---- hands and the developer key --------------------------------------------------------------------

    /// <summary>The panels closed: every hand on a panel button goes (the one over the elephant stays).</summary>
    public void HideAllHands()
    {
        // No flag changes and no guard is asked, so a step still open can show its hand again
        // through its Activate method. The swipe hint is not among the things hidden.
        SetShown(handTravelToSavana, false);
        SetShown(handTravelToZoo, false);
        SetShown(handAddElephant, false);
        SetShown(handFillFood, false);
        SetShown(handCloseEnclosurePanel, false);
        SetShown(handAddVisitor, false);
        SetShown(handCloseBoatPanel, false);
        SetShown(handClaimGold, false);
    }

    /// <summary>The visitor-limit upgrade may be bought once the feeder has been filled (or with no tutorial).</summary>
    public bool IsVisitorsUpgradeAvailable() => fillFoodDone || onboardingDone;

    /// <summary>
    /// Developer key T: offers every step its activation and completion; each still acts only in its own
    /// step, so one press usually finishes the current one (from a fresh start, steps 2 and 1).
    /// </summary>
    public void NextStep()
    {
        // With step 15 done, this marks the payment of step 16, and the completion further down
        // then finishes step 17 in the same press.
        ActivateReachEnclosureMoneyTable();
        ActivateCloseBoatPanel();
        ActivateAddVisitor();
        ActivateReachBoat();
        ActivateClosePanelEnclosure();
        ActivateFillFood();
        ActivateClickFillFood();
        ActivateCatchAnElephant();
        ActivateReachEnclosure();
        ActivateTravelToZoo();
        ActivateReachHelicopterSavana();
        ActivateCatchAnElephant();
        ActivateTravelToSavana();
        ActivateReachPlatformToBuy();
        ActivateTakeElephant(null);

        // Completions run mostly from the latest step back, so finishing one does not let the next
        // through in the same press. From step 3, CompleteCatchAnElephant is refused before
        // CompleteTravelToSavana opens it. Step 20 has no completion in this list, so the key does
        // not end the tutorial.
        CompleteReachPlatformToBuy();
        CompleteClaimGold();
        CompleteReachEnclosureMoneyTable();
        CompleteCloseBoatPanel();
        CompleteAddVisitor();
        CompleteReachBoat();
        CompleteClosePanelEnclosure();
        CompleteFillFood();
        CompleteClickFillFood();
        CompleteAddElephant();
        CompleteReachEnclosure();
        CompleteTravelToZoo();
        CompleteReachHelicopterSavana();
        CompleteCatchAnElephant();
        CompleteTravelToSavana();
        CompleteReachHelicopter();
        CompleteJoystickOnboarding();
        // Stands after CompleteCatchAnElephant, unlike the rest of the backward order, so a press
        // during step 4 finishes steps 4 and 5 together.
        CompleteTakeElephant();
    }

    // ---- guard and storage ------------------------------------------------------------------------------

    /// <summary>A step's operation acts once the flags are loaded, while the step is open and the one before it done.</summary>
    private bool Acts(bool stepDone, bool previousDone) => onboardingStarted && !stepDone && previousDone;

    /// <summary>
    /// Stores a step's key (int 1), flushes, and sends its numbered event (0: none). A key already stored
    /// sends nothing again, so each event goes once per install.
    /// </summary>
    private static void StoreStep(string key, int eventNumber)
    {
        // Must be read before SetInt, which creates the key; read afterwards it would be true each
        // time and no event would go out.
        bool already = PlayerPrefs.HasKey(key);
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
        if (eventNumber > 0 && !already) DesignEvents.Send(GAEvents.TUTORIAL(eventNumber));
    }
}

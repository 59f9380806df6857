using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>
/// The tutorial's overlay in a scene's HUD, over the panels and under the black screen, none of it taking taps:
/// <code>
/// PanelMessageOnboarding       the speech bubble at the foot of the screen, with its text
/// PanelOnboarding              the pointers, all hidden until a step shows one
///   JoystickOnboarding         a hand sliding along a track: drag to walk
///   SwipeOnboarding            a hand tapping the middle of the screen: fill the feeder
///   HandTravelToSavane …       a hand bobbing on its button (travel tiles, enclosure and boat panels)
///   HandElephant               a hand that stays over the elephant on the screen
/// </code>
/// A hand whose button the scene lacks (the zoo's panels in the wild) is there but never has anywhere to go.
/// </summary>
public static class OnboardingHud
{
    public const string BubbleTextName = "TextMessageOnboarding";
    public static readonly Vector2 HandSize = new(150f, 150f);
    public static readonly Vector2 BubbleSize = new(1100f, 150f);
    public const float BubbleBottomOffset = Hud.HudBuilder.BANNER_CLEARANCE + 12f;
    /// <summary>Seconds per leg of a hand's bob.</summary>
    public const float BOB_SECONDS = 0.55f;

    public static void Build(HudView hud)
    {
        var root = hud.Canvas.Transform;
        var panel = Rect(OnboardingManager.PANEL_ONBOARDING_NAME, root, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        var p = panel.Transform;

        JoystickHint(p);
        SwipeHint(p);
        var travel = hud.TravelContent;
        ButtonHand(p, OnboardingManager.HAND_TRAVEL_TO_SAVANA_NAME, travel.savanaButton);
        ButtonHand(p, OnboardingManager.HAND_TRAVEL_TO_ZOO_NAME, travel.zooButton);
        var enclosure = hud.EnclosurePanel;
        ButtonHand(p, OnboardingManager.HAND_ADD_ELEPHANT_NAME, enclosure?.addAnimalButton);
        ButtonHand(p, OnboardingManager.HAND_FILL_FOOD_NAME, enclosure?.fillFoodButton);
        ButtonHand(p, OnboardingManager.HAND_CLOSE_ENCLOSURE_PANEL_NAME, enclosure?.closeButton);
        ButtonHand(p, OnboardingManager.HAND_CLAIM_GOLD_NAME, enclosure?.claimGoldButton);
        var boat = hud.BoatPanel;
        ButtonHand(p, OnboardingManager.HAND_ADD_VISITOR_NAME, boat?.upgradeMaxNumberOfVisitorButton);
        ButtonHand(p, OnboardingManager.HAND_CLOSE_BOAT_PANEL_NAME, boat?.closeButton);
        ElephantHand(p);

        var bubble = Bubble(root);
        var placement = root.GameObject.AddComponent<TutorialBubblePlacement>();
        placement.bubble = bubble;
        placement.bottomOffset = BubbleBottomOffset;
        placement.panels = new[] { root.Find("PanelEnclos")?.GameObject, root.Find("PanelBoat")?.GameObject, root.Find("PanelTravel")?.GameObject };
        // Over every panel, the hands over the bubble, all under the black screen that covers the scene while it gets ready.
        int top = BlackScreenIndex(root);
        bubble.Transform.SiblingIndex = top;
        panel.Transform.SiblingIndex = top + 1;
    }

    /// <summary>The zoo's tutorial: the manager, which keeps itself across scene loads once it has started.</summary>
    public static OnboardingManager CreateManager(HudView hud)
    {
        var go = new GameObject(nameof(OnboardingManager));
        var manager = go.AddComponent<OnboardingManager>();
        // Known before the manager awakes, so a finished tutorial can close the bubble at once.
        manager.panelMessageOnboarding = hud.Canvas.Transform.Find(OnboardingManager.PANEL_MESSAGE_ONBOARDING_NAME)?.GameObject;
        return manager;
    }

    private static int BlackScreenIndex(Transform root)
    {
        var black = root.Find("BlackScreen");
        return black is not null ? black.SiblingIndex : root.ChildCount;
    }

    // ---- hands --------------------------------------------------------------------------------------------

    private static Image HandPicture(string name, Transform parent, Vector2 position, Vector2? anchor = null)
    {
        var hand = Picture(name, parent, position, HandSize, OnboardingPictures.HAND, anchor ?? Centre, OnboardingPictures.FingertipPivot);
        return hand;
    }

    private static void ButtonHand(Transform panel, string name, Button? button)
    {
        var hand = HandPicture(name, panel, Vector2.Zero);
        if (button is not null)
        {
            var target = button.GameObject.GetComponent<RectTransform>();
            hand.GameObject.AddComponent<HandOnButton>().button = target;
            var bob = hand.GameObject.AddComponent<UIAnimation>();
            bob.target = target;
            bob.duration = BOB_SECONDS;
            bob.loopType = LoopType.Yoyo;
        }
        hand.GameObject.SetActive(false);
    }

    private static void ElephantHand(Transform panel)
    {
        var follow = Rect(OnboardingManager.HAND_ELEPHANT_NAME, panel, Vector2.Zero, Vector2.Zero);
        follow.GameObject.AddComponent<PositionOnScreen>();
        // The finger points up at the animal from just below it.
        HandPicture("Hand", follow.Transform, new Vector2(0f, -30f));
        follow.GameObject.SetActive(false);
    }

    /// <summary>A track low in the middle of the screen and a hand sliding along it, over and over.</summary>
    private static void JoystickHint(Transform panel)
    {
        var bottom = new Vector2(0.5f, 0f);
        var hint = Rect(OnboardingManager.JOYSTICK_ONBOARDING_NAME, panel, new Vector2(0f, 300f + Hud.HudBuilder.BANNER_CLEARANCE), new Vector2(640f, 200f), bottom, Centre);
        var track = Pill("Track", hint.Transform, Vector2.Zero, new Vector2(560f, 34f), new Engine.Rendering.Color(1f, 1f, 1f, 0.55f), 17f);
        track.RaycastTarget = false;
        var end = Rect("SlideEnd", hint.Transform, new Vector2(240f, 0f), Vector2.Zero);
        var hand = HandPicture("Hand", hint.Transform, new Vector2(-240f, 0f));
        var slide = hand.GameObject.AddComponent<UIAnimation>();
        slide.target = end;
        slide.duration = 1.1f;
        slide.loopType = LoopType.Yoyo;
        hint.GameObject.SetActive(false);
    }

    /// <summary>A hand tapping the middle of the lower screen, with a ring where it taps.</summary>
    private static void SwipeHint(Transform panel)
    {
        var hint = Rect(OnboardingManager.SWIPE_ONBOARDING_NAME, panel, new Vector2(0f, -160f), new Vector2(300f, 300f));
        var ring = Pill("TapRing", hint.Transform, Vector2.Zero, new Vector2(120f, 120f), new Engine.Rendering.Color(1f, 1f, 1f, 0.45f), 60f);
        ring.RaycastTarget = false;
        var hand = HandPicture("Hand", hint.Transform, new Vector2(40f, -90f));
        var tap = hand.GameObject.AddComponent<UIAnimation>();
        tap.target = ring.RectTransform;
        tap.duration = 0.35f;
        tap.loopType = LoopType.Yoyo;
        hint.GameObject.SetActive(false);
    }

    // ---- the bubble -----------------------------------------------------------------------------------------

    private static RectTransform Bubble(Transform root)
    {
        var bottom = new Vector2(0.5f, 0f);
        // At the foot of the screen above the banner strip; over an open panel it moves to the top edge.
        var panel = Rect(OnboardingManager.PANEL_MESSAGE_ONBOARDING_NAME, root, new Vector2(0f, BubbleBottomOffset), BubbleSize, bottom, bottom);
        var card = RaisedPill("Bubble", panel.Transform, Vector2.Zero, BubbleSize, HudPalette.Card, 48f);
        card.RaycastTarget = false;
        card.Transform.Parent!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var text = Label(BubbleTextName, card.Transform, Vector2.Zero, BubbleSize - new Vector2(70f, 24f), string.Empty, 38f, HudPalette.Ink);
        text.Wrap = true;
        text.MinFontSize = 24f;
        panel.GameObject.SetActive(false);
        return panel;
    }
}

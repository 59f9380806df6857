/*
 * Builds two modal question cards on the HUD canvas and hands back their roots and answer buttons
 * in small records. Both builders follow one path: a card from ModalCard, a wrapped question text,
 * buttons, then the root switched off, so that showing it is left to whoever holds the root. Only
 * the close and privacy buttons get their listeners here, from UIManager. The answer buttons leave
 * without one and must be wired through the returned record.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// The two questions the HUD asks: whether to warn before the food runs out (Yes / No, and the close button that
/// leaves it unanswered), and the data-use question of the first zoo start (the privacy policy, Agree / No Thanks),
/// which has no close button: it waits for an answer. Their texts are named by their string-table keys.
/// </summary>
public static class HudConsentPopups
{
    public static readonly Vector2 NotificationCardSize = new(1100f, 700f);
    public static readonly Vector2 DataCardSize = new(1200f, 820f);

    public readonly record struct NotificationQuestion(GameObject Root, Button Yes, Button No);

    public readonly record struct DataQuestion(GameObject Root, Button Agree, Button NoThanks, Button Privacy);

    /// <summary>
    /// HudBuilder keeps Root in the UIManager as notificationPopupConsent and passes the whole
    /// record on in HudView.
    /// </summary>
    public static NotificationQuestion BuildNotificationQuestion(Transform root, UIManager ui)
    {
        var size = NotificationCardSize;
        var (panel, card, _) = ModalCard("NotificationPopupConsent", root, size, HudPalette.PlainHeader, "NOTIFICATIONS");
        // Closing goes to the UIManager and touches neither answer button, so it stays distinct
        // from pressing No.
        CloseButton(card.Transform, size).OnClick.AddListener(ui.CloseNotificationConsentPopup);
        Question("TextNotificationRequest", card.Transform, new Vector2(0f, 50f), new Vector2(size.X - 160f, 260f),
            "Do you want to be notified when animals are out of food?", 56f);
        // The centres stand 460 apart and each button is 400 wide, which leaves a gap of 60
        // between Yes and No.
        var yes = Answer("ButtonYes", "TextYes", "Yes", card.Transform, new Vector2(-230f, -220f), HudPalette.Green, HudPalette.GreenBase);
        var no = Answer("ButtonNo", "TextNo", "No", card.Transform, new Vector2(230f, -220f), HudPalette.Red, HudPalette.RedBase);
        panel.SetActive(false);
        return new NotificationQuestion(panel, yes, no);
    }

    /// <summary>
    /// HudBuilder calls this after moving the games panel to the end of the siblings, so this card
    /// is drawn over that panel.
    /// </summary>
    public static DataQuestion BuildDataQuestion(Transform root, UIManager ui)
    {
        var size = DataCardSize;
        var (panel, card, _) = ModalCard("GDPRPopup", root, size, HudPalette.SettingsHeader, "PRIVACY");
        Question("TextGDPR", card.Transform, new Vector2(0f, 100f), new Vector2(size.X - 160f, 280f),
            "We use your information in order to enhance your game experience, by serving you personalized ads and measuring the performance of our game.",
            46f);
        var (privacy, _, privacyLabel) = ToyButton("ButtonPrivacy", card.Transform, new Vector2(0f, -110f), new Vector2(470f, 96f),
            HudPalette.Blue, HudPalette.BlueBase, "Privacy Policy", 40f);
        privacyLabel!.GameObject.Name = "TextPrivacy";
        privacy.OnClick.AddListener(ui.OpenPrivacyPolicy);
        var agree = Answer("ButtonAgree", "TextAgree", "Agree", card.Transform, new Vector2(250f, -280f), HudPalette.Green, HudPalette.GreenBase);
        var noThanks = Answer("ButtonNoThanks", "TextNoThanks", "No Thanks", card.Transform, new Vector2(-250f, -280f), HudPalette.Orange, HudPalette.OrangeBase);
        panel.SetActive(false);
        return new DataQuestion(panel, agree, noThanks, privacy);
    }

    private static void Question(string textKey, Transform card, Vector2 position, Vector2 size, string english, float fontSize)
    {
        // The wrap width is the card's width less 160: 940 units for the notification card, 1040
        // for the data card.
        var text = Label(textKey, card, position, size, english, fontSize, HudPalette.Ink);
        text.Wrap = true;
    }

    private static Button Answer(string name, string textKey, string english, Transform card, Vector2 position, Color face, Color faceBase)
    {
        var (button, _, label) = ToyButton(name, card, position, new Vector2(400f, 130f), face, faceBase, english, 54f);
        // ToyButton returns a nullable label; the caption given here is never null, and the label
        // object takes the key as its name.
        label!.GameObject.Name = textKey;
        return button;
    }
}

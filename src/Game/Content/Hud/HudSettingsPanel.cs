/*
 * Builds the settings card and the language list, both hidden, and wires them to the UIManager and
 * a LanguageSettings component. Build lays out the backdrop, card and rows in drawing order, then
 * has BuildLanguagePicker make the list under the same root, later than the settings panel. The
 * switches are returned as plain objects whose behaviour is attached elsewhere. LanguageSettings
 * sits on the language button and links the two cards: it opens and closes the list and receives
 * the choice.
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
/// The settings card under the raised settings button: the sound, haptics and joystick switches, the language row and
/// the privacy-policy button. A tap anywhere outside the card closes it. The language row opens the list of languages,
/// a card of its own over the settings.
/// </summary>
public static class HudSettingsPanel
{
    public static readonly Vector2 CardSize = new(560f, 740f);
    /// <summary>
    /// Four columns of 280 with three gaps of 20 take 1180 units, which leaves 30 free on either
    /// side of the 1240.
    /// </summary>
    public static readonly Vector2 LanguageCardSize = new(1240f, 880f);
    public static readonly Vector2 LanguageButtonSize = new(280f, 96f);
    public const int LANGUAGE_COLUMNS = 4;
    public const float LanguageGap = 20f;
    /// <summary>The knob's resting offset from the switch's centre: right when on, left when off (whole units).</summary>
    public const float KNOB_OFFSET = 46f;

    public readonly record struct Parts(GameObject Root, Button Close, Button PrivacyPolicy, GameObject Sound, GameObject Haptics, GameObject Joystick,
        Button Language, LanguageSettings Languages);

    public static Parts Build(Transform root, UIManager ui)
    {
        var panel = Rect("PanelSettings", root, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        // Comes first in the panel so that the card is drawn over it and it receives only the taps
        // that miss the card. The zero size does not matter, as the rectangle is stretched to the
        // panel next.
        var outside = Pill("Outside", panel.Transform, Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.2f), 0f);
        outside.RectTransform.Stretch();
        var outsideButton = outside.GameObject.AddComponent<Button>();
        // All four states share one colour, so the backdrop does not change its look when it is
        // hovered or pressed.
        outsideButton.Colors = new ColorBlock { Normal = Color.White, Highlighted = Color.White, Pressed = Color.White, Disabled = Color.White };
        outsideButton.OnClick.AddListener(ui.OnButtonCloseSettings);

        var card = Rect("Card", panel.Transform, new Vector2(-30f, -150f), CardSize, TopRight, TopRight);
        card.GameObject.AddComponent<UIFitInParent>();
        var shadow = Pill("Shadow", card.Transform, new Vector2(0f, -12f), CardSize, HudPalette.CardShadow, 40f);
        shadow.RaycastTarget = false;
        // The body is left as a raycast target, unlike the shadow and the header, so a tap on an
        // empty part of the card stops here and does not reach the closing backdrop.
        Pill("Body", card.Transform, Vector2.Zero, CardSize, HudPalette.Card, 40f);
        var band = Pill("Header", card.Transform, new Vector2(0f, CardSize.Y / 2f - 60f), new Vector2(CardSize.X, 120f), HudPalette.SettingsHeader, 40f);
        band.RaycastTarget = false;
        // A strip with square corners over the lowest 40 units of the header, from -20 to -60,
        // hides the band's rounding of 40 there. Only the top corners stay round, and the header
        // meets the body in a straight edge.
        var foot = Pill("HeaderFoot", band.Transform, new Vector2(0f, -40f), new Vector2(CardSize.X, 40f), HudPalette.SettingsHeader, 0f);
        foot.RaycastTarget = false;
        Label("TextSettings", band.Transform, new Vector2(-40f, 2f), new Vector2(380f, 96f), "Settings", 56f, HudPalette.White);

        var close = CloseButton(card.Transform, CardSize);
        close.OnClick.AddListener(ui.OnButtonCloseSettings);

        Label("TextSound", card.Transform, new Vector2(-110f, 180f), new Vector2(260f, 80f), "Sound", 50f, HudPalette.Ink, TextAlignH.Left);
        var sound = Switch("SwitchSound", card.Transform, new Vector2(150f, 180f));
        Label("TextVibration", card.Transform, new Vector2(-110f, 80f), new Vector2(260f, 80f), "Vibration", 50f, HudPalette.Ink, TextAlignH.Left);
        var haptics = Switch("SwitchHaptics", card.Transform, new Vector2(150f, 80f));
        Label("JoystickLabel", card.Transform, new Vector2(-110f, -20f), new Vector2(260f, 80f), "Joystick", 50f, HudPalette.Ink, TextAlignH.Left);
        var joystick = Switch("SwitchJoystick", card.Transform, new Vector2(150f, -20f));
        Label("LanguageLabel", card.Transform, new Vector2(-145f, -120f), new Vector2(200f, 80f), "Language", 50f, HudPalette.Ink, TextAlignH.Left);
        var (language, _, languageName) = ToyButton("ButtonLanguage", card.Transform, new Vector2(115f, -120f), new Vector2(270f, 88f),
            HudPalette.Orange, HudPalette.OrangeBase, "English", 40f);
        languageName!.GameObject.Name = "LanguageName";

        var (privacy, _, privacyLabel) = ToyButton("ButtonPrivacyPolicy", card.Transform, new Vector2(0f, -260f), new Vector2(470f, 104f),
            HudPalette.Blue, HudPalette.BlueBase, "Privacy Policy", 40f);
        privacyLabel!.GameObject.Name = "TextPrivacy";
        // No listener is added here; the button is handed to the UIManager and also returned in
        // Parts.
        ui.buttonPrivacyPolicyOpen = privacy;

        // The component must exist before the list is built, because the list's buttons call it
        // and their styles are stored in it. OpenPicker is connected only once the picker has been
        // assigned.
        var languages = language.GameObject.AddComponent<LanguageSettings>();
        languages.currentName = languageName;
        languages.picker = BuildLanguagePicker(root, languages);
        language.OnClick.AddListener(languages.OpenPicker);

        panel.GameObject.SetActive(false);
        ui.panelSettings = panel.GameObject;
        return new Parts(panel.GameObject, close, privacy, sound, haptics, joystick, language, languages);
    }

    /// <summary>The list of every language by its own name, in columns; a tap chooses one, the close button keeps the one in use.</summary>
    private static GameObject BuildLanguagePicker(Transform root, LanguageSettings languages)
    {
        var (picker, card, _) = ModalCard("PanelLanguages", root, LanguageCardSize, HudPalette.SettingsHeader, "LANGUAGE");
        var close = CloseButton(card.Transform, LanguageCardSize);
        close.OnClick.AddListener(languages.ClosePicker);
        var all = Scripts.Internationalization.LanguageNames.All;
        // Division rounded up: 10 languages in 4 columns give 13 / 4 = 3 rows. With no languages
        // the result is 0, but the loop then never runs, so nothing is divided by it.
        int rows = (all.Count + LANGUAGE_COLUMNS - 1) / LANGUAGE_COLUMNS;
        var step = LanguageButtonSize + new Vector2(LanguageGap, LanguageGap);
        // Centre of the first row: 440 to the card's top edge, less 140, 30 and half a button,
        // gives 222. Rows go down by 116, so a sixth ends at -406, and a seventh would pass the
        // card's lower edge at -440.
        float top = LanguageCardSize.Y / 2f - 140f - 30f - LanguageButtonSize.Y / 2f;
        for (int i = 0; i < all.Count; i++)
        {
            var (code, name) = all[i];
            // Fills downwards first, then across: with 3 rows, entry 4 goes to column 1, row 1.
            int column = i / rows, row = i % rows;
            // Centres the columns on the card: with a step of 300 they stand at -450, -150, 150
            // and 450.
            var at = new Vector2((column - (LANGUAGE_COLUMNS - 1) / 2f) * step.X, top - row * step.Y);
            var (button, style, _) = ToyButton("Language_" + code, card.Transform, at, LanguageButtonSize, HudPalette.Blue, HudPalette.BlueBase, name, 40f);
            // The code is declared inside the loop, so each button keeps its own and not the last
            // one.
            button.OnClick.AddListener(() => languages.Choose(code));
            languages.choices[code] = style;
        }
        picker.SetActive(false);
        return picker;
    }

    /// <summary>A two-state switch: knob, "ON" and "OFF" as its first three children; shown on until its switch component sets it.</summary>
    private static GameObject Switch(string name, Transform parent, Vector2 position)
    {
        // The children must be created in this order, knob, "ON", "OFF", since they are found by
        // position. The shadow or any other addition would have to come after them.
        var track = Pill(name, parent, position, new Vector2(184f, 84f), HudPalette.SwitchOn, 42f);
        track.GameObject.AddComponent<Button>().TargetGraphic = track;
        // At 46 from the centre the knob, 35 in radius, ends at 81, which leaves 11 to the track's
        // edge at 92. It covers the place of "OFF", which is why that label starts hidden.
        var knob = Pill("ImageCircle", track.Transform, new Vector2(KNOB_OFFSET, 0f), new Vector2(70f, 70f), HudPalette.White, 35f);
        knob.RaycastTarget = false;
        Label("TextOn", track.Transform, new Vector2(-38f, 0f), new Vector2(84f, 70f), "ON", 38f, HudPalette.White);
        var off = Label("TextOff", track.Transform, new Vector2(38f, 0f), new Vector2(84f, 70f), "OFF", 38f, HudPalette.White);
        off.GameObject.SetActive(false);
        return track.GameObject;
    }
}

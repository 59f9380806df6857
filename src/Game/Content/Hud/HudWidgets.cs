using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>The pieces the HUD is made of: rects, rounded pills, texts, pictures, toy buttons and modal cards.</summary>
public static class HudWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
        => UIBuilder.CreateRect(name, parent, position, size, anchor ?? Centre, pivot ?? anchor ?? Centre);

    public static Image Pill(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = Rect(name, parent, position, size, anchor, pivot);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A rounded shape with a soft shadow a few units below it (the shadow is the returned image's parent).</summary>
    public static Image RaisedPill(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius, Vector2? anchor = null, Vector2? pivot = null, float depth = 8f)
    {
        var shadow = Pill(name, parent, position - new Vector2(0f, depth), size, HudPalette.PillShadow, radius, anchor, pivot);
        shadow.RaycastTarget = false;
        var top = Pill("Face", shadow.Transform, new Vector2(0f, depth), size, color, radius);
        top.RectTransform.Stretch();
        top.RectTransform.AnchoredPosition = new Vector2(0f, depth);
        return top;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize, Color color,
        TextAlignH align = TextAlignH.Center, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = Rect(name, parent, position, size, anchor, pivot);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.AlignH = align;
        text.BestFit = true;
        text.MinFontSize = fontSize * 0.5f;
        return text;
    }

    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, string? picture, Vector2? anchor = null, Vector2? pivot = null)
    {
        var image = Pill(name, parent, position, size, Color.White, 0f, anchor, pivot);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A toy button: the button's own image is the darker base, its "Face" child the coloured top that sinks when
    /// pressed; an optional label fills the face.
    /// </summary>
    public static (Button Button, UIButtonStyle Style, Text? Label) ToyButton(string name, Transform parent, Vector2 position, Vector2 size,
        Color face, Color faceBase, string? label, float fontSize, Vector2? anchor = null, Vector2? pivot = null, float radius = 28f)
    {
        var baseImage = Pill(name, parent, position, size, faceBase, radius, anchor, pivot);
        var faceImage = Pill("Face", baseImage.Transform, Vector2.Zero, size, face, radius);
        faceImage.RectTransform.Stretch(0f, 0f, 0f, 10f);
        var button = baseImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.Colors = new ColorBlock
        {
            Normal = Color.White,
            Highlighted = new Color(0.96f, 0.96f, 0.96f),
            Pressed = new Color(0.9f, 0.9f, 0.9f),
            Disabled = Color.White,
        };
        var style = baseImage.GameObject.AddComponent<UIButtonStyle>();
        style.button = button;
        style.baseImage = baseImage;
        style.face = faceImage;
        style.faceColor = face;
        style.baseColor = faceBase;
        Text? text = null;
        if (label is not null)
        {
            text = Label("Label", faceImage.Transform, Vector2.Zero, size, label, fontSize, HudPalette.White);
            text.RectTransform.Stretch(12f, 12f, 4f, 4f);
            style.decorations.Add(text);
        }
        return (button, style, text);
    }

    /// <summary>
    /// A modal panel: a full-window backdrop that swallows every tap behind the panel, and a rounded card in the
    /// middle with a coloured header and its title. The card shrinks to fit small windows.
    /// </summary>
    public static (GameObject Root, RectTransform Card, Image Backdrop) ModalCard(string name, Transform parent, Vector2 size, Color header, string title)
    {
        var root = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var backdrop = Pill("Backdrop", root.Transform, Vector2.Zero, Vector2.Zero, HudPalette.Backdrop, 0f);
        backdrop.RectTransform.Stretch();

        var card = Rect("Card", root.Transform, Vector2.Zero, size);
        card.GameObject.AddComponent<UIFitInParent>();
        var shadow = Pill("Shadow", card.Transform, new Vector2(0f, -14f), size, HudPalette.CardShadow, 44f);
        shadow.RaycastTarget = false;
        var body = Pill("Body", card.Transform, Vector2.Zero, size, HudPalette.Card, 44f);
        _ = body;
        var band = Pill("Header", card.Transform, new Vector2(0f, size.Y / 2f - 70f), new Vector2(size.X, 140f), header, 44f);
        band.RaycastTarget = false;
        // The band's lower corners are square where it meets the body.
        var bandFoot = Pill("HeaderFoot", band.Transform, new Vector2(0f, -45f), new Vector2(size.X, 50f), header, 0f);
        bandFoot.RaycastTarget = false;
        Label("Title", band.Transform, new Vector2(0f, 4f), new Vector2(size.X - 260f, 110f), title, 68f, HudPalette.White);
        return (root.GameObject, card, backdrop);
    }

    /// <summary>The round red close button in a card's top-right corner.</summary>
    public static Button CloseButton(Transform card, Vector2 cardSize)
    {
        var (button, _, _) = ToyButton("CloseButton", card, new Vector2(cardSize.X / 2f - 70f, cardSize.Y / 2f - 70f), new Vector2(96f, 96f),
            HudPalette.Red, HudPalette.RedBase, "X", 54f, radius: 48f);
        button.GameObject.AddComponent<PanelCloseButton>();
        return button;
    }
}

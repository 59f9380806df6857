/*
 * Builds UI objects from code and leaves them in the scene, keeping no state of its own.
 * CreateRect does the placing: CreateImage and CreateText start from it and add their graphic, and
 * CreateButton combines those two, so a change to its anchor or pivot handling reaches them all.
 * Each factory returns the component it added, for the caller to configure further.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>Shorthands for scene builders: canvases, rects, images, texts and buttons with their usual parts.</summary>
public static class UIBuilder
{
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>A rect centred on its anchor point (the parent's centre unless <paramref name="anchor"/> says otherwise).</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // Equal anchors cancel the parent's share of the size, so SizeDelta is the real size: 800
        // × (0 − 0) + 200 = 200 wide in an 800 wide parent.
        if (anchor is Vector2 a) rt.SetAnchors(a, a);
        if (pivot is Vector2 p) rt.Pivot = p;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    public static Image CreateImage(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Color color, string? picture = null, float cornerRadius = 0f)
    {
        var rt = CreateRect(name, parent, anchoredPosition, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Picture = picture;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text CreateText(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, string value, float fontSize = 36f, Color? color = null)
    {
        var rt = CreateRect(name, parent, anchoredPosition, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        // Without a colour the text keeps the black set by its constructor.
        if (color is Color c) text.Color = c;
        return text;
    }

    /// <summary>A button with a background image and, when <paramref name="label"/> is given, a text child filling it.</summary>
    public static Button CreateButton(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Color color, string? label = null, float fontSize = 36f)
    {
        var image = CreateImage(name, parent, anchoredPosition, size, color, cornerRadius: 16f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // An empty label still gets a text child, which draws nothing until its Value is set.
        if (label is not null)
        {
            var text = CreateText("Text", image.Transform, Vector2.Zero, size, label, fontSize);
            // Replaces the size passed above with anchors 0 to 1 and a zero SizeDelta, so the
            // label follows later resizing: a button widened from 200 to 300 gives a 300 wide
            // label.
            text.RectTransform.Stretch();
        }
        return button;
    }

    /// <summary>
    /// An existing component comes back with its settings untouched, so repeated calls don't stack
    /// duplicates.
    /// </summary>
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component, new()
        => go.GetComponent<T>() ?? go.AddComponent<T>();
}

namespace Rerodazuvev.Engine.UI;

/// <summary>One graphic of the UI in draw order, as laid out this frame.</summary>
internal struct UIEntry
{
    public Graphic Graphic;
    public RectTransform Rect;
    /// <summary>World rect: window pixels for screen-space canvases, world units for world-space ones.</summary>
    public UIRect Area;
    public UIRect Clip;
    public bool HasClip;
    public float Alpha;
    public bool Interactable;
    public bool Blocks;
    public bool WorldSpace;
}

using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>The tints a button multiplies into its target graphic's colour, one per state.</summary>
public struct ColorBlock
{
    public Color Normal;
    public Color Highlighted;
    public Color Pressed;
    public Color Disabled;

    /// <summary>Hover slightly darker, pressed clearly darker, disabled grey and half transparent.</summary>
    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.9f, 0.9f, 0.9f),
        Pressed = new Color(0.7f, 0.7f, 0.7f),
        Disabled = new Color(0.55f, 0.55f, 0.55f, 0.6f),
    };

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

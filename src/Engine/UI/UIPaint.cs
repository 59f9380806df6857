using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>Where and how one graphic is drawn this frame, in window pixels with the top-left origin.</summary>
public readonly struct UIPaint
{
    public UIPaint(ScreenRect rect, ScreenRect clip, float alpha, float scale, float rotation)
    {
        Rect = rect;
        Clip = clip;
        Alpha = alpha;
        Scale = scale;
        Rotation = rotation;
    }

    public ScreenRect Rect { get; }
    /// <summary>The scroll view clip; Width 0 means none.</summary>
    public ScreenRect Clip { get; }
    /// <summary>The product of the canvas groups' opacities above the graphic.</summary>
    public float Alpha { get; }
    /// <summary>Window pixels per unit of the graphic's rect (the canvas scale factor times local scales).</summary>
    public float Scale { get; }
    /// <summary>Clockwise degrees on screen about the rect's centre.</summary>
    public float Rotation { get; }
}

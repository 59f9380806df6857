using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// A text hanging at its object's world position, always facing the viewer (price signs, "+30" bubbles).
/// It is drawn with the UI, under the screen widgets, at <see cref="FontSize"/> pixels when the camera is
/// <see cref="ReferenceDistance"/> away, larger when nearer and smaller when farther.
/// </summary>
public sealed class WorldText : Core.Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public float ReferenceDistance { get; set; } = 10f;
    public Color Color { get; set; } = Color.White;
    /// <summary>A dark edge that keeps the text readable on any background; Clear for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);
    /// <summary>Offset from the object's position, in world units.</summary>
    public Vector3 Offset { get; set; }
    /// <summary>Smallest and largest size in pixels whatever the distance.</summary>
    public float MinFontSize { get; set; } = 10f;
    public float MaxFontSize { get; set; } = 96f;

    /// <summary>The font size in pixels for a camera <paramref name="distance"/> units away.</summary>
    public float SizeAtDistance(float distance)
        => distance <= 1e-3f ? MaxFontSize : Math.Clamp(FontSize * ReferenceDistance / distance, MinFontSize, MaxFontSize);
}

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>The look of the whole scene: ambient light, sky gradient, sea colour and shadows. Scene builders set it.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = Color.FromHex("#8FA6C8");
    public static readonly Color DefaultSkyTop = Color.FromHex("#5AA9E6");
    public static readonly Color DefaultSkyBottom = Color.FromHex("#CDEBFA");
    public static readonly Color DefaultSea = Color.FromHex("#3E9FE0");

    /// <summary>Light that reaches every surface, mostly from the sky (a cool blue by default).</summary>
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static Color AmbientColor { get; set; } = DefaultAmbient;
    /// <summary>How much of the ambient light still reaches surfaces facing the ground, 0..1.</summary>
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static float GroundAmbientFactor { get; set; } = 0.55f;
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static Color SkyTopColor { get; set; } = DefaultSkyTop;
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static Color SkyBottomColor { get; set; } = DefaultSkyBottom;
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static Color SeaColor { get; set; } = DefaultSea;
    [ProcessWide("each scene sets its own light first (Reset)")]
    public static Color ShadowColor { get; set; } = new(0.05f, 0.08f, 0.15f, 0.38f);

    /// <summary>Back to the defaults (a new scene that sets nothing gets the usual bright day).</summary>
    public static void Reset()
    {
        AmbientColor = DefaultAmbient;
        GroundAmbientFactor = 0.55f;
        SkyTopColor = DefaultSkyTop;
        SkyBottomColor = DefaultSkyBottom;
        SeaColor = DefaultSea;
        ShadowColor = new(0.05f, 0.08f, 0.15f, 0.38f);
    }
}

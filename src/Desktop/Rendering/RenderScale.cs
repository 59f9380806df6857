namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// How finely the 3D scene is drawn, as a fraction of the window's resolution. A software rasteriser's frame cost
/// grows with the pixels it fills: measured on Mesa's llvmpipe, the full zoo keeps above 60 frames a second up to
/// 1920 × 1080 even on a busy machine, so a larger window draws the scene at about 1920 × 1080's pixel count and
/// stretches it; the HUD and texts are
/// always drawn at the window's own resolution. The choice is made from the window's size, not from timing the
/// first frames: it is the same at every start, does not flip with what else the machine is doing, and follows a
/// resize at once. A graphics card always draws at full resolution unless the player asks otherwise.
/// </summary>
public static class RenderScale
{
    public const float Smallest = 0.25f;

    /// <summary>The pixels a software rasteriser fills for the scene when it is scaled down.</summary>
    public const long SoftwareBudgetPixels = 1920L * 1080;

    /// <summary>A software-drawn window up to this many pixels is drawn at full resolution.</summary>
    public const long SoftwareFullResolutionPixels = SoftwareBudgetPixels;

    /// <param name="forced">The player's <c>--render-scale</c>, which always wins.</param>
    public static float Choose(float? forced, bool softwareRenderer, int width, int height)
    {
        if (forced is float f) return Math.Clamp(f, Smallest, 1f);
        long pixels = (long)Math.Max(width, 0) * Math.Max(height, 0);
        if (!softwareRenderer || pixels <= SoftwareFullResolutionPixels) return 1f;
        // In steps of 0.05, so that windows of nearly the same size share a scale.
        float scale = MathF.Floor(MathF.Sqrt(SoftwareBudgetPixels / (float)pixels) * 20f + 1e-3f) / 20f;
        return Math.Clamp(scale, Smallest, 1f);
    }

    /// <summary>The size of the scene's picture at <paramref name="scale"/>: at least one pixel each way.</summary>
    public static (int Width, int Height) Scaled(int width, int height, float scale)
        => (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
}

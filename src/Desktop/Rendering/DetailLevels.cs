namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Picks how finely a curved part is drawn from its size on screen. A circle drawn with n segments strays
/// from the true outline by a share of its radius (<see cref="UnitMeshes.OutlineError"/>); a part gets the
/// coarsest level whose outline strays less than <see cref="MaxOutlineError"/> pixels, so the facets it loses
/// are never seen. A part switches to a coarser
/// level only once it is clearly small enough, so one near a boundary does not flip (and rebuild) every frame.
/// The last level (a sphere as an octahedron) is kept for dots about two pixels across, where the few
/// vertices it is lit at are all a pixel shows.
/// </summary>
public static class DetailLevels
{
    public const int Count = 5;

    /// <summary>The on-screen radius, in pixels, below which a round part is drawn as a dot (the last level).</summary>
    public const float DotRadiusPixels = 1.2f;

    /// <summary>How far, in pixels, a simplified outline may stray from the full one.</summary>
    public const float MaxOutlineError = 0.75f;

    /// <summary>Parts whose whole bounding sphere is smaller than this radius in pixels are not drawn.</summary>
    public const float CullRadiusPixels = 0.5f;

    /// <summary>A part must be this much smaller than a level's limit before it drops to that level.</summary>
    private const float Hysteresis = 0.85f;

    /// <summary>The largest on-screen radius, in pixels, each level may be drawn at (level 0 has no limit).</summary>
    private static readonly float[] limits = BuildLimits();

    public static float LimitOf(int level) => limits[level];

    /// <summary>
    /// The level for a round part <paramref name="radiusPixels"/> in radius on screen that is drawn at
    /// <paramref name="current"/> now (−1 when it has not been drawn yet).
    /// </summary>
    public static int Choose(float radiusPixels, int current)
    {
        int loose = 0, strict = 0;
        for (int level = Count - 1; level > 0; level--)
            if (radiusPixels <= limits[level]) { loose = level; break; }
        for (int level = Count - 1; level > 0; level--)
            if (radiusPixels <= limits[level] * Hysteresis) { strict = level; break; }
        if (current < 0) return loose;
        if (current > loose) return loose;
        if (current < strict) return strict;
        return current;
    }

    private static float[] BuildLimits()
    {
        var l = new float[Count];
        l[0] = float.PositiveInfinity;
        for (int level = 1; level < Count - 1; level++)
            l[level] = MaxOutlineError / UnitMeshes.OutlineError(level);
        l[Count - 1] = DotRadiusPixels;
        return l;
    }
}

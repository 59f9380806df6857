namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>The silhouette of an area's trees.</summary>
public enum TreeStyle
{
    /// <summary>Thin trunk under a wide flat crown.</summary>
    Acacia,
    /// <summary>Stacked cones.</summary>
    Pine,
    /// <summary>Tall trunk with big drooping leaf balls.</summary>
    Palm,
    /// <summary>Pine with white tips.</summary>
    SnowPine,
    /// <summary>Round crown.</summary>
    Round,
    /// <summary>Fronds fanning out from the ground.</summary>
    Fern,
}

/*
 * Holds the hunt's shared colours, which the model builders read while assembling their parts.
 */
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>The colours of the rifle, the dart, the sling and the hunting zone's ring.</summary>
public static class HuntMaterials
{
    /// <summary>
    /// Each read asks Materials again by name, so the name is the key and must stay distinct for
    /// each colour.
    /// </summary>
    public static Material RifleWood => Materials.GetOrCreate("HuntRifleWood", Color.FromHex("#9A5B2E"));
    public static Material RifleMetal => Materials.GetOrCreate("HuntRifleMetal", Color.FromHex("#3B424C"));
    public static Material ScopeGlass => Materials.GetOrCreate("HuntScopeGlass", Color.FromHex("#7FD3F2"));
    public static Material DartBody => Materials.GetOrCreate("HuntDartBody", Color.FromHex("#F2F2EE"));
    public static Material DartNeedle => Materials.GetOrCreate("HuntDartNeedle", Color.FromHex("#B9C2CC"));
    public static Material DartFlight => Materials.GetOrCreate("HuntDartFlight", Color.FromHex("#FFC233"));
    public static Material ZoneRing => Materials.GetOrCreate("HuntZoneRing", Color.FromHex("#FFF1C9"));
    /// <summary>
    /// A plain Color rather than a Material, because the rifle's sling is drawn by a LineRenderer
    /// that takes its colour directly.
    /// </summary>
    public static readonly Color Sling = Color.FromHex("#6B3F22");
}

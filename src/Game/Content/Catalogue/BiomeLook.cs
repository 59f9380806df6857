/*
 * Holds one fixed palette per themed place, built when the type is first used and shared from then
 * on. ContentCatalogue puts five of them into its scenery rows and gives the farm null instead, so
 * code that reads a palette from a row has to allow for none.
 */
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>The palette of a biome: ground, accents, foliage, sky and the title shown on its placeholder.</summary>
public sealed record BiomeLook(string Title, Color Ground, Color Accent, Color Foliage, Color Trunk, Color SkyTop, Color SkyBottom, Color Sea)
{
    /// <summary>
    /// The seven colours are positional and share one type, so two swapped values still compile.
    /// Here #E3C27A is the ground, #C98B3C the accent, #7A5634 the trunk and #4AA3D8, coming last,
    /// the sea.
    /// </summary>
    public static readonly BiomeLook Savanna = new("Savana", Color.FromHex("#E3C27A"), Color.FromHex("#C98B3C"), Color.FromHex("#8DB04A"), Color.FromHex("#7A5634"), Color.FromHex("#6BB3E8"), Color.FromHex("#F6E2B8"), Color.FromHex("#4AA3D8"));
    public static readonly BiomeLook Forest = new("Forest", Color.FromHex("#5E9C4A"), Color.FromHex("#3F6E33"), Color.FromHex("#2F7A3A"), Color.FromHex("#6B4429"), Color.FromHex("#6FAEDC"), Color.FromHex("#D6EED8"), Color.FromHex("#3F8FC7"));
    public static readonly BiomeLook Arctic = new("Arctic", Color.FromHex("#F3F8FC"), Color.FromHex("#BFE3F2"), Color.FromHex("#DDEFF7"), Color.FromHex("#9FB7C4"), Color.FromHex("#8EC3EC"), Color.FromHex("#EEF7FC"), Color.FromHex("#5BA7D8"));
    public static readonly BiomeLook Jungle = new("Jungle", Color.FromHex("#4FB04A"), Color.FromHex("#1F9C8F"), Color.FromHex("#2E9E3E"), Color.FromHex("#5D3F22"), Color.FromHex("#58B0E0"), Color.FromHex("#CFF3E6"), Color.FromHex("#2FA5A8"));
    public static readonly BiomeLook Jurassic = new("Jurassic", Color.FromHex("#8C5A3C"), Color.FromHex("#C2452D"), Color.FromHex("#5C8F3A"), Color.FromHex("#4A3426"), Color.FromHex("#E08A5A"), Color.FromHex("#F6D2A8"), Color.FromHex("#3E86B8"));
    /// <summary>
    /// No scenery row carries this palette, so a lookup by biome or zoo area cannot return it.
    /// </summary>
    public static readonly BiomeLook Shop = new("Shop", Color.FromHex("#F2D7A6"), Color.FromHex("#E86F5A"), Color.FromHex("#7CC35A"), Color.FromHex("#A8703F"), Color.FromHex("#9CC7F0"), Color.FromHex("#FBEFD9"), Color.FromHex("#3E9FE0"));
}

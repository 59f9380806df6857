using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// The materials of one biome, all taken from its <see cref="BiomeLook"/>: the floor and its second pattern
/// (what the floor reskin swaps in), the beach and wet shore round the ground, the water, and the plants'
/// greens and woods. Shared by name, so building a biome twice reuses them.
/// </summary>
public sealed class BiomeMaterials
{
    public BiomeMaterials(BiomeLook look)
    {
        PropMaterials.Register();
        string n = look.Title;
        Floor = Materials.GetOrCreate(n + "Floor", look.Ground);
        FloorPattern = Materials.GetOrCreate(n + "FloorPattern", Color.Lerp(look.Ground, look.Foliage, 0.35f));
        Patch = Materials.GetOrCreate(n + "Patch", Color.Lerp(look.Ground, look.Accent, 0.3f));
        PatchLight = Materials.GetOrCreate(n + "PatchLight", Color.Lerp(look.Ground, Color.White, 0.22f));
        Beach = Materials.GetOrCreate(n + "Beach", Color.Lerp(look.Ground, look.SkyBottom, 0.45f));
        Shore = Materials.GetOrCreate(n + "Shore", Color.Lerp(look.Ground, look.Sea, 0.35f).Scale(0.92f));
        Water = Materials.GetOrCreate(n + "Water", look.Sea);
        Swell = Materials.GetOrCreate(n + "Swell", Color.Lerp(look.Sea, Color.White, 0.3f));
        Foam = Materials.GetOrCreate(n + "Foam", Color.Lerp(look.Sea, Color.White, 0.75f));
        Foliage = Materials.GetOrCreate(n + "Foliage", look.Foliage);
        FoliageLight = Materials.GetOrCreate(n + "FoliageLight", Color.Lerp(look.Foliage, Color.White, 0.2f));
        FoliageDark = Materials.GetOrCreate(n + "FoliageDark", look.Foliage.Scale(0.75f));
        Trunk = Materials.GetOrCreate(n + "Trunk", look.Trunk);
        TrunkLight = Materials.GetOrCreate(n + "TrunkLight", Color.Lerp(look.Trunk, Color.White, 0.35f));
        Accent = Materials.GetOrCreate(n + "Accent", look.Accent);
        AccentDark = Materials.GetOrCreate(n + "AccentDark", look.Accent.Scale(0.8f));
    }

    public Material Floor { get; }
    /// <summary>The floor's second pattern, for the floor reskin.</summary>
    public Material FloorPattern { get; }
    public Material Patch { get; }
    public Material PatchLight { get; }
    public Material Beach { get; }
    public Material Shore { get; }
    public Material Water { get; }
    public Material Swell { get; }
    public Material Foam { get; }
    public Material Foliage { get; }
    public Material FoliageLight { get; }
    public Material FoliageDark { get; }
    public Material Trunk { get; }
    public Material TrunkLight { get; }
    public Material Accent { get; }
    public Material AccentDark { get; }
}

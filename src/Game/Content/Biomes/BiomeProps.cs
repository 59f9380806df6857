/*
 * Turns the spots of a layout into scene objects, each made of a model, a box collider and a
 * navigation obstacle. Build walks the layout's whole list and calls Place for each spot; BiomeRim
 * calls Place directly for the plants on the beach. Place takes the box from PropFootprint, not
 * from the model, so the two have to be kept in step by hand.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Puts a layout's scenery into the scene: each piece under a pivot named after its kind and number, on the
/// floor (y = 1), with a solid box the keeper bumps into and a navigation obstacle of the same footprint, so
/// the animals' paths go round it too.
/// </summary>
public static class BiomeProps
{
    /// <summary>
    /// Holds the same value as BiomeGround.FloorTop but is a separate constant, so a change of
    /// floor height has to be made in both.
    /// </summary>
    public const float FloorTop = 1f;

    public static Transform Build(Transform parent, BiomeLayout layout, BiomeMaterials materials)
    {
        var props = new GameObject("Props", parent).Transform;
        // The first read of Props strews the scatter and caches it in the layout; later builds
        // reuse that list.
        var spots = layout.Props;
        // The number is the index in the whole list, and hand-placed features come first: the
        // savanna has 12, so its strewn pieces start at 12.
        for (int i = 0; i < spots.Count; i++) Place(props, spots[i], spots[i].Kind.ToString() + i, layout.Palette, materials);
        return props;
    }

    public static GameObject Place(Transform parent, PropSpot spot, string name, PropBiome palette, BiomeMaterials m)
    {
        var pivot = ModelBuilder.Pivot(parent, name, new Vector3(spot.Position.X, FloorTop, spot.Position.Y), new Vector3(0f, spot.Yaw, 0f));
        Model(pivot.Transform, spot, palette, m);
        // The pivot itself is not scaled, so the size has to be multiplied in here as well as in
        // the model.
        float half = PropFootprint.HalfWidth(spot.Kind) * spot.Size;
        // Size widens the box of any kind but raises only the volcano's: a termite mound of size
        // 1.2 gets a box 1.2 times as wide at the unscaled height.
        float height = PropFootprint.Height(spot.Kind) * (spot.Kind == PropKind.Volcano ? spot.Size : 1f);
        var box = pivot.AddComponent<BoxCollider>();
        // Raised by half its height so that the box stands on the floor instead of being sunk
        // halfway into it.
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        box.Size = new Vector3(half * 2f, height, half * 2f);
        var obstacle = pivot.AddComponent<NavigationObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = box.Size;
        return pivot;
    }

    private static GameObject Model(Transform t, PropSpot spot, PropBiome palette, BiomeMaterials m)
    {
        float s = spot.Size;
        // A kind without its own arm falls through to a bush, while Place still asks PropFootprint
        // for that kind's own measures.
        return spot.Kind switch
        {
            PropKind.Acacia => Trees.Acacia(t, "Model", s),
            PropKind.RoundTree => Trees.Round(t, "Model", s),
            PropKind.Pine => Trees.Pine(t, "Model", s),
            PropKind.SnowyPine => Trees.SnowyPine(t, "Model", s),
            PropKind.Palm => Trees.Palm(t, "Model", s),
            PropKind.Bamboo => Trees.Bamboo(t, "Model", s),
            PropKind.TreeFern => BiomeDecor.TreeFern(t, m, s),
            PropKind.Rock => Decor.Rock(t, "Model", s, palette),
            PropKind.Bush => Decor.Bush(t, "Model", s),
            PropKind.TermiteMound => BiomeDecor.TermiteMound(t, m, s),
            PropKind.Reeds => BiomeDecor.Reeds(t, m, s),
            PropKind.Log => BiomeDecor.Log(t, m, s),
            PropKind.Mushrooms => BiomeDecor.Mushrooms(t, m, s),
            PropKind.SnowMound => BiomeDecor.SnowMound(t, s),
            PropKind.IceBlock => BiomeDecor.IceBlock(t, s),
            PropKind.GiantLeaf => BiomeDecor.GiantLeaf(t, m, s),
            PropKind.LavaRock => BiomeDecor.LavaRock(t, s),
            PropKind.Bones => BiomeDecor.Bones(t, s),
            PropKind.Volcano => BiomeDecor.Volcano(t, s),
            _ => Decor.Bush(t, "Model", s),
        };
    }
}

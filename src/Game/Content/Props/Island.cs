using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The ground the zoo stands on and the water round it. The scene builder chooses the outline: a disc, a
/// rectangle, or any union of both added to the same root. Sand tops lie at <c>top</c> (below the floors' y = 1, so
/// a keeper on bare sand counts as fallen), with a wet shore a little wider and lower.
/// </summary>
public static class Island
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A flat sea plane <paramref name="size"/> across at height <paramref name="level"/>.</summary>
    public static GameObject Sea(Transform? parent, float size = 400f, float level = 0.2f, string name = "Sea")
    {
        PropMaterials.Register();
        return ModelBuilder.Part(parent, name, PrimitiveShape.Plane, "Sea", V(0, level, 0), V(size, 1f, size));
    }

    /// <summary>A round sandy island of <paramref name="radius"/> centred on <paramref name="centre"/> (x, z).</summary>
    public static GameObject Disc(Transform? parent, Vector2 centre, float radius, float top = 0.6f, string name = "IslandDisc")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, V(centre.X, 0, centre.Y)).Transform;
        ModelBuilder.Part(root, "Sand", PrimitiveShape.Cylinder, "IslandSand", V(0, top * 0.5f - 0.5f, 0), V(radius * 2f, top + 1f, radius * 2f));
        ModelBuilder.Part(root, "Shore", PrimitiveShape.Cylinder, "IslandShore", V(0, top * 0.3f - 0.5f, 0), V(radius * 2f + 3f, top * 0.6f + 1f, radius * 2f + 3f));
        return root.GameObject;
    }

    /// <summary>A rectangular stretch of sand <paramref name="size"/> (x, z) centred on <paramref name="centre"/>.</summary>
    public static GameObject Rect(Transform? parent, Vector2 centre, Vector2 size, float top = 0.6f, string name = "IslandRect")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, V(centre.X, 0, centre.Y)).Transform;
        ModelBuilder.Part(root, "Sand", PrimitiveShape.Box, "IslandSand", V(0, top * 0.5f - 0.5f, 0), V(size.X, top + 1f, size.Y));
        ModelBuilder.Part(root, "Shore", PrimitiveShape.Box, "IslandShore", V(0, top * 0.3f - 0.5f, 0), V(size.X + 3f, top * 0.6f + 1f, size.Y + 3f));
        return root.GameObject;
    }
}

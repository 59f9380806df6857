using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// Plot floors: an 8×8 box from y = 0 to y = 1 ("Surface", its top the walkable height), and the "Placeholder"
/// a plot for sale shows: a sandy sheet with a dashed white border lying just on the surface, hiding it until
/// the plot is bought.
/// </summary>
public static class PlotFloors
{
    public const string SurfaceName = "Surface", PlaceholderName = "Placeholder";
    public const float Top = 1f;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The floor "Floor" with its "Surface" and, if asked, its direct child "Placeholder" (shown).</summary>
    public static GameObject Build(Transform? parent, FloorStyle style = FloorStyle.Grass, bool withPlaceholder = true, float size = 8f, string name = "Floor")
    {
        PropMaterials.Register();
        var floor = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        string top = style switch
        {
            FloorStyle.Path => "FloorPath",
            FloorStyle.Sand => "FloorSand",
            FloorStyle.Snow => "FloorSnow",
            FloorStyle.Jungle => "FloorJungle",
            FloorStyle.Volcanic => "FloorVolcanic",
            _ => "FloorGrass",
        };
        var surface = ModelBuilder.Part(floor, SurfaceName, PrimitiveShape.Box, top, V(0, Top * 0.5f, 0), V(size, Top, size)).Transform;
        if (style == FloorStyle.Path)
        {
            // Kerbs along the four edges; their numbers are fractions of the scaled surface.
            float k = 0.25f / size;
            ModelBuilder.Part(surface, "KerbN", PrimitiveShape.Box, "FloorPathEdge", V(0, 0.5f, 0.5f - k * 0.5f), V(1f, 0.02f, k));
            ModelBuilder.Part(surface, "KerbS", PrimitiveShape.Box, "FloorPathEdge", V(0, 0.5f, -0.5f + k * 0.5f), V(1f, 0.02f, k));
            ModelBuilder.Part(surface, "KerbE", PrimitiveShape.Box, "FloorPathEdge", V(0.5f - k * 0.5f, 0.5f, 0), V(k, 0.02f, 1f));
            ModelBuilder.Part(surface, "KerbW", PrimitiveShape.Box, "FloorPathEdge", V(-0.5f + k * 0.5f, 0.5f, 0), V(k, 0.02f, 1f));
        }
        if (withPlaceholder) Placeholder(floor, size);
        return floor.GameObject;
    }

    /// <summary>The for-sale look: a sandy sheet 2 cm thick on the floor's top with white dashes round its edge.</summary>
    public static GameObject Placeholder(Transform? parent, float size = 8f)
    {
        PropMaterials.Register();
        var p = ModelBuilder.Pivot(parent, PlaceholderName, V(0, Top, 0)).Transform;
        ModelBuilder.Part(p, "Sheet", PrimitiveShape.Box, "PlaceholderSand", V(0, 0.01f, 0), V(size - 0.04f, 0.02f, size - 0.04f));
        const int dashesPerSide = 6;
        float edge = size * 0.5f - 0.45f;
        float step = (edge * 2f) / dashesPerSide;
        int n = 0;
        for (int i = 0; i < dashesPerSide; i++)
        {
            float along = -edge + step * (i + 0.5f);
            float len = step * 0.55f;
            ModelBuilder.Part(p, "Dash" + n++, PrimitiveShape.Box, "PlaceholderDash", V(along, 0.025f, edge), V(len, 0.02f, 0.18f));
            ModelBuilder.Part(p, "Dash" + n++, PrimitiveShape.Box, "PlaceholderDash", V(along, 0.025f, -edge), V(len, 0.02f, 0.18f));
            ModelBuilder.Part(p, "Dash" + n++, PrimitiveShape.Box, "PlaceholderDash", V(edge, 0.025f, along), V(0.18f, 0.02f, len));
            ModelBuilder.Part(p, "Dash" + n++, PrimitiveShape.Box, "PlaceholderDash", V(-edge, 0.025f, along), V(0.18f, 0.02f, len));
        }
        return p.GameObject;
    }
}

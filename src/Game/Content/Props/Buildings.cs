/*
 * Assembles two static props from primitive parts under a root pivot that stands at ground level.
 * Each builder registers the prop materials first, because the parts refer to them by name, then
 * places parts in the root's local space and returns the root for the caller to position. Captions
 * are WorldText components on their own pivots above the structure, so they can be found by child
 * name and changed separately from the geometry.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The zoo's buildings: the shop kiosk and the ticket arch. Both open towards −Z (the camera's side); their
/// names hang as world texts, "Label" on the kiosk and "GameName" on the arch.
/// </summary>
public static class Buildings
{
    /// <summary>
    /// The text shown on the arch; GameNameName below is the name of the object that carries it.
    /// </summary>
    public const string GameTitle = "Rerodazuvev";
    public const string LabelName = "Label", GameNameName = "GameName";

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A kiosk about 3 × 3 with a striped awning over its counter.</summary>
    public static GameObject Kiosk(Transform? parent, string label = "SHOP", string name = "Kiosk")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "Walls", PrimitiveShape.Box, "KioskWall", V(0, 1.2f, 0.2f), V(3f, 2.4f, 2.6f), castShadow: true);
        ModelBuilder.Part(root, "Counter", PrimitiveShape.Box, "TableWood", V(0, 0.9f, -1.2f), V(2.6f, 0.12f, 0.5f));
        // The wall's front face is at z = -1.1 and this pane's at -1.11, just far enough forward
        // to show.
        ModelBuilder.Part(root, "Window", PrimitiveShape.Box, "Black", V(0, 1.5f, -1.09f), V(2.2f, 1f, 0.04f));
        // Five strips of 0.6 cover the 3-unit wall exactly, from -1.5 to 1.5. Even indices take
        // the roof colour, so both ends match.
        for (int i = 0; i < 5; i++)
            ModelBuilder.Part(root, "Awning" + i, PrimitiveShape.Box, i % 2 == 0 ? "KioskRoof" : "KioskStripe",
                V(-1.2f + i * 0.6f, 2.25f, -1.45f), V(0.6f, 0.06f, 1.0f), V(-20, 0, 0));
        // Centre 3.0 less half the height of 1.2 rests the roof on the wall top at 2.4; moving one
        // means moving the other.
        ModelBuilder.Part(root, "Roof", PrimitiveShape.Cone, "KioskRoof", V(0, 3.0f, 0.2f), V(3.8f, 1.2f, 3.4f));
        var label_ = ModelBuilder.Pivot(root, LabelName, V(0, 3.9f, 0));
        var text = label_.AddComponent<WorldText>();
        text.Text = label;
        text.FontSize = 30f;
        text.ReferenceDistance = 16f;
        return root.GameObject;
    }

    /// <summary>The entrance arch: two pillars and a beam spanning <paramref name="width"/>, the game's name above it.</summary>
    public static GameObject TicketGate(Transform? parent, float width = 6f, string name = "TicketGate")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        // Pillar centres stand at half the width, so the clear opening is narrower: a width of 6
        // leaves 5.3 between the pillars.
        float x = width * 0.5f;
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            ModelBuilder.Part(root, "Pillar" + side, PrimitiveShape.Box, "GateStone", V(sx * x, 1.6f, 0), V(0.7f, 3.2f, 0.7f), castShadow: true);
            ModelBuilder.Part(root, "PillarCap" + side, PrimitiveShape.Cone, "KioskRoof", V(sx * x, 3.55f, 0), V(0.9f, 0.7f, 0.9f));
            // The offset of 1.0 is half a pillar (0.35) plus half a booth (0.65), so they touch
            // without overlapping. With the default width the whole gate is 9.3 across.
            ModelBuilder.Part(root, "Booth" + side, PrimitiveShape.Box, "KioskWall", V(sx * (x + 1.0f), 0.8f, 0), V(1.3f, 1.6f, 1.3f));
        }
        // The beam ends at the pillar centres, where the thicker pillars hide its ends.
        ModelBuilder.Part(root, "Beam", PrimitiveShape.Box, "GateBanner", V(0, 3.0f, 0), V(width, 0.7f, 0.4f));
        // Overlaps the beam's underside by 0.02 and stands 0.02 proud of its front, so the two
        // faces don't coincide. Clearance underneath is 2.57.
        ModelBuilder.Part(root, "BeamTrim", PrimitiveShape.Box, "HelipadMark", V(0, 2.62f, -0.01f), V(width, 0.1f, 0.42f));
        var title = ModelBuilder.Pivot(root, GameNameName, V(0, 3.9f, 0));
        var text = title.AddComponent<WorldText>();
        text.Text = GameTitle;
        text.FontSize = 40f;
        text.ReferenceDistance = 18f;
        text.Color = Color.FromHex("#FFE27A");
        text.OutlineColor = new Color(0.1f, 0.2f, 0.45f, 0.9f);
        return root.GameObject;
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>A banknote: a small green slab (0.5 × 0.06 × 0.26) with a lighter band, centred on its origin.</summary>
public static class BillModel
{
    public const float Thickness = 0.06f;

    public static GameObject Build(Transform? parent, string name = "Bill")
    {
        PropMaterials.Register();
        var bill = ModelBuilder.Part(parent, name, PrimitiveShape.Box, "BillGreen", Vector3.Zero, new Vector3(0.5f, Thickness, 0.26f));
        // The band is a child of the scaled note, so its numbers are fractions of the note.
        ModelBuilder.Part(bill.Transform, "Band", PrimitiveShape.Box, "BillLight", new Vector3(0, 0.05f, 0), new Vector3(0.3f, 1f, 1.02f));
        return bill;
    }
}

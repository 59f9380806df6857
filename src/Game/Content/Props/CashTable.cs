using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The table beside an enclosure where the visitors' gold waits as a pile of bills. Its child "BillsHolder"
/// holds the bills "Bill0", "Bill1" ... stacked from the bottom up (child 0 at the bottom), all shown.
/// </summary>
public static class CashTable
{
    public const string BillsHolderName = "BillsHolder";
    public const float TopHeight = 0.75f;
    /// <summary>The table top's width, thickness and depth.</summary>
    public static readonly Vector3 TopSize = new(1.3f, 0.08f, 0.9f);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static GameObject Build(Transform? parent, int bills = 10, string name = "CashTable")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "Top", PrimitiveShape.Box, "TableWood", V(0, TopHeight - 0.04f, 0), TopSize, castShadow: true);
        foreach (var (n, x, z) in new[] { ("LegFL", -0.55f, 0.35f), ("LegFR", 0.55f, 0.35f), ("LegBL", -0.55f, -0.35f), ("LegBR", 0.55f, -0.35f) })
            ModelBuilder.Part(root, n, PrimitiveShape.Box, "FencePost", V(x, (TopHeight - 0.08f) * 0.5f, z), V(0.08f, TopHeight - 0.08f, 0.08f));
        var holder = ModelBuilder.Pivot(root, BillsHolderName, V(0, TopHeight, 0)).Transform;
        for (int i = 0; i < bills; i++)
        {
            var bill = BillModel.Build(holder, "Bill" + i);
            // Two side-by-side stacks, slightly askew, so the pile reads as a heap of money.
            bill.Transform.LocalPosition = V(i % 2 == 0 ? -0.27f : 0.27f, (i / 2) * BillModel.Thickness + BillModel.Thickness * 0.5f, 0);
            bill.Transform.LocalRotation = MathUtil.Euler(0, (i * 37 % 11) - 5f, 0);
        }
        return root.GameObject;
    }
}

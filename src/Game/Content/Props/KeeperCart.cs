using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The keeper's cart: a small open buggy, nose towards +Z, standing on its wheels on y = 0. Its tub is open above
/// the seat, where the riding keeper sits (<see cref="SeatTop"/>), and low enough for the camera to see the keeper.
/// </summary>
public static class KeeperCart
{
    public const string CartName = "Cart";

    /// <summary>The top of the seat in the cart's space: where the riding keeper's feet are put.</summary>
    public static readonly Vector3 SeatTop = new(0f, 0.5f, -0.2f);

    /// <summary>The cart's footprint, centred on its origin.</summary>
    public static readonly Vector2 Footprint = new(1.5f, 2.3f);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static GameObject Build(Transform? parent = null, string name = CartName)
    {
        Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "Chassis", PrimitiveShape.Box, "CartBody", V(0, 0.38f, 0), V(1.3f, 0.24f, 2.1f), castShadow: true);
        ModelBuilder.Part(root, "Hood", PrimitiveShape.Box, "CartBody", V(0, 0.62f, 0.72f), V(1.2f, 0.3f, 0.62f));
        ModelBuilder.Part(root, "Bumper", PrimitiveShape.Box, "CartTrim", V(0, 0.38f, 1.1f), V(1.4f, 0.14f, 0.12f));
        ModelBuilder.Part(root, "BumperBack", PrimitiveShape.Box, "CartTrim", V(0, 0.38f, -1.1f), V(1.4f, 0.14f, 0.12f));
        ModelBuilder.Part(root, "SideL", PrimitiveShape.Box, "CartBody", V(-0.6f, 0.62f, -0.3f), V(0.1f, 0.3f, 1.2f));
        ModelBuilder.Part(root, "SideR", PrimitiveShape.Box, "CartBody", V(0.6f, 0.62f, -0.3f), V(0.1f, 0.3f, 1.2f));
        ModelBuilder.Part(root, "Seat", PrimitiveShape.Box, "CartSeat", V(0, 0.5f, -0.35f), V(0.9f, 0.1f, 0.6f));
        ModelBuilder.Part(root, "SeatBack", PrimitiveShape.Box, "CartSeat", V(0, 0.85f, -0.7f), V(0.9f, 0.6f, 0.12f), V(-10, 0, 0));
        ModelBuilder.Part(root, "Column", PrimitiveShape.Cylinder, "CartTrim", V(0, 0.85f, 0.3f), V(0.06f, 0.4f, 0.06f), V(-30, 0, 0));
        ModelBuilder.Part(root, "SteeringWheel", PrimitiveShape.Cylinder, "CartTrim", V(0, 1.03f, 0.2f), V(0.36f, 0.04f, 0.36f), V(-30, 0, 0));
        ModelBuilder.Part(root, "LampL", PrimitiveShape.Sphere, "LampGlow", V(-0.42f, 0.66f, 1.04f), V(0.16f, 0.16f, 0.08f));
        ModelBuilder.Part(root, "LampR", PrimitiveShape.Sphere, "LampGlow", V(0.42f, 0.66f, 1.04f), V(0.16f, 0.16f, 0.08f));
        foreach (var (wheel, x, z) in new[] { ("WheelFL", -0.66f, 0.68f), ("WheelFR", 0.66f, 0.68f), ("WheelBL", -0.66f, -0.68f), ("WheelBR", 0.66f, -0.68f) })
        {
            ModelBuilder.Part(root, wheel, PrimitiveShape.Cylinder, "CartTyre", V(x, 0.28f, z), V(0.56f, 0.2f, 0.56f), V(0, 0, 90), castShadow: true);
            ModelBuilder.Part(root, wheel + "Hub", PrimitiveShape.Cylinder, "CartTrim", V(x * 1.12f, 0.28f, z), V(0.24f, 0.04f, 0.24f), V(0, 0, 90));
        }
        return root.GameObject;
    }

    private static void Register()
    {
        PropMaterials.Register();
        Materials.GetOrCreate("CartBody", Color.FromHex("#3FA7E0"));
        Materials.GetOrCreate("CartTrim", Color.FromHex("#4B5563"));
        Materials.GetOrCreate("CartSeat", Color.FromHex("#F7D44C"));
        Materials.GetOrCreate("CartTyre", Color.FromHex("#2B2F36"));
    }
}

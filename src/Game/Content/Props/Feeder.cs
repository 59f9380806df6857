using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The enclosure's feeding trough. Its first child is the food pile "FoodPile", standing at
/// <see cref="FoodPilePosition"/> on the trough's inner floor with its pivot at its bottom, so scaling it on Y by
/// the fill level lowers the food into the trough. The food kinds are "meat", "hay", "fish", "fruit", "bamboo".
/// </summary>
public static class Feeder
{
    public const string FoodPileName = "FoodPile";
    /// <summary>Where the pile stands inside the trough (the feeder places its own pile there too).</summary>
    public static readonly Vector3 FoodPilePosition = new(-0.015f, 0.08f, 0.012f);
    /// <summary>Height of a full pile above its pivot.</summary>
    public const float FullPileHeight = 0.4f;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A trough about 1.6 × 0.8, 0.5 high, with a full pile of <paramref name="food"/>.</summary>
    public static GameObject Build(Transform? parent, string food = "hay", string name = "Feeder")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        var pile = FoodPile(root, food);
        pile.Transform.LocalPosition = FoodPilePosition;
        ModelBuilder.Part(root, "Floor", PrimitiveShape.Box, "TroughDark", V(0, 0.04f, 0), V(1.6f, 0.08f, 0.8f), castShadow: true);
        ModelBuilder.Part(root, "WallFront", PrimitiveShape.Box, "Trough", V(0, 0.25f, 0.37f), V(1.6f, 0.42f, 0.08f));
        ModelBuilder.Part(root, "WallBack", PrimitiveShape.Box, "Trough", V(0, 0.25f, -0.37f), V(1.6f, 0.42f, 0.08f));
        ModelBuilder.Part(root, "WallLeft", PrimitiveShape.Box, "Trough", V(-0.77f, 0.25f, 0), V(0.08f, 0.42f, 0.8f));
        ModelBuilder.Part(root, "WallRight", PrimitiveShape.Box, "Trough", V(0.77f, 0.25f, 0), V(0.08f, 0.42f, 0.8f));
        return root.GameObject;
    }

    /// <summary>One piece of <paramref name="food"/> the size of a fist, as it rains into the trough; its pivot at its middle.</summary>
    public static GameObject FoodPiece(Transform? parent, string food = "hay")
    {
        PropMaterials.Register();
        var piece = ModelBuilder.Pivot(parent, "FoodPiece", Vector3.Zero).Transform;
        switch (food)
        {
            case "meat":
                ModelBuilder.Part(piece, "Steak", PrimitiveShape.Sphere, "FoodMeat", Vector3.Zero, V(0.22f, 0.12f, 0.18f));
                ModelBuilder.Part(piece, "Bone", PrimitiveShape.Sphere, "FoodMeatBone", V(0.08f, 0.04f, 0), V(0.2f, 0.05f, 0.05f));
                break;
            case "fish":
                ModelBuilder.Part(piece, "Fish", PrimitiveShape.Sphere, "FoodFish", Vector3.Zero, V(0.26f, 0.1f, 0.08f));
                break;
            case "fruit":
                ModelBuilder.Part(piece, "Fruit", PrimitiveShape.Sphere, "FoodFruitRed", Vector3.Zero, V(0.16f, 0.16f, 0.16f));
                break;
            case "bamboo":
                ModelBuilder.Part(piece, "Cane", PrimitiveShape.Box, "FoodBamboo", Vector3.Zero, V(0.3f, 0.07f, 0.07f));
                break;
            default:
                ModelBuilder.Part(piece, "Tuft", PrimitiveShape.Box, "FoodHay", Vector3.Zero, V(0.24f, 0.06f, 0.1f));
                break;
        }
        return piece.GameObject;
    }

    /// <summary>
    /// A full pile of <paramref name="food"/> on its own (the template the feeder copies), its pivot at its bottom
    /// centre, <see cref="FullPileHeight"/> tall, the size of the trough's inside. Its parts carry no rotation, so
    /// squashing the pile on Y squashes every part with it.
    /// </summary>
    public static GameObject FoodPile(Transform? parent, string food = "hay")
    {
        PropMaterials.Register();
        var pile = ModelBuilder.Pivot(parent, FoodPileName, Vector3.Zero).Transform;
        float h = FullPileHeight;
        switch (food)
        {
            case "meat":
                ModelBuilder.Part(pile, "Base", PrimitiveShape.Box, "FoodMeat", V(0, h * 0.3f, 0), V(1.4f, h * 0.6f, 0.62f));
                for (int i = 0; i < 4; i++)
                {
                    float x = -0.48f + i * 0.32f;
                    ModelBuilder.Part(pile, "Steak" + i, PrimitiveShape.Sphere, "FoodMeat", V(x, h * 0.72f, (i % 2 - 0.5f) * 0.2f), V(0.34f, h * 0.5f, 0.3f));
                    if (i % 2 == 0) ModelBuilder.Part(pile, "Bone" + i, PrimitiveShape.Sphere, "FoodMeatBone", V(x + 0.12f, h * 0.85f, 0.05f), V(0.34f, 0.07f, 0.07f));
                }
                break;
            case "fish":
                ModelBuilder.Part(pile, "Base", PrimitiveShape.Box, "FoodFish", V(0, h * 0.3f, 0), V(1.4f, h * 0.6f, 0.62f));
                for (int i = 0; i < 4; i++)
                    ModelBuilder.Part(pile, "Fish" + i, PrimitiveShape.Sphere, "FoodFish", V(-0.45f + i * 0.3f, h * 0.75f, (i % 2 - 0.5f) * 0.18f),
                        V(0.46f, h * 0.4f, 0.16f));
                break;
            case "fruit":
                ModelBuilder.Part(pile, "Base", PrimitiveShape.Box, "FoodFruitYellow", V(0, h * 0.3f, 0), V(1.4f, h * 0.6f, 0.62f));
                for (int i = 0; i < 5; i++)
                    ModelBuilder.Part(pile, "Fruit" + i, PrimitiveShape.Sphere, i % 2 == 0 ? "FoodFruitRed" : "FoodFruitYellow",
                        V(-0.52f + i * 0.26f, h * 0.75f, (i % 2 - 0.5f) * 0.2f), V(0.26f, h * 0.5f, 0.26f));
                break;
            case "bamboo":
                for (int i = 0; i < 5; i++)
                    ModelBuilder.Part(pile, "Cane" + i, PrimitiveShape.Box, i % 2 == 0 ? "FoodBamboo" : "BambooKnot",
                        V(0, h * (0.125f + i * 0.1875f), -0.22f + (i % 3) * 0.22f), V(1.4f, h * 0.25f, 0.14f));
                break;
            default:
                ModelBuilder.Part(pile, "Base", PrimitiveShape.Box, "FoodHay", V(0, h * 0.35f, 0), V(1.44f, h * 0.7f, 0.64f));
                ModelBuilder.Part(pile, "Mound", PrimitiveShape.Sphere, "FoodHay", V(0, h * 0.7f, 0), V(1.3f, h * 0.6f, 0.56f));
                ModelBuilder.Part(pile, "Tuft", PrimitiveShape.Sphere, "FoodHayDark", V(0.3f, h * 0.82f, 0.05f), V(0.5f, h * 0.36f, 0.36f));
                break;
        }
        return pile.GameObject;
    }
}

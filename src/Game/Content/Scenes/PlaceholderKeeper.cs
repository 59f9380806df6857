/*
 * Assembles a standing figure about 2.14 units tall from primitives, with the soles at height 0
 * and the face towards +Z. The outer pivot carries the position and tag and is what callers
 * receive, while an inner Body pivot holds all the visible parts. PlaceholderBiomeScene adds the
 * walker to the outer object and hands its transform to the camera.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>A keeper-like figure made of primitives: boots, trousers, shirt, arms, head, hat.</summary>
public static class PlaceholderKeeper
{
    public static GameObject Build(Transform? parent, Vector3 position)
    {
        var keeper = ModelBuilder.Pivot(parent, "Keeper", position);
        keeper.Tag = "Player";
        // With every part under this pivot, the figure can be moved or tilted as a whole without
        // changing the keeper's own transform.
        var body = ModelBuilder.Pivot(keeper.Transform, "Body", Vector3.Zero).Transform;
        // Skin is fetched without a colour to create it from, unlike the clothes, so it has to be
        // registered already.
        var skin = Materials.Get("Skin");
        var shirt = Materials.GetOrCreate("KeeperShirt", Color.FromHex("#4E9F5A"));
        var trousers = Materials.GetOrCreate("KeeperTrousers", Color.FromHex("#C9A46A"));
        var boots = Materials.GetOrCreate("KeeperBoots", Color.FromHex("#5A3B26"));
        var hat = Materials.GetOrCreate("KeeperHat", Color.FromHex("#E8C25A"));

        ModelBuilder.Part(body, "LegLeft", PrimitiveShape.Capsule, trousers, new Vector3(-0.17f, 0.38f, 0f), new Vector3(0.24f, 0.72f, 0.24f));
        ModelBuilder.Part(body, "LegRight", PrimitiveShape.Capsule, trousers, new Vector3(0.17f, 0.38f, 0f), new Vector3(0.24f, 0.72f, 0.24f));
        ModelBuilder.Part(body, "BootLeft", PrimitiveShape.Box, boots, new Vector3(-0.17f, 0.07f, 0.05f), new Vector3(0.24f, 0.14f, 0.36f));
        ModelBuilder.Part(body, "BootRight", PrimitiveShape.Box, boots, new Vector3(0.17f, 0.07f, 0.05f), new Vector3(0.24f, 0.14f, 0.36f));
        ModelBuilder.Part(body, "Torso", PrimitiveShape.Capsule, shirt, new Vector3(0f, 1.05f, 0f), new Vector3(0.62f, 0.8f, 0.42f), castShadow: true);
        // The 12 degree tilt swings the arm's lower end outwards to about (-0.49, 0.70), where the
        // left hand is placed; the right side mirrors it. Move arm and hand together.
        ModelBuilder.Part(body, "ArmLeft", PrimitiveShape.Capsule, shirt, new Vector3(-0.42f, 1.02f, 0f), new Vector3(0.18f, 0.66f, 0.18f), new Vector3(0f, 0f, -12f));
        ModelBuilder.Part(body, "ArmRight", PrimitiveShape.Capsule, shirt, new Vector3(0.42f, 1.02f, 0f), new Vector3(0.18f, 0.66f, 0.18f), new Vector3(0f, 0f, 12f));
        ModelBuilder.Part(body, "HandLeft", PrimitiveShape.Sphere, skin, new Vector3(-0.5f, 0.68f, 0f), new Vector3(0.17f, 0.17f, 0.17f));
        ModelBuilder.Part(body, "HandRight", PrimitiveShape.Sphere, skin, new Vector3(0.5f, 0.68f, 0f), new Vector3(0.17f, 0.17f, 0.17f));
        ModelBuilder.Part(body, "Head", PrimitiveShape.Sphere, skin, new Vector3(0f, 1.68f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        // At z = 0.25, the head's radius, the nose is centred on the front of the face.
        ModelBuilder.Part(body, "Nose", PrimitiveShape.Sphere, skin, new Vector3(0f, 1.66f, 0.25f), new Vector3(0.1f, 0.1f, 0.1f));
        ModelBuilder.Part(body, "EyeLeft", PrimitiveShape.Sphere, "Black", new Vector3(-0.1f, 1.74f, 0.22f), new Vector3(0.07f, 0.08f, 0.05f));
        ModelBuilder.Part(body, "EyeRight", PrimitiveShape.Sphere, "Black", new Vector3(0.1f, 1.74f, 0.22f), new Vector3(0.07f, 0.08f, 0.05f));
        // The head's top is at 1.93, so the brim, from 1.875 to 1.925, cuts through it and the hat
        // sits without a gap.
        ModelBuilder.Part(body, "HatBrim", PrimitiveShape.Cylinder, hat, new Vector3(0f, 1.9f, 0f), new Vector3(0.8f, 0.05f, 0.8f));
        ModelBuilder.Part(body, "HatTop", PrimitiveShape.Cylinder, hat, new Vector3(0f, 2.02f, 0f), new Vector3(0.46f, 0.24f, 0.46f));
        return keeper;
    }
}

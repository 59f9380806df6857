/*
 * Builds simple animals out of primitives under a single pivot that carries the position and yaw.
 * Parts are laid out with the feet at height 0 and the head towards +Z, so the caller's yaw turns
 * the whole animal. Both builders derive the leg corners from a loop index and return the pivot
 * object.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>Stand-in animals for the placeholder scenes, until the animal models arrive.</summary>
public static class PlaceholderAnimals
{
    public static GameObject Elephant(Transform? parent, Vector3 position, float yaw)
    {
        // Materials are looked up by name, so an animal that needs another shade should use a new
        // name, not a new colour under this one.
        var grey = Materials.GetOrCreate("ElephantGrey", Color.FromHex("#9AA3AD"));
        var ear = Materials.GetOrCreate("ElephantEar", Color.FromHex("#C7A3A8"));
        var ivory = Materials.GetOrCreate("Ivory", Color.FromHex("#FFF8E6"));
        var e = ModelBuilder.Pivot(parent, "Elephant", position, new Vector3(0f, yaw, 0f));
        var t = e.Transform;
        ModelBuilder.Part(t, "Body", PrimitiveShape.Sphere, grey, new Vector3(0f, 1.45f, 0f), new Vector3(1.8f, 1.5f, 2.5f), castShadow: true);
        for (int i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the side and its half picks front or back: 0 is front
            // left, 1 front right, 2 back left, 3 back right. Legs reach from 0 to 0.9, above the
            // body's underside at 0.7, which hides the joint.
            float x = i % 2 == 0 ? -0.5f : 0.5f, z = i < 2 ? 0.7f : -0.7f;
            ModelBuilder.Part(t, "Leg" + i, PrimitiveShape.Cylinder, grey, new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.9f, 0.5f));
        }
        ModelBuilder.Part(t, "Head", PrimitiveShape.Sphere, grey, new Vector3(0f, 2.0f, 1.35f), new Vector3(1.15f, 1.1f, 1.0f));
        ModelBuilder.Part(t, "TrunkTop", PrimitiveShape.Capsule, grey, new Vector3(0f, 1.6f, 1.85f), new Vector3(0.32f, 0.9f, 0.32f), new Vector3(25f, 0f, 0f));
        ModelBuilder.Part(t, "TrunkTip", PrimitiveShape.Capsule, grey, new Vector3(0f, 1.0f, 2.05f), new Vector3(0.25f, 0.6f, 0.25f), new Vector3(-10f, 0f, 0f));
        // Each ear is a cylinder only 0.08 thick, tipped 80 degrees to stand almost upright. The
        // right ear mirrors the left by negating x and both the Y and Z angles; change them
        // together.
        ModelBuilder.Part(t, "EarLeft", PrimitiveShape.Cylinder, ear, new Vector3(-0.7f, 2.05f, 1.1f), new Vector3(1.0f, 0.08f, 1.1f), new Vector3(0f, 20f, 80f));
        ModelBuilder.Part(t, "EarRight", PrimitiveShape.Cylinder, ear, new Vector3(0.7f, 2.05f, 1.1f), new Vector3(1.0f, 0.08f, 1.1f), new Vector3(0f, -20f, -80f));
        ModelBuilder.Part(t, "TuskLeft", PrimitiveShape.Cone, ivory, new Vector3(-0.3f, 1.55f, 1.9f), new Vector3(0.14f, 0.5f, 0.14f), new Vector3(110f, 0f, 0f));
        ModelBuilder.Part(t, "TuskRight", PrimitiveShape.Cone, ivory, new Vector3(0.3f, 1.55f, 1.9f), new Vector3(0.14f, 0.5f, 0.14f), new Vector3(110f, 0f, 0f));
        ModelBuilder.Part(t, "EyeLeft", PrimitiveShape.Sphere, "Black", new Vector3(-0.42f, 2.2f, 1.72f), new Vector3(0.1f, 0.12f, 0.1f));
        ModelBuilder.Part(t, "EyeRight", PrimitiveShape.Sphere, "Black", new Vector3(0.42f, 2.2f, 1.72f), new Vector3(0.1f, 0.12f, 0.1f));
        ModelBuilder.Part(t, "Tail", PrimitiveShape.Capsule, grey, new Vector3(0f, 1.4f, -1.3f), new Vector3(0.1f, 0.6f, 0.1f), new Vector3(-30f, 0f, 0f));
        return e;
    }

    public static GameObject Giraffe(Transform? parent, Vector3 position, float yaw)
    {
        var coat = Materials.GetOrCreate("GiraffeCoat", Color.FromHex("#F2B84B"));
        var spots = Materials.GetOrCreate("GiraffeSpots", Color.FromHex("#A8642B"));
        var g = ModelBuilder.Pivot(parent, "Giraffe", position, new Vector3(0f, yaw, 0f));
        var t = g.Transform;
        // A capsule is long in Y, so the 90 degree turn about X lays the body along Z.
        ModelBuilder.Part(t, "Body", PrimitiveShape.Capsule, coat, new Vector3(0f, 1.9f, 0f), new Vector3(0.9f, 1.9f, 0.9f), new Vector3(90f, 0f, 0f), castShadow: true);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.28f : 0.28f, z = i < 2 ? 0.6f : -0.6f;
            ModelBuilder.Part(t, "Leg" + i, PrimitiveShape.Cylinder, coat, new Vector3(x, 0.8f, z), new Vector3(0.2f, 1.6f, 0.2f));
        }
        // The 20 degree tilt carries the neck's upper end to about (0, 4.13, 1.13), next to the
        // head's centre at (0, 4.15, 1.2). A new neck length or angle means moving the head and
        // horns as well.
        ModelBuilder.Part(t, "Neck", PrimitiveShape.Capsule, coat, new Vector3(0f, 3.1f, 0.75f), new Vector3(0.36f, 2.2f, 0.36f), new Vector3(20f, 0f, 0f));
        ModelBuilder.Part(t, "Head", PrimitiveShape.Capsule, coat, new Vector3(0f, 4.15f, 1.2f), new Vector3(0.38f, 0.8f, 0.38f), new Vector3(80f, 0f, 0f));
        ModelBuilder.Part(t, "HornLeft", PrimitiveShape.Cylinder, spots, new Vector3(-0.1f, 4.45f, 1.0f), new Vector3(0.07f, 0.25f, 0.07f));
        ModelBuilder.Part(t, "HornRight", PrimitiveShape.Cylinder, spots, new Vector3(0.1f, 4.45f, 1.0f), new Vector3(0.07f, 0.25f, 0.07f));
        // Spots alternate sides while moving forward by 0.3, and cycle through three heights so
        // they look scattered. For i = 3 the spot is at (0.42, 1.9, 0.3).
        for (int i = 0; i < 5; i++)
            ModelBuilder.Part(t, "Spot" + i, PrimitiveShape.Sphere, spots, new Vector3((i % 2 == 0 ? -0.42f : 0.42f), 1.9f + (i % 3) * 0.15f, -0.6f + i * 0.3f), new Vector3(0.1f, 0.3f, 0.3f));
        return g;
    }
}

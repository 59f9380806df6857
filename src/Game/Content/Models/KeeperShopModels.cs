/*
 * Builds each accessory as one pivot, named after its item, with primitive parts as children, so
 * moving or toggling the pivot affects the whole model. AddHats and AddBodyItems share no state
 * and can run in either order, each needing only its parent transform. Positions are local to that
 * parent, so the two sets of heights are not comparable. "HatStraw" and "HatBrown" are material
 * names that PeopleMaterials.Register creates.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// The keeper's accessories sold only in the shop, in the keeper's toy style (a few primitives, flat bright
/// colours): hats under the head's holder, binoculars and a parrot under the body's. Each model is named after
/// its item and starts hidden.
/// </summary>
public static class KeeperShopModels
{
    /// <summary>
    /// These must match the pivot names in AddHats exactly; the items from AddBodyItems are not
    /// listed.
    /// </summary>
    public static readonly string[] HeadItems = { "StrawHat", "ChefHat", "VikingHelmet", "BunnyEars" };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void AddHats(Transform hats)
    {
        var straw = ModelBuilder.Pivot(hats, "StrawHat", V(0, 0.15f, 0)).Transform;
        ModelBuilder.Part(straw, "Brim", PrimitiveShape.Cylinder, "HatStraw", Vector3.Zero, V(0.62f, 0.025f, 0.62f));
        ModelBuilder.Part(straw, "Top", PrimitiveShape.Cylinder, "HatStraw", V(0, 0.07f, 0), V(0.3f, 0.14f, 0.3f));
        // Slightly wider than the crown (0.31 against 0.3), so the band stands 0.005 proud instead
        // of flickering in the same surface.
        ModelBuilder.Part(straw, "Band", PrimitiveShape.Cylinder, "Red", V(0, 0.025f, 0), V(0.31f, 0.04f, 0.31f));

        var chef = ModelBuilder.Pivot(hats, "ChefHat", V(0, 0.14f, 0)).Transform;
        ModelBuilder.Part(chef, "Band", PrimitiveShape.Cylinder, "White", V(0, 0.04f, 0), V(0.33f, 0.1f, 0.33f));
        // The puff's underside is at 0.2 - 0.13 = 0.07, below the band's top at 0.09, so no gap
        // shows.
        ModelBuilder.Part(chef, "Puff", PrimitiveShape.Sphere, "White", V(0, 0.2f, 0), V(0.38f, 0.26f, 0.38f));

        var viking = ModelBuilder.Pivot(hats, "VikingHelmet", V(0, 0.08f, 0)).Transform;
        ModelBuilder.Part(viking, "Dome", PrimitiveShape.Sphere, "Stone", V(0, 0.02f, 0), V(0.38f, 0.3f, 0.38f));
        ModelBuilder.Part(viking, "Rim", PrimitiveShape.Cylinder, "HatBrown", V(0, -0.04f, 0), V(0.39f, 0.05f, 0.39f));
        // A positive Z turn leans the tip towards -X, so the left horn takes +35 and the right
        // -35. The base lands near x = -0.15, inside the dome's 0.19 radius, which hides the
        // joint.
        ModelBuilder.Part(viking, "HornL", PrimitiveShape.Cone, "White", V(-0.21f, 0.1f, 0), V(0.07f, 0.2f, 0.07f), V(0, 0, 35));
        ModelBuilder.Part(viking, "HornR", PrimitiveShape.Cone, "White", V(0.21f, 0.1f, 0), V(0.07f, 0.2f, 0.07f), V(0, 0, -35));

        var bunny = ModelBuilder.Pivot(hats, "BunnyEars", V(0, 0.14f, 0)).Transform;
        ModelBuilder.Part(bunny, "Band", PrimitiveShape.Cylinder, "Pink", V(0, 0.01f, 0), V(0.3f, 0.03f, 0.3f));
        ModelBuilder.Part(bunny, "EarL", PrimitiveShape.Capsule, "White", V(-0.08f, 0.17f, 0), V(0.08f, 0.3f, 0.05f), V(0, 0, 10));
        ModelBuilder.Part(bunny, "EarR", PrimitiveShape.Capsule, "White", V(0.08f, 0.17f, 0), V(0.08f, 0.3f, 0.05f), V(0, 0, -10));
        // Shares the ear's tilt, and its front reaches z = 0.03 against the ear's 0.025, so the
        // pink shows only in front.
        ModelBuilder.Part(bunny, "InnerL", PrimitiveShape.Capsule, "Pink", V(-0.08f, 0.17f, 0.02f), V(0.04f, 0.22f, 0.02f), V(0, 0, 10));
        ModelBuilder.Part(bunny, "InnerR", PrimitiveShape.Capsule, "Pink", V(0.08f, 0.17f, 0.02f), V(0.04f, 0.22f, 0.02f), V(0, 0, -10));
    }

    public static void AddBodyItems(Transform extras)
    {
        var binoculars = ModelBuilder.Pivot(extras, "Binoculars", V(0, 1.2f, 0.19f)).Transform;
        // The 90 degree X turn lays the tube's length along Z.
        ModelBuilder.Part(binoculars, "TubeL", PrimitiveShape.Cylinder, "Black", V(-0.045f, 0, 0), V(0.07f, 0.12f, 0.07f), V(90, 0, 0));
        ModelBuilder.Part(binoculars, "TubeR", PrimitiveShape.Cylinder, "Black", V(0.045f, 0, 0), V(0.07f, 0.12f, 0.07f), V(90, 0, 0));
        ModelBuilder.Part(binoculars, "Strap", PrimitiveShape.Box, "HatBrown", V(0, 0.14f, -0.02f), V(0.2f, 0.02f, 0.02f));

        var parrot = ModelBuilder.Pivot(extras, "Parrot", V(0.26f, 1.52f, 0)).Transform;
        ModelBuilder.Part(parrot, "Body", PrimitiveShape.Capsule, "Green", V(0, 0.1f, 0), V(0.12f, 0.2f, 0.12f));
        ModelBuilder.Part(parrot, "Head", PrimitiveShape.Sphere, "Red", V(0, 0.23f, 0.02f), V(0.1f, 0.1f, 0.1f));
        // Turned to point along +Z; its base at z = 0.05 is sunk into the head, whose front is at
        // 0.07.
        ModelBuilder.Part(parrot, "Beak", PrimitiveShape.Cone, "Yellow", V(0, 0.22f, 0.08f), V(0.04f, 0.06f, 0.04f), V(90, 0, 0));
        ModelBuilder.Part(parrot, "Tail", PrimitiveShape.Box, "Blue", V(0, 0.0f, -0.08f), V(0.06f, 0.14f, 0.03f), V(-30, 0, 0));
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// The visitors' ferry, about 7 long and 3 wide, its bow towards +Z and its waterline at y = 0 (the hull
/// reaches 0.5 below). Passengers stand on the deck at "Seat0" … "Seat3" (two by two in front of the cabin,
/// on the deck's top); "Deck" groups the deck.
/// </summary>
public static class Boat
{
    public const int SeatCount = SavedKeys.BoatSeats;
    public const float DeckHeight = 0.75f;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static string SeatName(int i) => "Seat" + i;

    public static GameObject Build(Transform? parent, string name = "Boat")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "HullLow", PrimitiveShape.Box, "BoatHullLow", V(0, -0.2f, -0.2f), V(2.8f, 0.6f, 6.0f));
        ModelBuilder.Part(root, "Hull", PrimitiveShape.Box, "BoatHull", V(0, 0.35f, -0.2f), V(3.0f, 0.8f, 6.0f), castShadow: true);
        ModelBuilder.Part(root, "Bow", PrimitiveShape.Cylinder, "BoatHull", V(0, 0.2f, 2.8f), V(3.0f, 1.1f, 1.8f));
        var deck = ModelBuilder.Pivot(root, "Deck", V(0, DeckHeight, 0)).Transform;
        ModelBuilder.Part(deck, "Planks", PrimitiveShape.Box, "BoatDeck", V(0, 0.02f, 0.1f), V(2.7f, 0.06f, 6.2f));
        ModelBuilder.Part(deck, "Cabin", PrimitiveShape.Box, "BoatCabin", V(0, 0.7f, -2.2f), V(2.2f, 1.4f, 1.5f), castShadow: true);
        ModelBuilder.Part(deck, "CabinWindow", PrimitiveShape.Box, "HeliGlass", V(0, 0.95f, -1.44f), V(1.8f, 0.45f, 0.04f));
        ModelBuilder.Part(deck, "Roof", PrimitiveShape.Box, "BoatRoof", V(0, 1.47f, -2.2f), V(2.5f, 0.14f, 1.8f));
        ModelBuilder.Part(deck, "Funnel", PrimitiveShape.Cylinder, "BoatHull", V(0, 1.9f, -2.4f), V(0.45f, 0.8f, 0.45f));
        ModelBuilder.Part(deck, "RailL", PrimitiveShape.Box, "BoatCabin", V(-1.4f, 0.4f, 0.4f), V(0.08f, 0.08f, 4.4f));
        ModelBuilder.Part(deck, "RailR", PrimitiveShape.Box, "BoatCabin", V(1.4f, 0.4f, 0.4f), V(0.08f, 0.08f, 4.4f));
        ModelBuilder.Part(deck, "Lifebuoy", PrimitiveShape.Cylinder, "SignRed", V(1.12f, 0.8f, -1.43f), V(0.4f, 0.06f, 0.4f), V(90, 0, 0));
        for (int i = 0; i < SeatCount; i++)
            ModelBuilder.Pivot(deck, SeatName(i), V(i % 2 == 0 ? -0.65f : 0.65f, 0.05f, i < 2 ? 0.9f : -0.5f));
        return root.GameObject;
    }

    /// <summary>
    /// A pier of planks from its origin towards +Z for <paramref name="length"/> units, its deck top at
    /// <paramref name="deckTop"/> (the floors' height by default), on posts standing in the water.
    /// </summary>
    public static GameObject Jetty(Transform? parent, float length = 10f, float width = 2.4f, float deckTop = 1f, string name = "Jetty")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        ModelBuilder.Part(root, "Deck", PrimitiveShape.Box, "JettyWood", V(0, deckTop - 0.1f, length * 0.5f), V(width, 0.2f, length), castShadow: true);
        int pairs = Math.Max(2, (int)(length / 2.5f) + 1);
        for (int i = 0; i < pairs; i++)
        {
            float z = length * i / (pairs - 1);
            ModelBuilder.Part(root, "PostL" + i, PrimitiveShape.Cylinder, "JettyPost", V(-width * 0.5f + 0.1f, deckTop * 0.5f - 0.5f, z), V(0.22f, deckTop + 1f, 0.22f));
            ModelBuilder.Part(root, "PostR" + i, PrimitiveShape.Cylinder, "JettyPost", V(width * 0.5f - 0.1f, deckTop * 0.5f - 0.5f, z), V(0.22f, deckTop + 1f, 0.22f));
        }
        for (int i = 1; i < (int)(length / 1.2f); i++)
            ModelBuilder.Part(root, "Gap" + i, PrimitiveShape.Box, "JettyPost", V(0, deckTop - 0.002f, i * 1.2f), V(width - 0.02f, 0.01f, 0.05f));
        return root.GameObject;
    }
}

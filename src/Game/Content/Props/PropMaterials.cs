/*
 * Holds the table of named colours that prop builders refer to by string and turns it into engine
 * materials. Builders call Register before making parts; the first call in the process walks the
 * table and later calls return early. Get does that registration itself before looking a name up,
 * while Picture creates or reuses a white textured material without going through the table.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>The scenery's colours, registered once before the first prop is built; and materials that show a picture.</summary>
public static class PropMaterials
{
    /// <summary>
    /// Shared by the whole process and never set back to false, so building another scene does not
    /// walk the table again.
    /// </summary>
    [ProcessWide("the props' materials are registered once")]
    private static bool registered;
    private static readonly object gate = new();

    /// <summary>
    /// The names are the keys that builders pass as strings to ModelBuilder.Part, so a renamed
    /// entry needs each of its uses changed too, and the compiler will not point them out. Entries
    /// with equal colours, such as Trough and FencePost, stay separate so that one can be
    /// recoloured alone.
    /// </summary>
    public static readonly (string Name, string Hex)[] Palette =
    {
        ("FenceWood", "#D8B47A"), ("FencePost", "#A8703F"), ("Acacia", "#9BBF3E"), ("AcaciaTrunk", "#8A5A36"),
        ("TreeRound", "#4FA84A"), ("TreeRoundLight", "#79C65B"), ("Pine", "#2E7D4F"), ("PineDark", "#1F5E3B"), ("PalmLeaf", "#3FAF5A"),
        ("PalmTrunk", "#B98A55"), ("SnowCap", "#F5FAFF"), ("Fern", "#5DBB3A"), ("FernDark", "#3E8E2A"), ("Bamboo", "#8CC63F"),
        ("BambooKnot", "#5E9A2A"), ("RockGrey", "#9A9892"), ("RockDark", "#77756F"), ("RockRed", "#A8533A"), ("RockIce", "#BFE3F2"),
        ("Bush", "#4E9F3D"), ("BushLight", "#6CBF4A"), ("FlowerRed", "#E24B4B"), ("FlowerYellow", "#F7D44C"), ("FlowerPink", "#F28BB5"),
        ("FlowerWhite", "#FBFBF5"), ("Soil", "#7A5233"), ("BenchWood", "#C0803F"), ("Metal", "#5B6470"), ("LampGlow", "#FFF2A8"),
        ("BinGreen", "#3F8F55"), ("Trough", "#A8703F"), ("TroughDark", "#7A4E2B"), ("FoodMeat", "#C8553D"), ("FoodMeatBone", "#F6EEDC"),
        ("FoodHay", "#F2CD5C"), ("FoodHayDark", "#D4A93A"), ("FoodFish", "#7FB6DB"), ("FoodFruitRed", "#E24B4B"), ("FoodFruitYellow", "#F7D44C"),
        ("FoodBamboo", "#8CC63F"), ("SignBoard", "#FBF6EA"), ("SignPost", "#8A5A36"), ("SignRed", "#E0504A"), ("TableWood", "#B9773E"),
        ("BillGreen", "#5CBF60"), ("BillLight", "#A6E6A2"), ("FloorGrass", "#7CC35A"), ("FloorGrassSide", "#5E9E43"),
        ("FloorPath", "#EAD3A2"), ("FloorPathEdge", "#CDB07A"), ("FloorSand", "#F0D9A0"), ("FloorSnow", "#F1F6FB"), ("FloorJungle", "#3FAE5A"),
        ("FloorVolcanic", "#6B4A40"), ("PlaceholderSand", "#E9D6A6"), ("PlaceholderDash", "#FFFFFF"), ("BoatHull", "#E0504A"),
        ("BoatHullLow", "#2F4E7A"), ("BoatDeck", "#C89A5E"), ("BoatCabin", "#F7F4EE"), ("BoatRoof", "#3F8FD8"), ("JettyWood", "#B07A45"),
        ("JettyPost", "#7A4E2B"), ("HeliBody", "#F2B53A"), ("HeliGlass", "#BFE6F5"), ("HeliDark", "#4B5563"), ("HelipadConcrete", "#B7BCC2"),
        ("HelipadMark", "#F7D44C"), ("KioskWall", "#F7EBD3"), ("KioskRoof", "#E0504A"), ("KioskStripe", "#FBFBF5"), ("GateStone", "#D9C9A6"),
        ("GateBanner", "#3F8FD8"), ("IslandSand", "#F0D9A0"), ("IslandShore", "#D9BE86"), ("Sea", "#3E9FE0"), ("Lava", "#F2662A"),
    };

    public static void Register()
    {
        lock (gate)
        {
            // The test and the set share one lock, so when several threads arrive together just
            // one goes on to the loop.
            if (registered) return;
            registered = true;
        }
        foreach (var (name, hex) in Palette) Materials.GetOrCreate(name, Color.FromHex(hex));
    }

    public static Material Get(string name)
    {
        // Registering here lets a caller ask for a palette name before any prop has been built.
        Register();
        return Materials.Get(name);
    }

    /// <summary>A shared white material showing the picture at <paramref name="path"/> ("FoodSprites/meat"), named "Picture:" + path.</summary>
    public static Material Picture(string path) => Materials.GetOrCreate("Picture:" + path, Color.White, path);
}

/*
 * Supplies the shared materials for the zoo's ground, signs, fences, furniture and water, plus a
 * set of materials and a tree style for each themed area. The properties and the area lookup go
 * through one private helper that turns a fixed name and a hex colour into a material. Nothing is
 * stored in this class: each read asks the material registry again by name. Scenery code takes a
 * single material for a common piece, or an area's whole look to build trees and bushes that match
 * their surroundings.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The zoo's materials: the island, the plots and their signs, and one palette per themed area (savanna sand
/// and acacia green, forest greens and bark, jungle greens and teal, arctic white and ice blue, prehistoric
/// volcanic reds and ferns, and a farm of meadow green and barn red).
/// </summary>
public static class ZooPalette
{
    /// <summary>
    /// An expression-bodied property, like those below it, so each read calls Get again instead of
    /// returning a field. Code that needs the material many times can keep the result in a local.
    /// </summary>
    public static Material Sand => Get("IslandSand", "#EED8A4");
    public static Material WetSand => Get("IslandWetSand", "#D8BD85");
    public static Material IslandGrass => Get("IslandGrass", "#86C35E");
    public static Material Paving => Get("Paving", "#E9D9B4");
    public static Material PavingAlt => Get("PavingAlt", "#E1CFA6");
    public static Material PlazaTile => Get("PlazaTile", "#F0E2C2");
    public static Material Verge => Get("Verge", "#74BC52");
    public static Material GardenGrass => Get("GardenGrass", "#96D36C");
    public static Material PlaceholderDash => Get("PlaceholderDash", "#F6E7BE");
    public static Material SignPost => Get("SignPost", "#8A5A36");
    public static Material SignBoard => Get("SignBoard", "#FFF6DF");

    /// <summary>The plank under an enclosure plot's price sign, in the tint of its animals' badges.</summary>
    public static Material EnclosurePlank(ZooArea area) => Get("EnclosurePlank" + area, Catalogue.ContentCatalogue.SceneryOf(area).BadgeBackdrop);
    public static Material Coin => Get("SignCoin", "#F5C542");
    public static Material Padlock => Get("Padlock", "#7D8794");
    public static Material PadlockBody => Get("PadlockBody", "#F2B33D");
    public static Material Fence => Get("EnclosureFence", "#C9945A");
    public static Material FenceDark => Get("EnclosureFenceDark", "#9A6A3C");
    public static Material Trough => Get("FeederTrough", "#7A4E2B");
    public static Material Warning => Get("SignWarning", "#E24B4B");
    public static Material Deck => Get("JettyDeck", "#B9844F");
    public static Material DeckPost => Get("JettyPost", "#7A5233");
    public static Material Sea => Get("ZooSea", "#3E9FE0");
    public static Material SeaSwell => Get("ZooSeaSwell", "#8CCBF0");
    public static Material Water => Get("PondWater", "#5DB6EA");
    public static Material Bench => Get("BenchWood", "#B07A45");
    public static Material Metal => Get("LampMetal", "#4B5563");
    public static Material LampGlow => Get("LampGlow", "#FFF1B8");
    public static Material Roof => Get("KioskRoof", "#E2574C");
    public static Material RoofStripe => Get("KioskStripe", "#FFF6EA");
    public static Material Wall => Get("KioskWall", "#F6E8CF");
    public static Material Asphalt => Get("HelipadAsphalt", "#5B6170");
    public static Material PadMark => Get("HelipadMark", "#F7F4EA");
    public static Material PadRing => Get("HelipadRing", "#F2C94C");
    public static Material Flowers => Get("FlowerRed", "#EF6A6A");
    public static Material FlowersAlt => Get("FlowerYellow", "#F7D44C");
    public static Material Soil => Get("FlowerSoil", "#8A5C3A");

    /// <summary>
    /// Pairs an area's six materials with its tree style. The six are passed by position and share
    /// one type, so two swapped colours still compile and only show up on screen. The second leaf
    /// colour is also the top of layered trees: the arctic look puts ArcticSnow (#FFFFFF) there,
    /// which gives its pines their white tips. The last arm serves the farm and also catches a
    /// value that has no arm of its own, so a newly added area gets farm colours and round trees
    /// until it is listed here.
    /// </summary>
    public static AreaLook For(ZooArea area) => area switch
    {
        ZooArea.Savana => new AreaLook(Get("SavanaGround", "#E7C77F"), Get("SavanaLeaves", "#8DB048"), Get("SavanaLeavesAlt", "#A9BF55"),
            Get("SavanaTrunk", "#8C6239"), Get("SavanaRock", "#C98F4E"), Get("SavanaOchre", "#E39B3C"), TreeStyle.Acacia),
        ZooArea.Forest => new AreaLook(Get("ForestGround", "#5F9B45"), Get("ForestLeaves", "#2F7A3B"), Get("ForestLeavesAlt", "#3F8F43"),
            Get("ForestBark", "#6B4429"), Get("ForestRock", "#8A8A84"), Get("ForestMushroom", "#D9544A"), TreeStyle.Pine),
        ZooArea.Jungle => new AreaLook(Get("JungleGround", "#4FA35A"), Get("JungleLeaves", "#22A25A"), Get("JungleTeal", "#1FA59A"),
            Get("JungleTrunk", "#7A5A35"), Get("JungleRock", "#6F8F7E"), Get("JungleFlower", "#F25C9A"), TreeStyle.Palm),
        ZooArea.Arctic => new AreaLook(Get("ArcticGround", "#EEF6FB"), Get("ArcticPine", "#3C7F6B"), Get("ArcticSnow", "#FFFFFF"),
            Get("ArcticBark", "#6E5A4A"), Get("ArcticIce", "#A9DCF2"), Get("ArcticBlue", "#6CB7E6"), TreeStyle.SnowPine),
        ZooArea.Jurassic => new AreaLook(Get("JurassicGround", "#9C6B4E"), Get("JurassicFern", "#5E9E3A"), Get("JurassicFernAlt", "#7DB347"),
            Get("JurassicTrunk", "#5A3C2A"), Get("JurassicRock", "#7A3B32"), Get("JurassicLava", "#E0542E"), TreeStyle.Fern),
        _ => new AreaLook(Get("FarmGround", "#8CCB5E"), Get("FarmLeaves", "#5DB04A"), Get("FarmLeavesAlt", "#7CC35A"),
            Get("FarmTrunk", "#8A5A36"), Get("FarmHay", "#E9C45A"), Get("FarmBarn", "#C8473D"), TreeStyle.Round),
    };

    /// <summary>
    /// The name is the key of the lookup, so it has to stay unique to one colour. That is why
    /// EnclosurePlank appends the area to its name: each area's plank has its own tint and needs
    /// its own entry. The hex string is parsed on each call, even when the material already exists.
    /// </summary>
    private static Material Get(string name, string hex) => Materials.GetOrCreate(name, Color.FromHex(hex));
}

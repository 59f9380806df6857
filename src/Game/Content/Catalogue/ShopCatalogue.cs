using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>
/// The keeper's wardrobe in shop order: ten skins (a shirt colour, most with a hat of their own) and twenty-one
/// accessories for the head, the face and the body. Free entries are owned from the start; "video" entries are
/// earned by watching a rewarded video. Each tile shows the picture "ShopSprites/" + the entry's name.
/// </summary>
public static class ShopCatalogue
{
    public const string DEFAULT_SKIN = "SkinRanger";
    public const string SPRITE_PREFIX = "ShopSprites/";
    /// <summary>The skins a new player picks from, all free.</summary>
    public static readonly string[] FIRST_SKIN_CHOICES = { "SkinRanger", "SkinLifeguard", "SkinSailor" };

    /// <summary>A price that means "unlocked by a rewarded video".</summary>
    private const int Video = -1;

    private static readonly (string Name, string Item, AccesoryType Type, int Price)[] accessoryRows =
    {
        ("HatSafari", "SafariCap", AccesoryType.HEAD, 0),
        ("HatBeanie", "Beanie", AccesoryType.HEAD, 300),
        ("HatStraw", "StrawHat", AccesoryType.HEAD, 600),
        ("HatCowboy", "CowboyHat", AccesoryType.HEAD, 800),
        ("HatParty", "PartyHat", AccesoryType.HEAD, 900),
        ("HatPirate", "PirateHat", AccesoryType.HEAD, 2500),
        ("HatChef", "ChefHat", AccesoryType.HEAD, 5000),
        ("HatViking", "VikingHelmet", AccesoryType.HEAD, 15000),
        ("HatBunny", "BunnyEars", AccesoryType.HEAD, Video),
        ("HatCrown", "Crown", AccesoryType.HEAD, 75000),
        ("FaceGlasses", "Glasses", AccesoryType.FACE, 200),
        ("FaceSunglasses", "Sunglasses", AccesoryType.FACE, 400),
        ("FaceMoustache", "Moustache", AccesoryType.FACE, 1000),
        ("FaceBeard", "Beard", AccesoryType.FACE, 3000),
        ("FaceClownNose", "ClownNose", AccesoryType.FACE, Video),
        ("BodyScarf", "Scarf", AccesoryType.BODY, 700),
        ("BodyBackpack", "Backpack", AccesoryType.BODY, 1200),
        ("BodyBowTie", "BowTie", AccesoryType.BODY, 2000),
        ("BodyBinoculars", "Binoculars", AccesoryType.BODY, 3500),
        ("BodyCape", "Cape", AccesoryType.BODY, 20000),
        ("BodyParrot", "Parrot", AccesoryType.BODY, Video),
    };

    private static readonly (string Name, string Material, int Price, string? Hat, string[] HatMaterials)[] skinRows =
    {
        ("SkinRanger", "KeeperKhaki", 0, "HatSafari", []),
        ("SkinLifeguard", "KeeperRed", 0, null, []),
        ("SkinSailor", "KeeperBlue", 0, "HatBeanie", ["White", "HatBlue"]),
        ("SkinGardener", "KeeperGreen", 1500, "HatStraw", []),
        ("SkinChef", "KeeperWhite", 4000, "HatChef", []),
        ("SkinCandy", "KeeperPink", Video, "HatBunny", []),
        ("SkinViking", "KeeperBrown", 12000, "HatViking", []),
        ("SkinParty", "KeeperPurple", 25000, "HatParty", []),
        ("SkinNight", "KeeperBlack", Video, null, []),
        ("SkinRoyal", "KeeperGold", 50000, "HatCrown", []),
    };

    public static List<ScriptableShopAccesory> Accessories() => accessoryRows.Select(row => new ScriptableShopAccesory
    {
        name = row.Name,
        item = row.Item,
        accesoryType = row.Type,
        sprite = SPRITE_PREFIX + row.Name,
        price = Math.Max(0, row.Price),
        sellForRewardedVideo = row.Price == Video,
    }).ToList();

    /// <summary>The skins; their default hats are taken from <paramref name="accessories"/> (a fresh list when none).</summary>
    public static List<ScriptableShopSkin> Skins(IReadOnlyList<ScriptableShopAccesory>? accessories = null)
    {
        PeopleMaterials.Register();
        accessories ??= Accessories();
        return skinRows.Select(row => new ScriptableShopSkin
        {
            name = row.Name,
            item = Materials.Get(row.Material),
            sprite = SPRITE_PREFIX + row.Name,
            price = Math.Max(0, row.Price),
            sellForRewardedVideo = row.Price == Video,
            defaultAccesories = row.Hat is null ? new() : accessories.Where(a => a.name == row.Hat).ToList(),
            accesoryMaterials = row.HatMaterials.Select(Materials.Get).ToList(),
        }).ToList();
    }

    /// <summary>Every tile picture's name, skins first.</summary>
    public static IEnumerable<string> EntryNames => skinRows.Select(r => r.Name).Concat(accessoryRows.Select(r => r.Name));

    /// <summary>The shirt colour of a skin and the model of an accessory, by entry name, for the tile pictures.</summary>
    public static string? SkinMaterialOf(string name) => skinRows.FirstOrDefault(r => r.Name == name).Material;
    public static string? SkinHatOf(string name) => skinRows.FirstOrDefault(r => r.Name == name).Hat;
    /// <summary>The first material a skin lends its hat, if any.</summary>
    public static string? SkinHatColourOf(string name) => skinRows.FirstOrDefault(r => r.Name == name).HatMaterials?.FirstOrDefault();
    public static (string Item, AccesoryType Type)? AccessoryOf(string name)
    {
        foreach (var row in accessoryRows)
            if (row.Name == name) return (row.Item, row.Type);
        return null;
    }

    /// <summary>A scene's wardrobe: the catalogue on a <see cref="SkinManager"/> of its own (kept across loads; the newest wins).</summary>
    public static SkinManager BuildManager()
    {
        var go = new Engine.Core.GameObject("SkinManager");
        go.SetActive(false);
        var manager = go.AddComponent<SkinManager>();
        manager.playerAccessories = Accessories();
        manager.playerSkins = Skins(manager.playerAccessories);
        manager.defaultSkin = manager.playerSkins.First(s => s.name == DEFAULT_SKIN);
        go.SetActive(true);
        return manager;
    }
}

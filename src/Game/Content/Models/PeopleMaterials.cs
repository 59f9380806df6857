using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// The materials of visitors and the keeper. A visitor's body material names its gender, hair colour, shirt
/// colour and skin tone, for example "VisitorFemale_redhair_Green_Tan": the look logic reads the hair colour
/// from the lower-case "blondhair", "redhair", "brownhair" or "darkhair" in the name, and the model itself
/// (<see cref="BodyMaterialFollower"/>) reads the rest. Hair materials are "HairBlond", "HairRed", "HairBrown",
/// "HairDark", with "HairWhiteBase" as a hair style's second material.
/// </summary>
public static class PeopleMaterials
{
    public static readonly string[] HairColours = { "blond", "red", "brown", "dark" };
    public static readonly (string Name, string Hex)[] Shirts =
    {
        ("Blue", "#3F8FD8"), ("Red", "#E0504A"), ("Green", "#4CB050"), ("Orange", "#F39A3D"), ("Purple", "#9B6AD6"), ("Teal", "#2FB5A8"),
    };
    public static readonly (string Name, string Hex)[] SkinTones = { ("Light", "#F6CFAB"), ("Tan", "#D9A070"), ("Deep", "#8E5A3B") };

    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, string> hairHex = new(StringComparer.Ordinal)
    {
        ["blond"] = "#F2D27A",
        ["red"] = "#C8552E",
        ["brown"] = "#7A4A2A",
        ["dark"] = "#2C2426",
    };

    public const string HairWhiteBaseName = "HairWhiteBase";
    public const string KeeperKhakiName = "KeeperKhaki";

    [ProcessWide("the people's materials are registered once")]
    private static bool registered;
    private static readonly object gate = new();
    [ProcessWide("the people's materials, registered once")]
    private static List<Material> male = new(), female = new(), keeperSkins = new();

    public static IReadOnlyList<Material> MaleBodies { get { Register(); return male; } }
    public static IReadOnlyList<Material> FemaleBodies { get { Register(); return female; } }

    /// <summary>The keeper's skins (shirt colours); the first is the khaki uniform.</summary>
    public static IReadOnlyList<Material> KeeperSkins { get { Register(); return keeperSkins; } }

    public static Material Hair(string colour) { Register(); return Materials.Get("Hair" + Capital(colour)); }
    public static Material HairWhiteBase { get { Register(); return Materials.Get(HairWhiteBaseName); } }
    public static Material Skin(string tone) { Register(); return Materials.Get("Skin" + tone); }

    /// <summary>
    /// The hair material a body material's name asks for, tested in the look logic's order (blond, red, brown,
    /// dark), or null when the name names none.
    /// </summary>
    public static Material? HairFor(Material? body)
    {
        if (body is null) return null;
        Register();
        foreach (var colour in HairColours)
            if (body.Name.Contains(colour + "hair", StringComparison.Ordinal)) return Hair(colour);
        return null;
    }

    /// <summary>The skin tone named in a body material's name ("..._Tan"), the light tone when none.</summary>
    public static Material SkinFor(Material? body)
    {
        Register();
        if (body is not null)
            foreach (var (tone, _) in SkinTones)
                if (body.Name.EndsWith("_" + tone, StringComparison.Ordinal)) return Skin(tone);
        return Skin(SkinTones[0].Name);
    }

    public static bool IsFemale(Material? body) => body is not null && body.Name.StartsWith("VisitorFemale", StringComparison.Ordinal);

    public static void Register()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        foreach (var (colour, hex) in hairHex) Materials.GetOrCreate("Hair" + Capital(colour), Color.FromHex(hex));
        Materials.GetOrCreate(HairWhiteBaseName, Color.FromHex("#F4F1EA"));
        foreach (var (tone, hex) in SkinTones) Materials.GetOrCreate("Skin" + tone, Color.FromHex(hex));
        Materials.GetOrCreate("PeopleTrousers", Color.FromHex("#4B5563"));
        Materials.GetOrCreate("PeopleJeans", Color.FromHex("#3B5A85"));
        Materials.GetOrCreate("PeopleShoes", Color.FromHex("#3A3236"));
        Materials.GetOrCreate("PeopleEye", Color.FromHex("#24242A"));
        Materials.GetOrCreate("HatStraw", Color.FromHex("#E8C25A"));
        Materials.GetOrCreate("HatRed", Color.FromHex("#D9544A"));
        Materials.GetOrCreate("HatBlue", Color.FromHex("#3F6FB8"));
        Materials.GetOrCreate("HatBrown", Color.FromHex("#8A5A36"));
        Materials.GetOrCreate("GlassesFrame", Color.FromHex("#2A2A2E"));
        Materials.GetOrCreate("GlassesLens", Color.FromHex("#BFE6F5"));
        Materials.GetOrCreate("Sunglasses", Color.FromHex("#1A1A1E"));
        Materials.GetOrCreate("Gold", Color.FromHex("#F5C542"));

        var bodies = new List<Material>();
        int n = 0;
        foreach (var gender in new[] { "Male", "Female" })
        {
            var list = gender == "Male" ? male : female;
            foreach (var hair in HairColours)
                foreach (var (shirt, hex) in Shirts)
                {
                    // Each hair and shirt pair gets one skin tone, in turn, so every tone is common.
                    var tone = SkinTones[n++ % SkinTones.Length].Name;
                    var name = $"Visitor{gender}_{hair}hair_{shirt}_{tone}";
                    list.Add(Materials.GetOrCreate(name, Color.FromHex(hex)));
                }
        }
        keeperSkins.Add(Materials.GetOrCreate(KeeperKhakiName, Color.FromHex("#C8B27A")));
        foreach (var (name, hex) in new[] { ("KeeperRed", "#E0504A"), ("KeeperBlue", "#3F8FD8"), ("KeeperGreen", "#4CB050"),
                     ("KeeperPink", "#F28BB5"), ("KeeperBlack", "#34343A"), ("KeeperGold", "#F5C542"),
                     ("KeeperWhite", "#F2F0EA"), ("KeeperBrown", "#8A5A36"), ("KeeperPurple", "#9B6AD6") })
            keeperSkins.Add(Materials.GetOrCreate(name, Color.FromHex(hex)));
        Materials.GetOrCreate("KeeperTrousers", Color.FromHex("#8C7A4E"));
        Materials.GetOrCreate("KeeperBoots", Color.FromHex("#5E3B22"));
        Materials.GetOrCreate("KeeperCap", Color.FromHex("#9E8A55"));
    }

    private static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}

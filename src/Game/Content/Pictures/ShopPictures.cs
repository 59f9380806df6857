/*
 * Paints the shop's 128-pixel tile badges and its cart icon in code, and registers them with the
 * picture library beside a selected-button picture that the UI helper builds. Register hands the
 * library one delegate per path, and Paths yields the same set of keys, so the two must change
 * together. For a catalogue entry, Draw paints the round badge and then branches: an entry with an
 * accessory goes to Item, any other to Keeper. Keeper reuses Item at a smaller scale for the hat,
 * so one accessory drawing serves both kinds of tile. Shapes are painted back to front, which
 * makes the order of calls part of each drawing.
 */
using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Models;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>
/// The shop's tile pictures ("ShopSprites/SkinRanger", "ShopSprites/HatCowboy"), drawn like the animal badges:
/// a round badge with the keeper in the skin's colour and hat, or the accessory alone, big and simple.
/// </summary>
public static class ShopPictures
{
    /// <summary>
    /// Width and height of the badges and the cart. The drawing coordinates are written out for 128
    /// pixels, so changing this alone resizes the canvas without rescaling what is on it.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// The badge's middle, half of Size on both axes; it has to move if Size changes.
    /// </summary>
    private static readonly Vector2 C = new(64, 64);

    public const string ButtonSelected = "ShopSprites/ButtonSelected", Cart = "ShopSprites/Cart";

    /// <summary>
    /// Builds the key for a catalogue entry. Register, Paths and the name Draw gives its picture go
    /// through here, which keeps the three in agreement.
    /// </summary>
    public static string PathOf(string entry) => ShopCatalogue.SPRITE_PREFIX + entry;

    /// <summary>
    /// Passes delegates rather than finished pictures, so the drawing code runs when the library
    /// invokes them.
    /// </summary>
    public static void Register()
    {
        // This one comes out at the UI button's 96 by 64 pixels, not at Size.
        PictureLibrary.Register(ButtonSelected, () => Pictures.UiPictures.Button(ButtonSelected, "#F5A623", "#C27A0E"));
        PictureLibrary.Register(Cart, DrawCart);
        foreach (var name in ShopCatalogue.EntryNames)
        {
            string n = name;
            PictureLibrary.Register(PathOf(n), () => Draw(n));
        }
    }

    /// <summary>
    /// A lazy sequence: the catalogue's names are read again on each enumeration. A picture added
    /// to Register needs its path appended here as well.
    /// </summary>
    public static IEnumerable<string> Paths => ShopCatalogue.EntryNames.Select(PathOf).Append(ButtonSelected).Append(Cart);

    private static Picture DrawCart()
    {
        var pic = new Picture(Size, Size, Cart);
        PicturePainter.FillRoundedRect(pic, new Vector2(14, 50), new Vector2(114, 92), 14, Hex("#4FA3E8"));
        PicturePainter.FillRoundedRect(pic, new Vector2(30, 22), new Vector2(98, 30), 4, Hex("#F4F1EA"));
        // The uprights run from y 28 to 52, so they overlap both the bar (bottom at 30) and the
        // tray (top at 50) and leave no gap at either joint.
        PicturePainter.Line(pic, new Vector2(34, 28), new Vector2(34, 52), 5, Hex("#9AA0A6"));
        PicturePainter.Line(pic, new Vector2(94, 28), new Vector2(94, 52), 5, Hex("#9AA0A6"));
        PicturePainter.FillRoundedRect(pic, new Vector2(40, 56), new Vector2(76, 74), 6, Hex("#2F74B8"));
        // The wheels come last because they reach up to y 81 (96 - 15), over the tray's bottom
        // edge at 92.
        foreach (float x in new[] { 36f, 92f })
        {
            PicturePainter.FillCircle(pic, new Vector2(x, 96), 15, Hex("#2A2A2E"));
            PicturePainter.FillCircle(pic, new Vector2(x, 96), 6, Hex("#C3C7CC"));
        }
        return pic;
    }

    /// <summary>
    /// Paints a new picture on each call. An entry for which the catalogue has no accessory is
    /// taken to be a skin; there is no separate check that such a skin exists.
    /// </summary>
    public static Picture Draw(string entry)
    {
        // Has to stay ahead of the drawing, since Keeper and Item look their colours up by
        // material name.
        PeopleMaterials.Register();
        var pic = new Picture(Size, Size, PathOf(entry));
        var accessory = ShopCatalogue.AccessoryOf(entry);
        // Blue marks a keeper; accessories are tinted by where they are worn, with one shared
        // colour for types other than head and face.
        var backdrop = accessory is null ? Hex("#CFE8F7") : accessory.Value.Type switch
        {
            Scripts.Shared.AccesoryType.HEAD => Hex("#FBE3C0"),
            Scripts.Shared.AccesoryType.FACE => Hex("#DDF0D2"),
            _ => Hex("#EADDF5"),
        };
        // Three discs from back to front. The shadow sits 3 pixels lower and just touches the
        // bottom edge (64 + 3 + 61 = 128); the backdrop's radius of 55 inside the white 61 leaves
        // a 6-pixel rim.
        PicturePainter.FillCircle(pic, C + new Vector2(0, 3), 61, Hex("#8FA3B5"));
        PicturePainter.FillCircle(pic, C, 61, Hex("#FFFFFF"));
        PicturePainter.FillCircle(pic, C, 55, backdrop);
        if (accessory is null) Keeper(pic, entry);
        else Item(pic, accessory.Value.Item, C, 1f);
        return pic;
    }

    private static Color Of(string material) => Materials.Get(material).Color;

    private static void Keeper(Picture p, string skin)
    {
        // A skin without a material of its own wears khaki.
        var shirt = Of(ShopCatalogue.SkinMaterialOf(skin) ?? "KeeperKhaki");
        // The darker copy is 2 pixels wider on each side and 2 lower than the shirt painted over
        // it, so it shows as an outline at the sides and bottom.
        PicturePainter.FillRoundedRect(p, new Vector2(34, 78), new Vector2(94, 122), 18, Shade(shirt, 0.8f));
        PicturePainter.FillRoundedRect(p, new Vector2(36, 76), new Vector2(92, 120), 18, shirt);
        PicturePainter.FillCircle(p, new Vector2(64, 54), 24, Hex("#D9A070"));
        Eyes(p, new Vector2(64, 56), 9, 3.5f);
        PicturePainter.Arc(p, new Vector2(64, 60), 8, 2.5f, 200, 340, Hex("#7A4A2A"));
        var hat = ShopCatalogue.SkinHatOf(skin);
        // The hat goes on last to cover the top of the head. With no hat, or a hat name the
        // catalogue doesn't resolve to an accessory, the head stays bare. At 0.62 a straw hat's
        // brim radius of 50 becomes 31 pixels, still wider than the head's 24.
        if (hat is not null && ShopCatalogue.AccessoryOf(hat) is { } item)
            Item(p, item.Item, new Vector2(64, 40), 0.62f, ShopCatalogue.SkinHatColourOf(skin) is { } colour ? Of(colour) : null);
    }

    /// <summary>An accessory centred on <paramref name="c"/>, at <paramref name="k"/> times its badge size.</summary>
    private static void Item(Picture p, string item, Vector2 c, float k, Color? main = null)
    {
        // P places an offset from the item's centre, with y growing downwards, and S scales a
        // length. Route new coordinates, radii and line widths through them, or the shape will be
        // right on its own badge and wrong on a keeper. For the hat at (64, 40) and 0.62, P(0, 14)
        // gives (64, 48.68). Angles need no scaling.
        Vector2 P(float x, float y) => c + new Vector2(x, y) * k;
        float S(float v) => v * k;
        switch (item)
        {
            case "SafariCap":
                Ellipse(p, P(0, 2), S(34), S(24), Of("KeeperCap"));
                Ellipse(p, P(22, 14), S(24), S(7), Shade(Of("KeeperCap"), 0.85f));
                break;
            case "Beanie":
                // Of these cases, the beanie alone reads the main colour. Passing one also turns
                // the bobble from white to blue, even if the colour passed is the default red.
                var knit = main ?? Of("HatRed");
                Ellipse(p, P(0, 6), S(34), S(28), knit);
                PicturePainter.FillRoundedRect(p, P(-34, 14), P(34, 28), S(6), Shade(knit, 0.8f));
                PicturePainter.FillCircle(p, P(0, -24), S(10), main is null ? Of("White") : Of("HatBlue"));
                break;
            case "StrawHat":
                Ellipse(p, P(0, 14), S(50), S(12), Of("HatStraw"));
                PicturePainter.FillRoundedRect(p, P(-24, -16), P(24, 14), S(10), Of("HatStraw"));
                PicturePainter.FillRoundedRect(p, P(-24, 4), P(24, 12), S(2), Of("Red"));
                break;
            case "CowboyHat":
                Ellipse(p, P(0, 16), S(50), S(12), Of("HatBrown"));
                PicturePainter.FillRoundedRect(p, P(-22, -20), P(22, 16), S(12), Of("HatBrown"));
                PicturePainter.Line(p, P(-8, -20), P(8, -20), S(6), Shade(Of("HatBrown"), 0.7f));
                break;
            case "PartyHat":
                Triangle(p, P(0, -38), P(-24, 26), P(24, 26), Of("Pink"));
                PicturePainter.Line(p, P(-14, 6), P(14, 6), S(5), Of("Yellow"));
                PicturePainter.FillCircle(p, P(0, -38), S(9), Of("Yellow"));
                break;
            case "PirateHat":
                Ellipse(p, P(0, 4), S(46), S(22), Of("Black"));
                PicturePainter.FillCircle(p, P(0, 0), S(9), Of("White"));
                break;
            case "ChefHat":
                PicturePainter.FillRoundedRect(p, P(-24, 4), P(24, 28), S(4), Hex("#E6E3DC"));
                // The three puffs follow the band so that they cover its upper edge.
                PicturePainter.FillCircle(p, P(-16, -10), S(18), Of("White"));
                PicturePainter.FillCircle(p, P(16, -10), S(18), Of("White"));
                PicturePainter.FillCircle(p, P(0, -20), S(20), Of("White"));
                break;
            case "VikingHelmet":
                // The horns precede the dome, which hides their two inner corners and makes them
                // seem to grow out of it.
                Triangle(p, P(-30, 4), P(-48, -30), P(-20, -6), Of("White"));
                Triangle(p, P(30, 4), P(48, -30), P(20, -6), Of("White"));
                Ellipse(p, P(0, 6), S(32), S(26), Of("Stone"));
                PicturePainter.FillRoundedRect(p, P(-34, 18), P(34, 28), S(4), Of("HatBrown"));
                break;
            case "BunnyEars":
                // Negative degrees lean the left ear outwards and positive ones the right. Each
                // pink inner ear repeats its white ear's angle to stay aligned.
                Ellipse(p, P(-14, -12), S(10), S(30), Of("White"), -10);
                Ellipse(p, P(14, -12), S(10), S(30), Of("White"), 10);
                Ellipse(p, P(-14, -10), S(5), S(20), Of("Pink"), -10);
                Ellipse(p, P(14, -10), S(5), S(20), Of("Pink"), 10);
                PicturePainter.FillRoundedRect(p, P(-30, 18), P(30, 26), S(4), Of("Pink"));
                break;
            case "Crown":
                PicturePainter.FillRoundedRect(p, P(-30, 2), P(30, 24), S(3), Of("Gold"));
                // Five teeth centred at -24, -12, 0, 12 and 24. Each is 14 wide on a step of 12,
                // so neighbours overlap by 2, and their bases at y 4 sink into the band that
                // starts at 2.
                for (int i = -2; i <= 2; i++) Triangle(p, P(i * 12 - 7, 4), P(i * 12 + 7, 4), P(i * 12, -22), Of("Gold"));
                PicturePainter.FillCircle(p, P(0, 13), S(5), Of("Red"));
                break;
            case "Glasses":
            case "Sunglasses":
                // Both kinds share the frame and differ in lens material alone. The lenses are
                // inset by 4 on each side, leaving the frame visible as a border.
                var lens = item == "Glasses" ? Of("GlassesLens") : Of("Sunglasses");
                PicturePainter.FillRoundedRect(p, P(-40, -12), P(-6, 12), S(9), Of("GlassesFrame"));
                PicturePainter.FillRoundedRect(p, P(6, -12), P(40, 12), S(9), Of("GlassesFrame"));
                PicturePainter.FillRoundedRect(p, P(-36, -8), P(-10, 8), S(6), lens);
                PicturePainter.FillRoundedRect(p, P(10, -8), P(36, 8), S(6), lens);
                PicturePainter.Line(p, P(-6, -4), P(6, -4), S(4), Of("GlassesFrame"));
                break;
            case "Moustache":
                // The opposite tilts raise the outer tips, and the inner ends cross the middle
                // slightly, joining the halves.
                Ellipse(p, P(-16, 0), S(18), S(9), Of("HairBrown"), 15);
                Ellipse(p, P(16, 0), S(18), S(9), Of("HairBrown"), -15);
                break;
            case "Beard":
                Ellipse(p, P(0, 8), S(34), S(30), Of("HairBrown"));
                // The mouth is skin colour painted over the beard, not a hole, so it looks the
                // same on any backdrop.
                Ellipse(p, P(0, -6), S(16), S(8), Of("Skin"));
                break;
            case "ClownNose":
                PicturePainter.FillCircle(p, P(0, 0), S(26), Of("Red"));
                PicturePainter.FillCircle(p, P(-8, -8), S(7), Tint(Of("Red"), 0.6f));
                break;
            case "Scarf":
                PicturePainter.FillRoundedRect(p, P(-36, -14), P(36, 4), S(8), Of("Blue"));
                PicturePainter.FillRoundedRect(p, P(10, -6), P(26, 34), S(6), Shade(Of("Blue"), 0.85f));
                break;
            case "Backpack":
                PicturePainter.FillRoundedRect(p, P(-28, -30), P(28, 34), S(12), Of("Orange"));
                PicturePainter.FillRoundedRect(p, P(-18, 6), P(18, 28), S(6), Of("Yellow"));
                break;
            case "BowTie":
                Triangle(p, P(0, 0), P(-34, -20), P(-34, 20), Of("Red"));
                Triangle(p, P(0, 0), P(34, -20), P(34, 20), Of("Red"));
                PicturePainter.FillCircle(p, P(0, 0), S(8), Shade(Of("Red"), 0.8f));
                break;
            case "Binoculars":
                PicturePainter.FillRoundedRect(p, P(-32, -22), P(-4, 26), S(8), Of("Black"));
                PicturePainter.FillRoundedRect(p, P(4, -22), P(32, 26), S(8), Of("Black"));
                PicturePainter.FillCircle(p, P(-18, 16), S(9), Of("GlassesLens"));
                PicturePainter.FillCircle(p, P(18, 16), S(9), Of("GlassesLens"));
                break;
            case "Cape":
                PicturePainter.FillPolygon(p, new[] { P(-18, -34), P(18, -34), P(38, 36), P(-38, 36) }, Of("Red"));
                PicturePainter.FillRoundedRect(p, P(-20, -38), P(20, -28), S(4), Of("Gold"));
                break;
            case "Parrot":
                Ellipse(p, P(2, 10), S(20), S(30), Of("Green"), 10);
                PicturePainter.FillCircle(p, P(-2, -24), S(16), Of("Red"));
                Triangle(p, P(-16, -26), P(-30, -18), P(-14, -16), Of("Yellow"));
                Eye(p, P(-4, -28), S(4));
                PicturePainter.Line(p, P(8, 34), P(16, 46), S(8), Of("Blue"));
                break;
            default:
                // An item name with no case above still gets a picture, a gold star, instead of an
                // empty badge.
                PicturePainter.FillStar(p, c, S(30), S(14), Of("Gold"));
                break;
        }
    }
}

/*
 * Paints a square badge picture for an animal kind out of circles, ellipses, triangles, polygons
 * and thick lines. Draw lays down the rim and backdrop, then Face looks up the kind's face shape
 * in the catalogue and calls the matching painter from the painters table. Painters place features
 * as offsets from the centre C, with y growing downwards, so ears have negative y and chins
 * positive. Later shapes cover earlier ones, so the order of calls inside a painter decides what
 * stays visible. GamePictures.RegisterAll wraps Draw in a callback for each kind, and each call
 * fills a new Picture.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using static Rerodazuvev.Game.Content.Pictures.Paint;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>
/// The round animal icons ("AnimalSprites/lion"): a badge in the animal's colour with its face drawn on it,
/// each kind told apart by the shape of its head, ears, mane, trunk, horns, stripes or spots.
/// </summary>
public static class AnimalBadges
{
    /// <summary>
    /// Side of the badge in pixels. The coordinates in Draw and in the painters are plain numbers
    /// laid out for 128 and do not scale with it, so changing this alone would leave the badge
    /// off-centre or cut off.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Centre of the face, four pixels below the badge's own centre (64, 64), which leaves more
    /// room above for ears and horns. An ear tip at offset y -40 lands on y 28, well below the
    /// backdrop's top edge at 64 - 54 = 10.
    /// </summary>
    private static readonly Vector2 C = new(64, 68);

    /// <summary>The main colour of each kind's badge, by kind name, from the catalogue.</summary>
    public static readonly IReadOnlyDictionary<string, string> MainColours =
        ContentCatalogue.Kinds.ToDictionary(k => k.Entry.Name, k => k.BadgeColour, StringComparer.Ordinal);

    /// <summary>Background colour of the badge: the colour of the kind's home, its biome or the farm.</summary>
    private static Color Backdrop(string kind) => Hex(ContentCatalogue.Find(kind)?.Home.BadgeBackdrop ?? "#F8E7C8");

    /// <summary>
    /// Works from the outside in: shadow, rim, backdrop, sheen, then the face on top. The kind must
    /// be spelt as in the catalogue, in the same case, to get its colour. A kind missing from the
    /// catalogue still yields a badge: grey, on the default backdrop, with the Round face.
    /// </summary>
    public static Picture Draw(string kind)
    {
        // Builds the same string as GamePictures.AnimalPath, so the picture's name matches the
        // path it is registered under; change both together.
        var pic = new Picture(Size, Size, "AnimalSprites/" + kind.ToLowerInvariant());
        // The lookup is ordinal, so "lion" would miss "LION" and come out grey. The table is
        // filled once by ToDictionary, which throws if two catalogue kinds share a name.
        var main = MainColours.TryGetValue(kind, out var hex) ? Hex(hex) : Hex("#C0C0C0");
        var rim = Shade(main, 0.7f);
        // A light animal on a light rim would vanish: its rim takes a darker tone.
        if (main.R + main.G + main.B > 2.6f) rim = Hex("#8FA3B5");
        // Same radius as the rim but two pixels lower, so a thin darker crescent shows under the
        // badge once the rim covers the rest. Its lowest point is 66 + 61 = 127, the last pixel
        // row, so it cannot grow or move down without being cut.
        PicturePainter.FillCircle(pic, new Vector2(64, 66), 61, Shade(rim, 0.8f));
        PicturePainter.FillCircle(pic, new Vector2(64, 64), 61, rim);
        // Radius 54 inside the rim's 61 leaves a ring seven pixels wide.
        PicturePainter.FillCircle(pic, new Vector2(64, 64), 54, Backdrop(kind));
        // A half-transparent white sheen. It has to come after the backdrop, which would hide it,
        // and before the face, so that features lie over it.
        PicturePainter.Arc(pic, new Vector2(64, 64), 48, 4, 110, 160, new Color(1, 1, 1, 0.55f));
        Face(pic, kind, main);
        return pic;
    }

    /// <summary>
    /// The common signature that lets one table hold all the painters. Entries whose face looks the
    /// same for all its kinds discard the name.
    /// </summary>
    private delegate void FacePainter(Picture p, string kind, Color main);

    /// <summary>
    /// Dark tone for noses, and also for several nostrils, mouths and the camel's eyelids, so a
    /// change here shows on many faces.
    /// </summary>
    private static readonly Color Nose = Hex("#2A2426");
    /// <summary>
    /// Off-white shared by tusks, teeth, muzzles and the penguin's front.
    /// </summary>
    private static readonly Color Light = Hex("#F8F5EF");
    /// <summary>
    /// Muzzle tone of the giraffe and camel, and the chimpanzee's ears and face. Bear spells out
    /// the same value for its snout, so that one does not follow a change made here.
    /// </summary>
    private static readonly Color FaceSkin = Hex("#DDB48F");

    // Each kind's face shape is its catalogue row's; the cat, bear and dog faces tell their kinds apart by name.
    [ProcessWide("a table of the painters, never changed")]
    private static readonly Dictionary<BadgeFace, FacePainter> painters = new()
    {
        [BadgeFace.Elephant] = (p, _, main) => Elephant(p, main),
        [BadgeFace.Giraffe] = (p, _, main) => Giraffe(p, main),
        [BadgeFace.Gorilla] = (p, _, main) => Gorilla(p, main),
        [BadgeFace.Crocodile] = (p, _, main) => Crocodile(p, main),
        [BadgeFace.Cat] = (p, kind, main) => Cat(p, kind, main, Light, Nose),
        [BadgeFace.Bear] = (p, kind, main) => Bear(p, kind, main, Nose),
        [BadgeFace.Cow] = (p, _, main) => Cow(p, main),
        [BadgeFace.Deer] = (p, _, main) => Deer(p, main),
        [BadgeFace.Horse] = (p, _, main) => Horse(p, main),
        [BadgeFace.Canine] = (p, kind, main) => Canine(p, kind, main, Light, Nose),
        [BadgeFace.Camel] = (p, _, main) => Camel(p, main),
        [BadgeFace.Boar] = (p, _, main) => Boar(p, main),
        [BadgeFace.Penguin] = (p, _, main) => Penguin(p, main),
        [BadgeFace.Chimpanzee] = (p, _, main) => Chimpanzee(p, main),
        [BadgeFace.Snake] = (p, _, main) => Snake(p, main),
        [BadgeFace.Rhinoceros] = (p, _, main) => Rhinoceros(p, main),
        [BadgeFace.Hippo] = (p, _, main) => Hippo(p, main),
        [BadgeFace.Stegosaurus] = (p, _, main) => Stegosaurus(p, main),
        [BadgeFace.TRex] = (p, _, main) => TRex(p, main),
        [BadgeFace.Triceratops] = (p, _, main) => Triceratops(p, main),
        [BadgeFace.Velociraptor] = (p, _, main) => Velociraptor(p, main),
        [BadgeFace.Round] = (p, _, main) => Round(p, main),
    };

    /// <summary>
    /// A kind the catalogue does not know falls back to Round. A face shape that is in the
    /// catalogue but has no entry in painters throws KeyNotFoundException, so a new BadgeFace value
    /// needs an entry there before a kind uses it.
    /// </summary>
    private static void Face(Picture p, string kind, Color main) => painters[ContentCatalogue.Find(kind)?.Face ?? BadgeFace.Round](p, kind, main);

    /// <summary>
    /// The ears go first so the head covers their inner halves. The trunk is two lines joined at
    /// offset (0, 34), the second one thinner and bent to the right. The tusks start at x 7, just
    /// inside the trunk's half width of 7.5, so no gap shows between them.
    /// </summary>
    private static void Elephant(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(-30, -2), 22, 28, Hex("#B8A3A8"), -15);
        Ellipse(p, C + new Vector2(30, -2), 22, 28, Hex("#B8A3A8"), 15);
        PicturePainter.FillCircle(p, C + new Vector2(0, -6), 27, main);
        PicturePainter.Line(p, C + new Vector2(0, 4), C + new Vector2(0, 34), 15, main);
        PicturePainter.Line(p, C + new Vector2(0, 34), C + new Vector2(9, 42), 12, main);
        Triangle(p, C + new Vector2(-12, 8), C + new Vector2(-7, 10), C + new Vector2(-16, 24), Light);
        Triangle(p, C + new Vector2(12, 8), C + new Vector2(7, 10), C + new Vector2(16, 24), Light);
        Eyes(p, C + new Vector2(0, -12), 12, 4.5f);
    }

    /// <summary>
    /// Horns and ears are drawn before the head, which hides where they join it. The left spot, at
    /// (-11, -10) with radius 5, overlaps the left eye at (-10, -6), so the eyes must be drawn
    /// after the spots.
    /// </summary>
    private static void Giraffe(Picture p, Color main)
    {
        PicturePainter.Line(p, C + new Vector2(-9, -34), C + new Vector2(-11, -16), 5, Hex("#A3602A"));
        PicturePainter.Line(p, C + new Vector2(9, -34), C + new Vector2(11, -16), 5, Hex("#A3602A"));
        PicturePainter.FillCircle(p, C + new Vector2(-9, -35), 5, Hex("#5E3B22"));
        PicturePainter.FillCircle(p, C + new Vector2(9, -35), 5, Hex("#5E3B22"));
        Ellipse(p, C + new Vector2(-24, -12), 11, 6, main, 20);
        Ellipse(p, C + new Vector2(24, -12), 11, 6, main, -20);
        Ellipse(p, C + new Vector2(0, 0), 21, 27, main);
        PicturePainter.FillCircle(p, C + new Vector2(-11, -10), 5, Hex("#A3602A"));
        PicturePainter.FillCircle(p, C + new Vector2(13, -2), 4, Hex("#A3602A"));
        Ellipse(p, C + new Vector2(0, 18), 16, 12, FaceSkin);
        Eyes(p, C + new Vector2(0, -6), 10, 4f);
        Nostrils(p, C + new Vector2(0, 18), 6, Nose);
    }

    /// <summary>
    /// The brow bar repeats the head's colour over the top of the grey face, from y -14 to -6, so
    /// the face seems to begin under a heavy ridge. The eyes reach up to y -7 and must follow the
    /// bar, or it would clip them.
    /// </summary>
    private static void Gorilla(Picture p, Color main)
    {
        PicturePainter.FillCircle(p, C + new Vector2(-27, -2), 8, main);
        PicturePainter.FillCircle(p, C + new Vector2(27, -2), 8, main);
        Ellipse(p, C + new Vector2(0, -4), 28, 30, main);
        Ellipse(p, C + new Vector2(0, 6), 20, 19, Hex("#6A6A72"));
        PicturePainter.FillRoundedRect(p, C + new Vector2(-20, -14), C + new Vector2(20, -6), 4, main);
        Eyes(p, C + new Vector2(0, -3), 8, 4f, Hex("#5A3A22"));
        Nostrils(p, C + new Vector2(0, 8), 5, Nose);
        PicturePainter.Arc(p, C + new Vector2(0, 6), 10, 2.5f, 220, 320, Nose);
    }

    /// <summary>
    /// The eye spacing of 14 and height of -24 repeat the centres of the two bumps, so each eye
    /// sits in the middle of its bump; move them together.
    /// </summary>
    private static void Crocodile(Picture p, Color main)
    {
        PicturePainter.FillRoundedRect(p, C + new Vector2(-22, -10), C + new Vector2(22, 34), 10, main);
        Ellipse(p, C + new Vector2(0, -12), 26, 16, main);
        // Five teeth, eight pixels apart and six wide, which leaves gaps of two. For i = -2 the
        // base runs from x -19 to -13 and the point is at x -16.
        for (int i = -2; i <= 2; i++)
            Triangle(p, C + new Vector2(i * 8 - 3, 20), C + new Vector2(i * 8 + 3, 20), C + new Vector2(i * 8, 26), Light);
        PicturePainter.FillCircle(p, C + new Vector2(-14, -24), 9, main);
        PicturePainter.FillCircle(p, C + new Vector2(14, -24), 9, main);
        Eyes(p, C + new Vector2(0, -24), 14, 4.5f, Hex("#C9A227"));
        Nostrils(p, C + new Vector2(0, 30), 6, Hex("#3F6E2C"));
    }

    /// <summary>
    /// The dark patch lies off-centre around the left eye, so the eyes come after it. The horns and
    /// ears come before the head, which covers their inner ends.
    /// </summary>
    private static void Cow(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(-30, -10), 12, 6, main, 20);
        Ellipse(p, C + new Vector2(30, -10), 12, 6, main, -20);
        PicturePainter.Line(p, C + new Vector2(-16, -24), C + new Vector2(-28, -36), 6, Hex("#F0E6D2"));
        PicturePainter.Line(p, C + new Vector2(16, -24), C + new Vector2(28, -36), 6, Hex("#F0E6D2"));
        Ellipse(p, C + new Vector2(0, -2), 24, 28, main);
        Ellipse(p, C + new Vector2(-11, -12), 10, 8, Hex("#303036"), 30);
        Ellipse(p, C + new Vector2(0, 16), 19, 12, Hex("#F4A7B3"));
        Eyes(p, C + new Vector2(0, -6), 11, 4f);
        Nostrils(p, C + new Vector2(0, 17), 7, Hex("#B86A78"));
    }

    /// <summary>
    /// The antlers come first so that the ears and head are painted over them where they meet.
    /// </summary>
    private static void Deer(Picture p, Color main)
    {
        Antlers(p, Hex("#5E3B22"));
        Ellipse(p, C + new Vector2(-25, -6), 12, 6, main, 25);
        Ellipse(p, C + new Vector2(25, -6), 12, 6, main, -25);
        Ellipse(p, C + new Vector2(0, 2), 19, 26, main);
        Ellipse(p, C + new Vector2(0, 20), 11, 9, Light);
        Eyes(p, C + new Vector2(0, -2), 9, 4f);
        PicturePainter.FillCircle(p, C + new Vector2(0, 18), 4, Nose);
    }

    /// <summary>
    /// The muzzle is a darker shade of the kind's own colour, while the forelock is a fixed brown.
    /// The forelock goes on after the head because it hangs down over the forehead, from y -36 to
    /// -16.
    /// </summary>
    private static void Horse(Picture p, Color main)
    {
        var dark = Shade(main, 0.65f);
        Triangle(p, C + new Vector2(-16, -20), C + new Vector2(-6, -24), C + new Vector2(-14, -40), main);
        Triangle(p, C + new Vector2(16, -20), C + new Vector2(6, -24), C + new Vector2(14, -40), main);
        Ellipse(p, C + new Vector2(0, 0), 19, 30, main);
        Ellipse(p, C + new Vector2(0, -26), 9, 10, Hex("#5E3B22"));
        Ellipse(p, C + new Vector2(0, 20), 15, 12, dark);
        Eyes(p, C + new Vector2(0, -8), 11, 4f);
        Nostrils(p, C + new Vector2(0, 22), 6, Nose);
    }

    /// <summary>
    /// The two short lines at y -12 run across the top edge of the eyes, which are centred at y -8
    /// with radius 4, and give the camel its heavy lids. They must be drawn after the eyes to show.
    /// </summary>
    private static void Camel(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(-22, -16), 8, 5, main, 20);
        Ellipse(p, C + new Vector2(22, -16), 8, 5, main, -20);
        Ellipse(p, C + new Vector2(0, -2), 20, 28, main);
        Ellipse(p, C + new Vector2(0, -24), 14, 8, Hex("#B98545"));
        Ellipse(p, C + new Vector2(0, 16), 17, 13, FaceSkin);
        Eyes(p, C + new Vector2(0, -8), 10, 4f);
        PicturePainter.Line(p, C + new Vector2(-14, -12), C + new Vector2(-6, -12), 2.5f, Nose);
        PicturePainter.Line(p, C + new Vector2(6, -12), C + new Vector2(14, -12), 2.5f, Nose);
        Nostrils(p, C + new Vector2(0, 15), 6, Nose);
    }

    /// <summary>
    /// The tusks point upwards from y 14 to y -2. The snout is drawn after them and covers their
    /// inner corners at x 10, so they seem to grow from behind it.
    /// </summary>
    private static void Boar(Picture p, Color main)
    {
        var dark = Shade(main, 0.65f);
        Triangle(p, C + new Vector2(-26, -12), C + new Vector2(-12, -24), C + new Vector2(-30, -34), dark);
        Triangle(p, C + new Vector2(26, -12), C + new Vector2(12, -24), C + new Vector2(30, -34), dark);
        Ellipse(p, C + new Vector2(0, 0), 28, 26, main);
        Triangle(p, C + new Vector2(-16, 14), C + new Vector2(-10, 16), C + new Vector2(-20, -2), Light);
        Triangle(p, C + new Vector2(16, 14), C + new Vector2(10, 16), C + new Vector2(20, -2), Light);
        Ellipse(p, C + new Vector2(0, 12), 13, 10, Hex("#F4A7B3"));
        Nostrils(p, C + new Vector2(0, 12), 5, Hex("#9A5A64"));
        Eyes(p, C + new Vector2(0, -8), 11, 4f);
    }

    /// <summary>
    /// Three overlapping light ellipses form the white front. The upper two overlap by just four
    /// pixels around the middle, so a dark notch of the main colour stays between them above the
    /// beak.
    /// </summary>
    private static void Penguin(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(0, 2), 28, 32, main);
        Ellipse(p, C + new Vector2(-10, 4), 12, 16, Light);
        Ellipse(p, C + new Vector2(10, 4), 12, 16, Light);
        Ellipse(p, C + new Vector2(0, 18), 16, 14, Light);
        Eyes(p, C + new Vector2(0, -2), 10, 4f);
        Triangle(p, C + new Vector2(-8, 8), C + new Vector2(8, 8), C + new Vector2(0, 20), Hex("#F5A030"));
    }

    /// <summary>
    /// The bare face is two ellipses around the eyes joined to a wide one for the mouth, so the
    /// head's colour dips between the brows. The head must come before them and after the ears.
    /// </summary>
    private static void Chimpanzee(Picture p, Color main)
    {
        PicturePainter.FillCircle(p, C + new Vector2(-30, -2), 11, FaceSkin);
        PicturePainter.FillCircle(p, C + new Vector2(30, -2), 11, FaceSkin);
        PicturePainter.FillCircle(p, C + new Vector2(0, -4), 28, main);
        Ellipse(p, C + new Vector2(-9, -6), 11, 12, FaceSkin);
        Ellipse(p, C + new Vector2(9, -6), 11, 12, FaceSkin);
        Ellipse(p, C + new Vector2(0, 12), 18, 13, FaceSkin);
        Eyes(p, C + new Vector2(0, -6), 9, 4f);
        Nostrils(p, C + new Vector2(0, 6), 3, Nose);
        PicturePainter.Arc(p, C + new Vector2(0, 10), 9, 2.5f, 210, 330, Nose);
    }

    /// <summary>
    /// Built from the bottom up: coil, neck, bands, then the head over the top of the neck. The
    /// tongue is last, since it starts inside the head at y -2, crosses the upper band at y 8 and
    /// forks there.
    /// </summary>
    private static void Snake(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(0, 28), 34, 10, Shade(main, 0.85f));
        PicturePainter.FillRoundedRect(p, C + new Vector2(-10, -4), C + new Vector2(10, 30), 9, main);
        PicturePainter.Line(p, C + new Vector2(-9, 8), C + new Vector2(9, 8), 4, Hex("#F4D23A"));
        PicturePainter.Line(p, C + new Vector2(-9, 20), C + new Vector2(9, 20), 4, Hex("#F4D23A"));
        Ellipse(p, C + new Vector2(0, -14), 24, 17, main);
        Eyes(p, C + new Vector2(0, -20), 11, 4.5f, Hex("#1E1E22"));
        PicturePainter.Line(p, C + new Vector2(0, -2), C + new Vector2(0, 8), 3, Hex("#E0344B"));
        PicturePainter.Line(p, C + new Vector2(0, 8), C + new Vector2(-4, 13), 2.5f, Hex("#E0344B"));
        PicturePainter.Line(p, C + new Vector2(0, 8), C + new Vector2(4, 13), 2.5f, Hex("#E0344B"));
    }

    /// <summary>
    /// The smaller upper horn is painted over the tip of the large one. Both end slightly right of
    /// the middle. The eyes stand 17 out, so their inner edge at 13.5 clears the large horn's half
    /// width of 9.
    /// </summary>
    private static void Rhinoceros(Picture p, Color main)
    {
        Triangle(p, C + new Vector2(-24, -14), C + new Vector2(-12, -20), C + new Vector2(-26, -32), main);
        Triangle(p, C + new Vector2(24, -14), C + new Vector2(12, -20), C + new Vector2(26, -32), main);
        Ellipse(p, C + new Vector2(0, 4), 26, 28, main);
        Triangle(p, C + new Vector2(-9, 10), C + new Vector2(9, 10), C + new Vector2(4, -22), Hex("#F0E6D2"));
        Triangle(p, C + new Vector2(-6, -10), C + new Vector2(6, -10), C + new Vector2(2, -26), Hex("#E2D6BE"));
        Eyes(p, C + new Vector2(0, -4), 17, 3.5f);
        Nostrils(p, C + new Vector2(0, 22), 8, Shade(main, 0.6f));
    }

    /// <summary>
    /// The muzzle is wider than the head, 32 against 24, and covers its lower part. The two teeth
    /// start two pixels above the pink mouth and so must be drawn over it.
    /// </summary>
    private static void Hippo(Picture p, Color main)
    {
        PicturePainter.FillCircle(p, C + new Vector2(-20, -26), 7, main);
        PicturePainter.FillCircle(p, C + new Vector2(20, -26), 7, main);
        Ellipse(p, C + new Vector2(0, -10), 24, 20, main);
        Ellipse(p, C + new Vector2(0, 14), 32, 20, main);
        PicturePainter.FillRoundedRect(p, C + new Vector2(-18, 22), C + new Vector2(18, 28), 3, Hex("#E8A2AE"));
        PicturePainter.FillRoundedRect(p, C + new Vector2(-14, 20), C + new Vector2(-9, 27), 2, Light);
        PicturePainter.FillRoundedRect(p, C + new Vector2(9, 20), C + new Vector2(14, 27), 2, Light);
        Eyes(p, C + new Vector2(0, -16), 11, 4.5f);
        Nostrils(p, C + new Vector2(0, 8), 10, Shade(main, 0.55f));
    }

    /// <summary>
    /// The head is drawn after the back plates and covers the feet of the middle ones.
    /// </summary>
    private static void Stegosaurus(Picture p, Color main)
    {
        // Five plates that shrink and sink away from the middle. The middle one runs from y -16 up
        // to -36, 20 high; the outer ones, at x -24 and 24, run from y -8 up to -24, 16 high.
        for (int i = -2; i <= 2; i++)
            Triangle(p, C + new Vector2(i * 12 - 7, -16 + MathF.Abs(i) * 4), C + new Vector2(i * 12 + 7, -16 + MathF.Abs(i) * 4),
                C + new Vector2(i * 12, -36 + MathF.Abs(i) * 6), Hex("#E8753A"));
        Ellipse(p, C + new Vector2(0, 4), 26, 22, main);
        Ellipse(p, C + new Vector2(0, 16), 16, 10, Hex("#EBC58E"));
        Eyes(p, C + new Vector2(0, -2), 11, 4f);
    }

    /// <summary>
    /// The upper head and the pale jaw meet at y 8. The teeth hang from that seam down to y 15, so
    /// they are drawn after the jaw, and they have to move with it.
    /// </summary>
    private static void TRex(Picture p, Color main)
    {
        var dark = Shade(main, 0.65f);
        PicturePainter.FillRoundedRect(p, C + new Vector2(-26, -28), C + new Vector2(26, 8), 12, main);
        PicturePainter.FillRoundedRect(p, C + new Vector2(-22, 8), C + new Vector2(22, 30), 9, Hex("#EBC58E"));
        for (int i = -2; i <= 2; i++)
            Triangle(p, C + new Vector2(i * 8 - 3, 8), C + new Vector2(i * 8 + 3, 8), C + new Vector2(i * 8, 15), Light);
        PicturePainter.FillRoundedRect(p, C + new Vector2(-24, -22), C + new Vector2(24, -16), 3, dark);
        Eyes(p, C + new Vector2(0, -10), 13, 4.5f, Hex("#C9A227"));
        Nostrils(p, C + new Vector2(0, 0), 8, dark);
    }

    /// <summary>
    /// The frill is the widest shape and goes first, with its knobs, head and horns layered on top.
    /// Drawn any earlier, the brow horns would vanish behind it.
    /// </summary>
    private static void Triceratops(Picture p, Color main)
    {
        Ellipse(p, C + new Vector2(0, -12), 40, 28, Hex("#E8753A"));
        // Seven knobs follow the frill's upper edge, dropping three pixels per step: the middle
        // one is at y -34 and the outer ones, at x -33 and 33, are at y -25.
        for (int i = -3; i <= 3; i++)
            PicturePainter.FillCircle(p, C + new Vector2(i * 11, -34 + MathF.Abs(i) * 3), 4, Hex("#F6B26B"));
        Ellipse(p, C + new Vector2(0, 6), 22, 24, main);
        Triangle(p, C + new Vector2(-16, -6), C + new Vector2(-8, -10), C + new Vector2(-20, -34), Hex("#F0E6D2"));
        Triangle(p, C + new Vector2(16, -6), C + new Vector2(8, -10), C + new Vector2(20, -34), Hex("#F0E6D2"));
        Triangle(p, C + new Vector2(-5, 12), C + new Vector2(5, 12), C + new Vector2(0, -2), Hex("#F0E6D2"));
        Ellipse(p, C + new Vector2(0, 24), 11, 8, Hex("#EBC58E"));
        Eyes(p, C + new Vector2(0, 0), 11, 4f);
    }

    /// <summary>
    /// The brow lines slope down towards the middle, from y -16 to -12, which gives the scowl. The
    /// crest's base at y -24 is hidden by the head, whose top is at y -28.
    /// </summary>
    private static void Velociraptor(Picture p, Color main)
    {
        Triangle(p, C + new Vector2(-6, -24), C + new Vector2(6, -24), C + new Vector2(0, -40), Hex("#E8753A"));
        Ellipse(p, C + new Vector2(0, -6), 20, 22, main);
        PicturePainter.FillRoundedRect(p, C + new Vector2(-13, 2), C + new Vector2(13, 32), 8, main);
        PicturePainter.Line(p, C + new Vector2(-12, 24), C + new Vector2(12, 24), 3, Light);
        PicturePainter.Line(p, C + new Vector2(-16, -16), C + new Vector2(-6, -12), 4, Hex("#5E3B22"));
        PicturePainter.Line(p, C + new Vector2(16, -16), C + new Vector2(6, -12), 4, Hex("#5E3B22"));
        Eyes(p, C + new Vector2(0, -8), 10, 4f, Hex("#C9A227"));
        Nostrils(p, C + new Vector2(0, 28), 4, Shade(main, 0.55f));
    }

    /// <summary>
    /// The plain face for kinds without a catalogue row, and for rows that ask for it: a disc with
    /// eyes.
    /// </summary>
    private static void Round(Picture p, Color main)
    {
        PicturePainter.FillCircle(p, C, 28, main);
        Eyes(p, C + new Vector2(0, -6), 10, 4f);
    }

    /// <summary>
    /// Starts from one cat face and varies it by exact upper-case name. Another name gets the plain
    /// version with round ears, and a kind renamed in the catalogue would lose its mane or stripes
    /// without an error.
    /// </summary>
    private static void Cat(Picture p, string kind, Color main, Color light, Color nose)
    {
        if (kind == "LION")
        {
            var mane = Hex("#A4592A");
            // Twelve discs, 30 degrees apart on a circle of radius 30, make a scalloped edge.
            // Neighbours are about 15.5 pixels apart with radius 13, so they overlap, and they
            // reach 43 from the centre. The disc of 34 drawn next fills the middle and leaves the
            // bumps showing.
            for (int i = 0; i < 12; i++)
            {
                float a = MathF.Tau * i / 12f;
                PicturePainter.FillCircle(p, C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f, 13, mane);
            }
            PicturePainter.FillCircle(p, C, 34, mane);
        }
        var earInner = kind == "PANTHER" ? Hex("#4A4A52") : Hex("#F4A7B3");
        // The panther has pointed ears in a single colour; the others have round ones with a
        // smaller inner disc.
        if (kind == "PANTHER")
        {
            Triangle(p, C + new Vector2(-26, -10), C + new Vector2(-8, -24), C + new Vector2(-24, -36), main);
            Triangle(p, C + new Vector2(26, -10), C + new Vector2(8, -24), C + new Vector2(24, -36), main);
        }
        else
        {
            PicturePainter.FillCircle(p, C + new Vector2(-20, -20), 10, main);
            PicturePainter.FillCircle(p, C + new Vector2(20, -20), 10, main);
            PicturePainter.FillCircle(p, C + new Vector2(-20, -20), 5, earInner);
            PicturePainter.FillCircle(p, C + new Vector2(20, -20), 5, earInner);
        }
        Ellipse(p, C + new Vector2(0, 2), 25, 23, main);
        // Stripes go over the head but under the muzzle drawn later. The cheek stripes start at x
        // 25, the head's half width, and s mirrors them to both sides.
        if (kind == "TIGER")
        {
            var stripe = Hex("#2B2622");
            PicturePainter.Line(p, C + new Vector2(0, -20), C + new Vector2(0, -12), 4, stripe);
            PicturePainter.Line(p, C + new Vector2(-8, -19), C + new Vector2(-6, -13), 3, stripe);
            PicturePainter.Line(p, C + new Vector2(8, -19), C + new Vector2(6, -13), 3, stripe);
            foreach (int s in new[] { -1, 1 })
            {
                PicturePainter.Line(p, C + new Vector2(s * 25, -2), C + new Vector2(s * 15, 0), 3.5f, stripe);
                PicturePainter.Line(p, C + new Vector2(s * 25, 8), C + new Vector2(s * 16, 8), 3.5f, stripe);
            }
        }
        var muzzle = kind == "PANTHER" ? Hex("#3A3940") : light;
        Ellipse(p, C + new Vector2(-7, 12), 9, 7, muzzle);
        Ellipse(p, C + new Vector2(7, 12), 9, 7, muzzle);
        Triangle(p, C + new Vector2(-5, 5), C + new Vector2(5, 5), C + new Vector2(0, 10), kind == "PANTHER" ? Hex("#1A1A1E") : Hex("#E27C8C"));
        // A yellow-green iris keeps the panther's eyes visible against its dark face.
        var iris = kind == "PANTHER" ? Hex("#D8E03A") : Hex("#1E1E22");
        Eyes(p, C + new Vector2(0, -4), 10, 4.5f, iris);
    }

    /// <summary>
    /// Ears go under the head. "PANDA" and "BEAR" are told apart by exact name; another bear gets
    /// ears in its main colour and the white snout.
    /// </summary>
    private static void Bear(Picture p, string kind, Color main, Color nose)
    {
        var earColour = kind == "PANDA" ? Hex("#303036") : main;
        PicturePainter.FillCircle(p, C + new Vector2(-23, -22), 11, earColour);
        PicturePainter.FillCircle(p, C + new Vector2(23, -22), 11, earColour);
        if (kind == "BEAR")
        {
            PicturePainter.FillCircle(p, C + new Vector2(-23, -22), 5, Shade(main, 0.7f));
            PicturePainter.FillCircle(p, C + new Vector2(23, -22), 5, Shade(main, 0.7f));
        }
        PicturePainter.FillCircle(p, C + new Vector2(0, 2), 28, main);
        // The dark patches tilt outwards and the pale eyes sit on them. The pupils are separate
        // discs whose x offset of 10 has to match the eye spacing, or they would slide off the
        // eyes.
        if (kind == "PANDA")
        {
            Ellipse(p, C + new Vector2(-11, -2), 8, 10, Hex("#303036"), 30);
            Ellipse(p, C + new Vector2(11, -2), 8, 10, Hex("#303036"), -30);
            Eyes(p, C + new Vector2(0, -3), 10, 3.5f, Hex("#F7F7F4"));
            PicturePainter.FillCircle(p, C + new Vector2(-10, -3), 2, Hex("#1E1E22"));
            PicturePainter.FillCircle(p, C + new Vector2(10, -3), 2, Hex("#1E1E22"));
        }
        else Eyes(p, C + new Vector2(0, -4), 11, 4f);
        var snout = kind == "BEAR" ? Hex("#DDB48F") : Hex("#FFFFFF");
        Ellipse(p, C + new Vector2(0, 13), 13, 10, snout);
        Ellipse(p, C + new Vector2(0, 9), 6, 4, nose);
        PicturePainter.Line(p, C + new Vector2(0, 10), C + new Vector2(0, 17), 2, nose);
    }

    /// <summary>
    /// Both layers of the ears come before the head polygon, which covers their bases. The names
    /// "FOX", "WOLF" and "ARCTICWOLF" change colours alone, so these kinds share one outline.
    /// </summary>
    private static void Canine(Picture p, string kind, Color main, Color light, Color nose)
    {
        var inner = kind == "FOX" ? Hex("#303036") : kind == "ARCTICWOLF" ? Hex("#A9D4EA") : Hex("#5A5E64");
        Triangle(p, C + new Vector2(-24, -6), C + new Vector2(-6, -20), C + new Vector2(-22, -40), main);
        Triangle(p, C + new Vector2(24, -6), C + new Vector2(6, -20), C + new Vector2(22, -40), main);
        Triangle(p, C + new Vector2(-19, -14), C + new Vector2(-11, -20), C + new Vector2(-20, -32), inner);
        Triangle(p, C + new Vector2(19, -14), C + new Vector2(11, -20), C + new Vector2(20, -32), inner);
        // The face narrows to the muzzle: a wide head over a pointed chin.
        PicturePainter.FillPolygon(p, new[]
        {
            C + new Vector2(-28, -8), C + new Vector2(-14, -22), C + new Vector2(14, -22), C + new Vector2(28, -8),
            C + new Vector2(20, 10), C + new Vector2(0, 30), C + new Vector2(-20, 10),
        }, main);
        var cheek = kind == "WOLF" ? Hex("#C9CDD2") : light;
        // The two cheeks mirror each other and meet the head polygon at the chin (0, 30), leaving
        // a wedge of the main colour down the middle. Keep that point the same in all three
        // polygons.
        PicturePainter.FillPolygon(p, new[] { C + new Vector2(-26, -2), C + new Vector2(-6, 8), C + new Vector2(0, 30), C + new Vector2(-16, 12) }, cheek);
        PicturePainter.FillPolygon(p, new[] { C + new Vector2(26, -2), C + new Vector2(6, 8), C + new Vector2(0, 30), C + new Vector2(16, 12) }, cheek);
        // Passing null leaves the eye colour to the default chosen by Eyes.
        Eyes(p, C + new Vector2(0, -6), 10, 4f, kind == "ARCTICWOLF" ? Hex("#4F7FA8") : null);
        Ellipse(p, C + new Vector2(0, 24), 5, 4, nose);
    }

    /// <summary>
    /// Draws one antler and mirrors it through s: a main beam and two thinner tines branching from
    /// it. For s = 1 the root b is (74, 46) and the beam ends at (88, 24); for s = -1 they are (54,
    /// 46) and (40, 24).
    /// </summary>
    private static void Antlers(Picture p, Color c)
    {
        foreach (int s in new[] { -1, 1 })
        {
            var b = C + new Vector2(s * 10, -22);
            PicturePainter.Line(p, b, b + new Vector2(s * 14, -22), 4.5f, c);
            PicturePainter.Line(p, b + new Vector2(s * 7, -11), b + new Vector2(s * 2, -24), 3.5f, c);
            PicturePainter.Line(p, b + new Vector2(s * 12, -18), b + new Vector2(s * 24, -24), 3.5f, c);
        }
    }

    /// <summary>
    /// The spacing is measured from the middle to each nostril, so the pair stands twice that far
    /// apart: the giraffe's 6 around x 64 gives x 58 and x 70.
    /// </summary>
    private static void Nostrils(Picture p, Vector2 at, float spacing, Color c)
    {
        Ellipse(p, at + new Vector2(-spacing, 0), 2.5f, 3.2f, c);
        Ellipse(p, at + new Vector2(spacing, 0), 2.5f, 3.2f, c);
    }
}

/*
 * Checks the pictures the game registers in PictureLibrary: that each loads with enough visible
 * pixels, that animal badges are found by kind and can be told apart, and that the reaction faces
 * are sorted into their lists. Each test registers the pictures itself, so none depends on another
 * having run first.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;

namespace Rerodazuvev.Game.Tests.Content;

public class PictureTests
{
    [Fact]
    public void EveryRegisteredPictureLoadsAndShowsSomething()
    {
        HeadlessHost.Empty();
        GamePictures.RegisterAll();
        // The second call is deliberate: registering again must do no harm, since the tests here
        // share one library.
        GamePictures.RegisterAll();
        foreach (var path in GamePictures.Paths)
        {
            var pic = PictureLibrary.Load(path);
            Assert.True(pic is not null, $"no picture at {path}");
            int opaque = 0;
            // Pixels take four bytes with alpha last, so the scan reads bytes 3, 7, 11 and so on.
            // More than a tenth must be nearly opaque; a picture of 64 by 64 needs at least 410
            // such pixels.
            for (int i = 3; i < pic!.Pixels.Length; i += 4) if (pic.Pixels[i] > 200) opaque++;
            Assert.True(opaque > pic.Width * pic.Height / 10, $"{path} is almost empty");
        }
    }

    [Fact]
    public void AnimalBadgesAreFoundByTheLowerCaseKindNameAndDifferFromEachOther()
    {
        GamePictures.RegisterAll();
        Assert.Equal("AnimalSprites/lion", GamePictures.AnimalPath("LION"));
        var badges = AnimalLooks.Kinds.ToDictionary(k => k, k => PictureLibrary.Load("AnimalSprites/" + k.ToLowerInvariant())!);
        // Equal sizes also matter for the comparison below, which walks both pixel arrays with one
        // index.
        Assert.All(badges.Values, b => Assert.Equal((AnimalBadges.Size, AnimalBadges.Size), (b.Width, b.Height)));
        // Look-alike kinds must not share a badge.
        foreach (var (a, b) in new[] { ("WOLF", "ARCTICWOLF"), ("BEAR", "POLARBEAR"), ("LION", "TIGER"), ("PANTHER", "GORILLA"), ("HORSE", "DEER") })
            Assert.True(Difference(badges[a], badges[b]) > 0.05f, $"{a} and {b} look the same");
    }

    [Fact]
    public void EachVisitorReactionHasItsOwnFaces()
    {
        GamePictures.RegisterAll();
        Assert.Contains("Emoji/good", EmojiPictures.Good);
        Assert.Contains("Emoji/bad", EmojiPictures.Bad);
        Assert.Contains("Emoji/looking", EmojiPictures.Looking);
        // Joins the faces Good shares with Bad and those it shares with Looking; one shared path
        // is enough to fail.
        Assert.Empty(EmojiPictures.Good.Intersect(EmojiPictures.Bad).Concat(EmojiPictures.Good.Intersect(EmojiPictures.Looking)));
        Assert.True(PictureLibrary.Exists("UI/Coin") && PictureLibrary.Exists("UI/Lock") && PictureLibrary.Exists(GamePictures.Bill));
    }

    /// <summary>The share of pixels whose colour differs noticeably.</summary>
    private static float Difference(Picture a, Picture b)
    {
        int differ = 0, n = a.Width * a.Height;
        for (int i = 0; i < n * 4; i += 4)
        {
            // Adds up the differences in red, green and blue and leaves alpha out. Differences of
            // 20, 20 and 20 make 60 and don't count, while 61 does.
            int d = Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
            if (d > 60) differ++;
        }
        return differ / (float)n;
    }
}

/*
 * Checks the speech bubble above a visitor: how amounts are shortened, which objects a cash or
 * emoji bubble shows, and which list a picture is drawn from. Bubble wires a player to recording
 * fakes, and the tests read those fakes after a call. The formatting cases need no scene, as
 * FormatGoldString is static.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.AI;

public class VisitorEmojiPlayerTests : GameTest
{
    /// <summary>
    /// Both limits are exclusive, so 1000 stays "1000" and 1000000 stays "1000k". The single
    /// decimal is cut, not rounded: 10999 is 10.999 thousand and gives "10.9k". A zero decimal is
    /// dropped, so 1099999 gives "1M".
    /// </summary>
    [Theory]
    [InlineData(30, "30")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1k")]
    [InlineData(1500, "1.5k")]
    [InlineData(2000, "2k")]
    [InlineData(10999, "10.9k")]
    [InlineData(1000000, "1000k")]
    [InlineData(1000001, "1M")]
    [InlineData(1099999, "1M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(2147483647, "2147.4M")]
    public void TheBubbleWritesAmountsInThousandsAboveOneThousandAndMillionsAboveOneMillion(int amount, string text)
        => Assert.Equal(text, VisitorEmojiPlayer.FormatGoldString(amount));

    private static (VisitorEmojiPlayer Player, FakeImage Image, RecordingText Cash, GameObject Coin, FakeClip Clip) Bubble()
    {
        // The empty world is set up before the objects that are to live in it.
        HeadlessHost.Empty();
        var bubble = new GameObject("Bubble");
        var player = bubble.AddComponent<VisitorEmojiPlayer>();
        player.GoodEmojis.AddRange(new object?[] { "good1", "good2" });
        player.BadEmojis.Add("bad");
        player.LookAtEmojis.Add("looking");
        var clip = bubble.AddComponent<FakeClip>();
        player.canvasAnimation = clip;
        var image = new GameObject("Emoji", bubble.Transform).AddComponent<FakeImage>();
        var cash = new GameObject("Cash", bubble.Transform).AddComponent<RecordingText>();
        var coin = new GameObject("Coin", bubble.Transform);
        player.emojiImage = image;
        player.cashText = cash;
        player.cashImage = coin;
        return (player, image, cash, coin, clip);
    }

    [Fact]
    public void TheCashBubbleShowsThePlusAmountWithTheCoinAndAnEmojiHidesThemAgain()
    {
        var b = Bubble();

        b.Player.PlayCashFx(1001);
        Assert.Equal("+1k", b.Cash.Text);
        Assert.True(b.Cash.GameObject.ActiveSelf && b.Coin.ActiveSelf);
        Assert.False(b.Image.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Stop", "Rewind", "Play" }, b.Clip.Calls.Select(c => c.Call));

        // Clearing the log makes the last assertion cover PlayEmoji alone, proving that it also
        // restarts the clip from the beginning.
        b.Clip.Calls.Clear();
        b.Player.PlayEmoji(EmojiType.BAD);
        Assert.Equal("bad", b.Image.Sprite);
        Assert.True(b.Image.GameObject.ActiveSelf);
        Assert.False(b.Cash.GameObject.ActiveSelf || b.Coin.ActiveSelf);
        Assert.Equal(new[] { "Stop", "Rewind", "Play" }, b.Clip.Calls.Select(c => c.Call));
    }

    [Fact]
    public void EachReactionDrawsItsPictureFromItsOwnList()
    {
        var b = Bubble();
        // Two hundred draws make it practically certain that both good pictures turn up if either
        // can be drawn. Sorting removes the random order before the comparison.
        var good = Enumerable.Range(0, 200).Select(_ => b.Player.GetRandomEmoji(EmojiType.GOOD)).Distinct().OrderBy(s => s).ToArray();
        Assert.Equal(new object?[] { "good1", "good2" }, good);
        Assert.Equal("bad", b.Player.GetRandomEmoji(EmojiType.BAD));
        Assert.Equal("looking", b.Player.GetRandomEmoji(EmojiType.LOOKINGAT));
        // A value cast from 7 is expected to fall back to the looking list instead of failing.
        Assert.Equal("looking", b.Player.GetRandomEmoji((EmojiType)7));
    }
}

using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Game.Content;

namespace Rerodazuvev.Autoplay.Tests.Play;

/// <summary>A player who never watches a video for a reward, in the zoo with the game's own house ads.</summary>
public class DecliningOffersTests
{
    public DecliningOffersTests()
    {
        World.RethrowComponentErrors = true;
        GameSetup.Install();
    }

    [Fact]
    public void InterstitialsComeAtTheirPaceAndNoneIsClickedByAWalkOrATap()
    {
        using var log = new LogRecorder();
        using var run = new HeadlessAutoplay(seed: 1, tutorialDone: true, declineOffers: true);
        run.PlayUntil(() => false, maxGameSeconds: 6 * 60);
        Assert.Null(run.Player.StuckReport);

        int Lines(string message) => log.Count(e => e.Message == message);
        // The first after 90 s of game time, then one a minute or so (the game's clock stands still under each).
        Assert.InRange(Lines("Interstitial shown"), 3, 6);
        Assert.Equal(0, Lines("Interstitial clicked"));
        Assert.Equal(0, Lines("Rewarded video shown"));
        Assert.Equal(0, Lines("Rewarded video clicked"));
    }
}

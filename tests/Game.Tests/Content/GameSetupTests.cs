using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services.Fakes;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Config;

namespace Rerodazuvev.Game.Tests.Content;

public class GameSetupTests
{
    [Fact]
    public void DesignEventsReachTheAnalyticsServiceWithAndWithoutValue()
    {
        var host = HeadlessHost.Empty();
        var fakes = FakeServices.RegisterAll(host.Services);
        var previous = GameAnalytics.Sink;
        try
        {
            GameSetup.Install();
            GameAnalytics.NewDesignEvent("enclosure_LION");
            GameAnalytics.NewDesignEvent("PLAYER_GOLD", 250f);
        }
        finally { GameAnalytics.Sink = previous; }

        Assert.Collection(fakes.Analytics.Events,
            e => { Assert.Equal("enclosure_LION", e.Name); Assert.Null(e.Value); },
            e => { Assert.Equal("PLAYER_GOLD", e.Name); Assert.Equal(250f, e.Value); });
    }
}

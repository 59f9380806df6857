/*
 * Checks that GameSetup.Install connects the game's static DesignEvents to the host's analytics
 * service, keeping event order and passing a missing value on as null rather than zero.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Content;

public class GameSetupTests
{
    [Fact]
    public void DesignEventsReachTheAnalyticsServiceWithAndWithoutValue()
    {
        var host = HeadlessHost.Empty();
        var fakes = FakeServices.RegisterAll(host.Services);
        fakes.Analytics.SetConsent(true);
        // The sink is static, so it is put back in the finally block; otherwise later tests would
        // send into this host.
        var previous = DesignEvents.Sink;
        try
        {
            GameSetup.Install();
            DesignEvents.Send("enclosure_LION");
            DesignEvents.Send("PLAYER_GOLD", 250f);
        }
        finally { DesignEvents.Sink = previous; }

        Assert.Collection(fakes.Analytics.Events,
            e => { Assert.Equal("enclosure_LION", e.Name); Assert.Null(e.Value); },
            e => { Assert.Equal("PLAYER_GOLD", e.Name); Assert.Equal(250f, e.Value); });
    }
}

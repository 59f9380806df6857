using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Config;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>
/// Base of the game tests: the game's own set-up (its layer table, pictures, and the reset of its run state
/// when a host starts), with design events recorded.
/// </summary>
public abstract class GameTest
{
    protected readonly List<(string Name, float? Value)> Events = new();

    protected GameTest()
    {
        World.RethrowComponentErrors = true;
        GameSetup.Install();
        DesignEvents.Sink = (name, value) => Events.Add((name, value));
    }

    protected IEnumerable<string> EventNames => Events.Select(e => e.Name);
}

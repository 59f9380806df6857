using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>Base of the game tests: clears the state a run of the game keeps for its whole process, and records design events.</summary>
public abstract class GameTest
{
    protected readonly List<(string Name, float? Value)> Events = new();

    protected GameTest()
    {
        World.RethrowComponentErrors = true;
        GameManager.ResetProcessState();
        I18N.ResetProcessState();
        LoadingScreenManager.ResetProcessState();
        EnclosureTimeTools.ResetProcessState();
        InventoryManager.instance = null;
        WorldManager.instance = null;
        GoldTextFormat.Formatter = null;
        GameLayers.Resolver = null;
        GameAssets.Loader = null;
        DesignEvents.Sink = (name, value) => Events.Add((name, value));
    }

    protected IEnumerable<string> EventNames => Events.Select(e => e.Name);
}

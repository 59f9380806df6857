using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Player;

/// <summary>Base of the keeper tests: the speed bonus lasts for a whole run, so each test starts without it.</summary>
public abstract class KeeperTest : GameTest
{
    protected KeeperTest() => PlayerMover.ResetProcessState();
}

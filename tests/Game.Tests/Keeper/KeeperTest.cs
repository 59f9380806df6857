using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Keeper;

/// <summary>Base of the keeper tests. The speed bonus lasts for a whole run; a host's start clears it, so each test starts without it.</summary>
public abstract class KeeperTest : GameTest;

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>Base of the engine tests: hook failures fail the test, and the call log starts empty.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        World.RethrowComponentErrors = true;
        CallLog.Clear();
    }
}

using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

public static class FakeServices
{
    /// <summary>Registers a fresh recording fake for every outside service and returns them.</summary>
    public static FakeServiceSet RegisterAll(ServiceRegistry registry)
    {
        var set = new FakeServiceSet();
        set.RegisterIn(registry);
        return set;
    }
}

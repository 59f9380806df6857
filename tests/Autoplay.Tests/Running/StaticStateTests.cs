/*
 * Runs StaticState.Unaccounted over the assembly that holds HeadlessAutoplay and fails unless the
 * result is empty, listing what it returned in the message.
 */
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Autoplay.Tests.Running;

public class StaticStateTests
{
    [Fact]
    public void EveryStaticOfTheAutoplayerSaysWhetherANewRunResetsIt()
    {
        var faults = StaticState.Unaccounted(typeof(HeadlessAutoplay).Assembly);
        Assert.True(faults.Count == 0, "Mark each with [ResetPerRun] or [ProcessWide(\"why\")]:\n" + string.Join("\n", faults));
    }
}

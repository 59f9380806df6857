/*
 * Plays short runs of frame signatures through StillBackdrop and compares the step chosen for each
 * frame: draw live, keep a copy, or show the kept copy. Play stands in for the caller, which must
 * report a finished keep through Kept and call Forget when no dimmer is up.
 */
using Rerodazuvev.Desktop.Rendering;
using static Rerodazuvev.Desktop.Rendering.StillBackdrop;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class StillBackdropTests
{
    /// <summary>Plays frames with the given signatures (0: no dimmer) and says what each frame did.</summary>
    private static Step?[] Play(params int[] signatures)
    {
        var still = new StillBackdrop();
        var steps = new Step?[signatures.Length];
        for (int i = 0; i < signatures.Length; i++)
        {
            if (signatures[i] == 0)
            {
                // The step stays null for such a frame, as nothing was decided.
                still.Forget();
                continue;
            }
            steps[i] = still.Decide(signatures[i]);
            // Decide only asks for a copy; ShowKept can follow once Kept confirms which signature
            // the copy holds.
            if (steps[i] == Step.Keep) still.Kept(signatures[i]);
        }
        return steps;
    }

    [Fact]
    public void ASteadyBackdropIsDrawnOnceMoreAndThenReused()
        => Assert.Equal([Step.DrawLive, Step.Keep, Step.ShowKept, Step.ShowKept], Play(7, 7, 7, 7));

    [Fact]
    public void AFadingDimmerIsDrawnLiveUntilItSettles()
        => Assert.Equal([Step.DrawLive, Step.DrawLive, Step.DrawLive, Step.Keep, Step.ShowKept], Play(1, 2, 3, 3, 3));

    [Fact]
    public void AChangeUnderTheDimmerIsDrawnAgain()
        => Assert.Equal([Step.DrawLive, Step.Keep, Step.ShowKept, Step.DrawLive, Step.Keep, Step.ShowKept], Play(5, 5, 5, 6, 6, 6));

    [Fact]
    public void APictureThatChangesEveryOtherFrameSoonStopsBeingKept()
    {
        var steps = Play(1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6);
        // Kept once, changed before it was shown: the next keep waits for three steady frames, which never come.
        Assert.Equal(1, steps.Count(s => s == Step.Keep));
    }

    /// <summary>
    /// The copy of 5 is dropped by the gap, so the same signature starts with DrawLive again.
    /// Although that copy was never shown, the next keep still comes on the second steady frame,
    /// without the longer wait that a changing picture brings.
    /// </summary>
    [Fact]
    public void APanelOpenedAgainStartsAfresh()
        => Assert.Equal([Step.DrawLive, Step.Keep, null, Step.DrawLive, Step.Keep], Play(5, 5, 0, 5, 5));
}

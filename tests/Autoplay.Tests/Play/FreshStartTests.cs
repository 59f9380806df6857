using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Autoplay.Tests.Play;

/// <summary>The autoplayer from a fresh zoo, through the real frame loop and nothing but the pointer.</summary>
public class FreshStartTests
{
    public FreshStartTests()
    {
        World.RethrowComponentErrors = true;
        GameSetup.Install();
    }

    [Fact]
    public void ANewPlayerCatchesTheFirstElephantPutsItInAndBuysTheFirstPlot()
    {
        using var run = new HeadlessAutoplay(seed: 1, tutorialDone: false);
        bool done = run.PlayUntil(() => FirstLoopDone(run), maxGameSeconds: 8 * 60);
        Assert.True(done, run.Player.StuckReport ?? $"not done after 8 minutes; milestones: {string.Join("; ", run.Player.Milestones)}\n{run.Player.Eyes.Describe()}");

        var kinds = run.Player.Milestones.Select(m => m.Kind).ToList();
        Assert.True(kinds.IndexOf("catch") < kinds.IndexOf("animal"), "the elephant is caught before it goes in");
        Assert.Contains(run.Player.Milestones, m => m.What == "a elephant");

        // What the screen showed is what the game stored: an elephant in its enclosure, a plot paid off.
        var saved = run.Preferences.Saved.Ints;
        Assert.Contains(saved, kv => kv.Key.StartsWith(Game.Content.Zoo.EnclosureBuilder.Prefix + ResourceType.ELEPHANT, StringComparison.Ordinal) && kv.Key.EndsWith("_NUMBER_OF_ANIMALS", StringComparison.Ordinal) && kv.Value >= 1);
        Assert.Contains(saved, kv => kv.Key.StartsWith("Platform_", StringComparison.Ordinal) && kv.Value == -1);
    }

    [Fact]
    public void AZooWhereNothingChangesStopsTheRunWithWhatItWaitedForAndTheScene()
    {
        using var run = new HeadlessAutoplay(seed: 2, tutorialDone: true, stuckAfterSeconds: 2);
        Assert.False(run.PlayUntil(() => false, maxGameSeconds: 60));
        var report = run.Player.StuckReport!;
        Assert.Contains("while walking to", report);
        Assert.Contains("scene 0, keeper at", report);
        Assert.Contains("enclosure ELEPHANT gate", report);
        Assert.Contains("plot Platform_", report);
        Assert.False(run.Hands.PointerHeld, "a stuck player lets go of the pointer");
    }

    private static bool FirstLoopDone(HeadlessAutoplay run)
    {
        if (run.Preferences.Saved.Ints.ContainsKey(GameManager.ONBOARDING_DONE_PPREF)) return true;
        var m = run.Player.Milestones;
        return m.Any(x => x.Kind == "animal") && m.Any(x => x.Kind == "plot");
    }
}

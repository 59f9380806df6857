/*
 * Runs the autoplayer headless and checks it from two sides: what the player noted (milestones,
 * stuck report) and what the game stored in its preferences. One test begins without the tutorial
 * done and plays until the key for its end is stored. The other begins with it done and lets the
 * player get stuck, to check what the report says. The constructor prepares the game before either
 * run is built.
 */
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Tests.Play;

/// <summary>The autoplayer from a fresh zoo, through the real frame loop and nothing but the pointer.</summary>
public class FreshStartTests
{
    public FreshStartTests()
    {
        // xUnit makes a new instance for each test, so this static setting is applied again before
        // each run.
        World.RethrowComponentErrors = true;
        GameSetup.Install();
    }

    [Fact]
    public void ANewPlayerFollowsTheTutorialToItsEnd()
    {
        using var run = new HeadlessAutoplay(seed: 1, tutorialDone: false);
        bool done = run.PlayUntil(() => TutorialDone(run), maxGameSeconds: 10 * 60);
        Assert.True(done, run.Player.StuckReport ?? $"not done after 10 minutes; milestones: {string.Join("; ", run.Player.Milestones)}\n{run.Player.Eyes.Describe()}");

        // Every step was done by the player's own input, in the tutorial's order.
        var saved = run.Preferences.Saved.Ints;
        // An exact count: a change to the tutorial that adds or drops such a key must change this
        // number too.
        Assert.Equal(20, saved.Keys.Count(k => k.EndsWith("_ONBOARDING", StringComparison.Ordinal)));
        var kinds = run.Player.Milestones.Select(m => m.Kind).ToList();
        // IndexOf finds the first milestone of a kind, so only the first catch, animal and plot
        // are compared; later ones may come in any order.
        Assert.True(kinds.IndexOf("catch") < kinds.IndexOf("animal"), "the elephant is caught before it goes in");
        Assert.True(kinds.IndexOf("animal") < kinds.IndexOf("plot"), "the first plot comes after the first animal");
        Assert.True(run.Player.Milestones.Count(m => m.Kind == "tutorial") >= 10, "the bubble's texts followed one another");

        // What the screen showed is what the game stored: an elephant in its enclosure, a plot paid off.
        Assert.Contains(saved, kv => kv.Key.StartsWith(Game.Content.Zoo.EnclosureBuilder.Prefix + ResourceType.ELEPHANT, StringComparison.Ordinal)
                                     && kv.Key.EndsWith("_NUMBER_OF_ANIMALS", StringComparison.Ordinal) && kv.Value >= 1);
        // One plot at exactly -1 is enough; plots holding another value are not counted.
        Assert.Contains(saved, kv => kv.Key.StartsWith("Platform_", StringComparison.Ordinal) && kv.Value == -1);
    }

    [Fact]
    public void AZooWhereNothingChangesStopsTheRunWithWhatItWaitedForAndTheScene()
    {
        // Two seconds without progress count as stuck, well inside the 60 allowed. The condition
        // below never holds, so PlayUntil gives false at the time limit too; the report is what
        // proves the run got stuck.
        using var run = new HeadlessAutoplay(seed: 2, tutorialDone: true, stuckAfterSeconds: 2);
        Assert.False(run.PlayUntil(() => false, maxGameSeconds: 60));
        var report = run.Player.StuckReport!;
        Assert.Matches(@"Stuck for .* while (walking to|waiting for|watching|in the|answering|taking|following)", report);
        Assert.Contains("scene 0, keeper at", report);
        Assert.Contains("enclosure ELEPHANT gate", report);
        Assert.Contains("plot Platform_", report);
        Assert.False(run.Hands.PointerHeld, "a stuck player lets go of the pointer");
    }

    private static bool TutorialDone(HeadlessAutoplay run) => run.Preferences.Saved.Ints.ContainsKey(GameManager.ONBOARDING_DONE_PPREF);
}

/*
 * Exercises the easing curves on their own and then tweens driven by a headless host. A tween is
 * started through the Tweening facade, configured by chained calls, and advanced only when the
 * host steps, so the frame counts stand for exact times: 60 frames make one second. The asserts
 * then read the target's position, the completion callbacks or the tween system's count.
 * Time.TimeScale and World.RethrowComponentErrors are static, so they outlive the test that sets
 * them.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
// Inside the engine's namespaces the name Tweens is the namespace; the facade needs its full name or an alias.
using Tweening = Rerodazuvev.Engine.Tweens.Tweens;

namespace Rerodazuvev.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Rethrowing makes an exception inside a component fail the test. The host comes first, so the
    /// object is created while its world exists.
    /// </summary>
    private static (HeadlessHost host, Transform t) Setup()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        return (host, new GameObject("Coin").Transform);
    }

    /// <summary>
    /// The expected values follow from the standard formulas. InOutQuad at 0.25 is 2 * 0.25² =
    /// 0.125, and InOutSine at 0.25 is (1 - cos(π/4)) / 2 = 0.146447.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.OutBack, 0.7f, 1.080207f)] // overshoots before settling
    public void EasesPassThroughKnownPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
        }
    }

    /// <summary>
    /// One pass takes 60 frames over 10 units. At frame 75 the tween is a quarter into its second
    /// pass: Restart gives 2.5, Yoyo runs backwards and gives 10 - 2.5 = 7.5. At frame 135 Yoyo is
    /// a quarter into its third pass, forwards again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 30, 5f)]
    [InlineData(LoopType.Restart, 75, 2.5f)]
    [InlineData(LoopType.Yoyo, 30, 5f)]
    [InlineData(LoopType.Yoyo, 75, 7.5f)]  // on the way back
    [InlineData(LoopType.Yoyo, 135, 2.5f)] // on the way out again
    public void EndlessLoopsRestartOrComeBack(LoopType type, int frames, float expectedX)
    {
        var (host, t) = Setup();
        Tweening.Move(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, type);
        host.Step(frames);
        Assert.Equal(expectedX, t.Position.X, 2);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void CountedLoopsCompleteOnceAtTheirEnd(LoopType type, float endX)
    {
        var (host, t) = Setup();
        int completions = 0;
        var tween = Tweening.Move(t, new Vector3(10, 0, 0), 0.5f).SetLoops(2, type).OnComplete(() => completions++);
        // Two loops of 0.5 s last 60 frames, so frame 59 is just short of the end. The 60 further
        // frames show that the callback does not fire again.
        host.Step(59);
        Assert.Equal(0, completions);
        host.Step(60);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(endX, t.Position.X, 4);
    }

    [Fact]
    public void KilledTweensStopWhereTheyAreUnlessAskedToComplete()
    {
        var (host, t) = Setup();
        var other = new GameObject("Other").Transform;
        int completions = 0;
        Tweening.Move(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Tweening.Move(other, new Vector3(0, 4, 0), 1f).OnComplete(() => completions++);
        host.Step(30);
        // Kill by target returns the number of tweens it ended. It leaves the target at 5, half of
        // 10 after 30 of 60 frames, and skips the completion callback.
        Assert.Equal(1, Tweening.Kill(t));
        host.Step(60);
        Assert.Equal(5f, t.Position.X, 2);
        Assert.Equal(1, completions); // the other one finished

        var again = Tweening.Move(t, Vector3.Zero, 1f).OnComplete(() => completions++);
        host.Step();
        // After a single frame the move has barely begun; completing on kill jumps to the end
        // value and runs the callback.
        again.Kill(complete: true);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void TweensDieWithTheirTarget()
    {
        var (host, t) = Setup();
        bool completed = false;
        // Endless loops never finish by themselves, so only the destruction of the target can
        // bring the active count to zero.
        Tweening.Move(t, new Vector3(10, 0, 0), 1f).SetLoops(-1).OnComplete(() => completed = true);
        host.Step(10);
        EngineObject.Destroy(t.GameObject);
        host.Step(100);
        Assert.False(completed);
        Assert.Equal(0, TweenSystem.For(host.World).ActiveCount);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheGameIsPaused()
    {
        var (host, t) = Setup();
        var paused = new GameObject("Paused").Transform;
        Time.TimeScale = 0f;
        Tweening.Move(t, new Vector3(10, 0, 0), 0.5f).SetUpdate(true);
        Tweening.Move(paused, new Vector3(10, 0, 0), 0.5f);
        // 40 frames exceed the 30 that the move needs, yet the scaled tween stays at its start.
        host.Step(40);
        // Restored ahead of the asserts, so a failing one cannot leave the static scale at zero.
        Time.TimeScale = 1f;
        Assert.Equal(10f, t.Position.X, 4);
        Assert.Equal(0f, paused.Position.X);
    }

    [Fact]
    public void RectsMoveOntoAnotherRectAndGroupsFade()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var canvas = UIBuilder.CreateCanvas();
        var counter = UIBuilder.CreateRect("GoldIcon", canvas.Transform, new Vector2(-800, 450), new Vector2(80, 80));
        var coin = UIBuilder.CreateRect("Coin", canvas.Transform, Vector2.Zero, new Vector2(40, 40));
        var group = coin.GameObject.AddComponent<CanvasGroup>();
        Tweening.Move(coin, counter.Position, 0.5f).SetEase(Ease.OutCubic);
        Tweening.Fade(group, 0f, 0.25f);
        // The move needs 30 frames and the fade 15; one more frame leaves room for rounding in the
        // summed time.
        host.Step(31);
        Assert.Equal(counter.Position, coin.Position);
        Assert.True(Vector2.Distance(counter.AnchoredPosition, coin.AnchoredPosition) < 1e-3f);
        Assert.Equal(0f, group.Alpha);
    }
}

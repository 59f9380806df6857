/*
 * Checks two kinds of UI motion frame by frame in an empty headless host: slides run by an owner's
 * routines, and a hand that moves to and fro towards a button. Setup builds the scene for slides
 * and PointerScene the one for the hand. Expected positions are worked out from frames of 1/60 s,
 * so the number of steps before each assertion matters.
 */
using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.UI;

public class UIAnimationRoutineTests : GameTest
{
    /// <summary>An owner that runs slides as its own routines, as the HUD and the settings switches do.</summary>
    private sealed class SlideOwner : Component
    {
        /// <summary>
        /// All slides of one owner share this animator, and its isRoutineRunning flag makes a
        /// second slide wait for the first. Tests poll the same flag to see when a slide has ended.
        /// </summary>
        public readonly CustomAnimation animator = new();
        public void Slide(GameObject target, Vector3 destination, float speed)
            => StartRoutine(animator.MoveObjectLerpAnimation(target, destination, speed));
    }

    private static (HeadlessHost host, SlideOwner owner, GameObject knob) Setup()
    {
        var host = HeadlessHost.Empty();
        var owner = new GameObject("Settings").AddComponent<SlideOwner>();
        var knob = new GameObject("ImageCircle", owner.Transform);
        return (host, owner, knob);
    }

    [Fact]
    public void ASlideCoversAboutThirteenPercentPerFrameAtSpeedEightAndStopsShortOfItsEnd()
    {
        var (host, owner, knob) = Setup();
        host.Step(); // a frame of 1/60 s, so the unscaled frame time is known
        owner.Slide(knob, new Vector3(0, 100, 0), 8f);
        // The first move happens inside the Slide call, before another frame runs: 100 × 8/60 =
        // 13.33.
        Assert.Equal(100f * 8f / 60f, knob.Transform.LocalPosition.Y, 3);
        host.Step();
        // Each frame leaves 1 - 8/60 = 0.867 of the remaining gap. After two moves 75.11 is left,
        // so Y is 24.89.
        Assert.Equal(100f - 100f * MathF.Pow(1f - 8f / 60f, 2), knob.Transform.LocalPosition.Y, 3);

        host.RunUntil(() => !owner.animator.isRoutineRunning, 5, "the slide to end");
        float y = knob.Transform.LocalPosition.Y;
        Assert.InRange(100f - y, 0f, 0.1f);
        Assert.NotEqual(100f, y); // not snapped onto the destination
    }

    [Fact]
    public void TwoSlidesStartedTogetherRunOneAfterTheOther()
    {
        var (host, owner, knob) = Setup();
        host.Step();
        var first = new Vector3(-40, 0, 0);
        var second = new Vector3(40, 0, 0);
        owner.Slide(knob, first, 12f);
        // The first slide has already moved the knob to -8 and set the flag, so this one starts
        // but makes no move yet.
        owner.Slide(knob, second, 12f);

        var seen = new List<Vector3>();
        while (Vector3.Distance(knob.Transform.LocalPosition, first) > 0.1f)
        {
            host.Step();
            seen.Add(knob.Transform.LocalPosition);
        }
        // The first slide only goes from 0 down towards -40, so an X above 0 could come only from
        // the second.
        Assert.All(seen, p => Assert.True(p.X <= 0f, $"moved towards the second destination at {p}"));
        var stoppedAt = knob.Transform.LocalPosition;

        host.Step(); // the second slide finds the flag clear and makes its first move from there
        var afterFirstMove = knob.Transform.LocalPosition;
        // At speed 12 a frame covers 12/60, a fifth of the gap: from about -39.9 the distance to
        // 40 is 79.9, so the knob lands near -23.9.
        Assert.Equal(stoppedAt.X + (second.X - stoppedAt.X) * 12f / 60f, afterFirstMove.X, 3);

        host.RunUntil(() => !owner.animator.isRoutineRunning, 5, "the second slide to end");
        Assert.InRange(Vector3.Distance(knob.Transform.LocalPosition, second), 0f, 0.1f);
    }

    [Fact]
    public void ASlideAlreadyWithinATenthEndsAtOnceWithoutMoving()
    {
        var (host, owner, knob) = Setup();
        knob.Transform.LocalPosition = new Vector3(10, 532, 0);
        host.Step();
        // The gap of 0.05 is under the 0.1 at which a slide ends, so the routine finishes within
        // this call and no frame is needed before the checks.
        owner.Slide(knob, new Vector3(10.05f, 532, 0), 8f);
        Assert.False(owner.animator.isRoutineRunning);
        Assert.Equal(new Vector3(10, 532, 0), knob.Transform.LocalPosition);
    }

    [Fact]
    public void ASlideCutShortByItsOwnerDoesNotBlockTheNextOne()
    {
        var (host, owner, knob) = Setup();
        host.Step();
        owner.Slide(knob, new Vector3(100, 0, 0), 12f);
        // Deactivating the owner stops its routine after one move, at X = 20. If the shared flag
        // stayed set, the next slide would wait for ever and RunUntil would time out.
        owner.GameObject.SetActive(false); // the settings panel closes mid-slide
        owner.GameObject.SetActive(true);
        owner.Slide(knob, Vector3.Zero, 12f);
        host.RunUntil(() => !owner.animator.isRoutineRunning, 5, "the new slide to end");
        Assert.InRange(knob.Transform.LocalPosition.Length(), 0f, 0.1f);
    }

    private sealed class FakeFiller : Component, ITravelPanelFiller
    {
        public bool ready;
        public bool initialized => ready;
    }

    /// <summary>
    /// The filler, when wanted, sits on the canvas above the pointer. The animation's fields are
    /// set before any frame runs, because its Start comes in the first one.
    /// </summary>
    private static (HeadlessHost host, RectTransform pointer, RectTransform target) PointerScene(bool withFiller, out FakeFiller? filler)
    {
        var host = HeadlessHost.Empty();
        var canvas = UIBuilder.CreateCanvas();
        filler = withFiller ? canvas.GameObject.AddComponent<FakeFiller>() : null;
        var target = UIBuilder.CreateRect("SavaneButton", canvas.Transform, new Vector2(300, 0), new Vector2(100, 100));
        var pointer = UIBuilder.CreateRect("Hand", canvas.Transform, Vector2.Zero, new Vector2(50, 50));
        var animation = pointer.GameObject.AddComponent<UIAnimation>();
        animation.target = target;
        animation.duration = 0.5f;
        animation.loopType = LoopType.Yoyo;
        return (host, pointer, target);
    }

    [Fact]
    public void WithoutATravelPanelFillerThePointerStartsAfterAFifthOfASecond()
    {
        var (host, pointer, target) = PointerScene(withFiller: false, out _);
        var start = pointer.Position;
        host.Step(12); // Start in the first frame, then 0.2 s: the tween has not stepped yet
        Assert.Equal(start, pointer.Position);
        host.Step();
        Assert.True(pointer.Position.X > start.X);

        // With the frame above, these 29 make 30 tween frames, one leg of 0.5 s, and the next 30
        // make the way back. The 80 and 20 percent limits avoid fixing the exact turning points.
        host.Step(29); // 0.5 s legs: near the target, then back again
        Assert.True(pointer.Position.X > start.X + 0.8f * (target.Position.X - start.X));
        host.Step(30);
        Assert.True(pointer.Position.X < start.X + 0.2f * (target.Position.X - start.X));
    }

    [Fact]
    public void ThePointerWaitsUntilTheTravelPanelIsFilled()
    {
        var (host, pointer, target) = PointerScene(withFiller: true, out var filler);
        var start = pointer.Position;
        // A full second is five times the delay used without a filler, so standing still here must
        // come from the waiting.
        host.Step(60);
        Assert.Equal(start, pointer.Position);

        // The target changes sides before ready is set. A pointer that had kept the old place
        // would go right and fail the check on X below.
        target.AnchoredPosition = new Vector2(-300, 0); // filling moved the target button
        filler!.ready = true;
        host.Step(14);
        host.Step(40);
        Assert.True(pointer.Position.X < start.X - 100f, $"heads for the target's final place, at {pointer.Position}");
    }
}

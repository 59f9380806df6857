/*
 * Checks the touch controls by feeding them raw values or pointer events and reading what comes
 * out, mostly after the host has stepped some frames. An element hands its raw value through its
 * list of processors in order, and the tests look at the processed value, the events raised or the
 * place of the knob. Stick builds a bare element for tests of its stages, while RealStick lays out
 * a joystick on a canvas for tests of dragging and letting go. Expected frame counts rest on 60
 * steps to a second.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.TouchInput;
using TouchButton = Rerodazuvev.Game.TouchInput.Button;

namespace Rerodazuvev.Game.Tests.TouchInput;

/// <summary>An element whose raw value the test sets.</summary>
public sealed class TestStick : GenericJoystick<Vector3>
{
    public override Vector3 CurrentRawValue { get; set; }
}

public class TouchInputTests : GameTest
{
    /// <summary>
    /// Adds the stages in the order given, which is the order the value passes through them. The
    /// frame stepped before returning means a test's first raw value reaches a stick that has
    /// already run once.
    /// </summary>
    private static (HeadlessHost Host, TestStick Stick) Stick(params Type[] chain)
    {
        var host = HeadlessHost.Empty();
        host.Start(0);
        var stick = new GameObject("Stick").AddComponent<TestStick>();
        foreach (var type in chain) stick.TryAddProcessor(type);
        host.Step();
        return (host, stick);
    }

    /// <summary>
    /// The listener must stay silent through the three idle frames and again while the new value is
    /// held, so six frames give a single (old, new) pair.
    /// </summary>
    [Fact]
    public void WithoutStagesTheValueChangesExactlyWhenTheRawValueDoes()
    {
        var (host, stick) = Stick();
        var changes = new List<(Vector3, Vector3)>();
        stick.OnInputChanged.AddListener((o, n) => changes.Add((o, n)));
        host.Step(3);
        stick.CurrentRawValue = Vector3.UnitX;
        host.Step(3);
        Assert.Equal([(Vector3.Zero, Vector3.UnitX)], changes);
    }

    /// <summary>
    /// The edge itself passes: 0.1 comes through and 0.0999 becomes zero. What passes is not
    /// rescaled, as 0.8 stays 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.0999f, 0f)]
    [InlineData(0.8f, 0.8f)]
    public void TheDeadZoneLetsThroughFromItsEdgeOn(float raw, float expected)
    {
        var (host, stick) = Stick(typeof(DeadZoneVectorInputProcessor));
        stick.CurrentRawValue = new Vector3(0f, raw, 0f);
        host.Step();
        Assert.Equal(new Vector3(0f, expected, 0f), stick.CurrentProcessedValue);
    }

    /// <summary>
    /// Half a second at 60 frames a second is 30 frames; a delay of 0 must hand the value on in the
    /// same frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    public void ADelayHandsOnTheInputOfItsDelayEarlierFrameByFrame(float delay, int framesLate)
    {
        var (host, stick) = Stick(typeof(DelayVectorProcessor));
        ((DelayVectorProcessor)stick.processors[0]).delay = delay;
        var fed = new List<Vector3>();
        for (int frame = 0; frame < 90; frame++)
        {
            var raw = new Vector3(frame, 0f, 0f);
            stick.CurrentRawValue = raw;
            fed.Add(raw);
            host.Step();
            // With 30 frames of delay, frame 45 expects what was fed at frame 15, (15, 0, 0).
            // Before frame 30 there is no input old enough, so zero is expected.
            var expected = frame >= framesLate ? fed[frame - framesLate] : Vector3.Zero;
            Assert.Equal(expected, stick.CurrentProcessedValue);
        }
    }

    /// <summary>
    /// Five frames at the default false raise nothing, and holding each new value for five frames
    /// raises it once. The return to false does count, because it is a change.
    /// </summary>
    [Fact]
    public void AnEventStageRaisesOncePerChangeAndNeverForTheDefault()
    {
        var host = HeadlessHost.Empty();
        host.Start(0);
        var button = new GameObject("Button").AddComponent<TouchButton>();
        var events = button.TryAddProcessor<EventBooleanInputProcessor>()!;
        var raised = new List<bool>();
        events.inputEvent.AddListener(raised.Add);
        host.Step(5);
        button.CurrentRawValue = true;
        host.Step(5);
        button.CurrentRawValue = false;
        host.Step(5);
        Assert.Equal([true, false], raised);
    }

    /// <summary>
    /// The raw value false already reads as true before any frame has run. Pressing then turns the
    /// processed value false and raises "released", and letting go raises "pressed". The whole list
    /// is compared, so the step before the press must not raise anything.
    /// </summary>
    [Fact]
    public void AnInvertedButtonStartsPressedAndSwapsItsNotifications()
    {
        var host = HeadlessHost.Empty();
        host.Start(0);
        var button = new GameObject("Button").AddComponent<TouchButton>();
        button.TryAddProcessor<InvertBooleanInputProcessor>();
        var calls = new List<string>();
        button.OnPressed.AddListener(() => calls.Add("pressed"));
        button.OnReleased.AddListener(() => calls.Add("released"));
        Assert.True(button.CurrentProcessedValue);

        host.Step();
        button.OnPointerDown(new PointerEventData(0, Vector2.Zero));
        button.OnPointerUp(new PointerEventData(0, Vector2.Zero));
        Assert.Equal(["released", "pressed"], calls);
    }

    /// <summary>
    /// The stronger axis keeps its own size and the other becomes zero: (-0.2, -0.9) gives (0,
    /// -0.9). Ties go by direction, not simply x before y: (0.5, 0.5) keeps positive x, but (-0.5,
    /// 0.5) keeps positive y over negative x.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(0.8f, 0.3f, 0.8f, 0f)]
    [InlineData(-0.2f, -0.9f, 0f, -0.9f)]
    [InlineData(-0.5f, 0.5f, 0f, 0.5f)]
    public void SnapKeepsTheNearestAxisAndTheFirstOnATie(float x, float y, float ex, float ey)
    {
        var snap = new GameObject("Snap").AddComponent<SnapInputProcessor>();
        Assert.Equal(new Vector3(ex, ey, 0f), snap.TransformInput(new Vector3(x, y, 0f)));
    }

    /// <summary>
    /// A yaw of 90 degrees turns forward from +Z to +X, so stick up becomes +X and stick right
    /// becomes -Z. The pitch of 45 degrees must neither tilt the result off the ground nor shorten
    /// it, hence the full 1 on X and 0 on Y.
    /// </summary>
    [Fact]
    public void ToTransformSpaceTurnsTheStickIntoAYawedCamerasGroundDirections()
    {
        var camera = new GameObject("Camera").Transform;
        camera.Rotation = MathUtil.Euler(45f, 90f, 0f);
        var space = new GameObject("Space").AddComponent<ToTransformSpace>();
        space.target = camera;
        var up = space.TransformInput(new Vector3(0f, 1f, 0f));
        var right = space.TransformInput(new Vector3(1f, 0f, 0f));
        Assert.Equal(1f, up.X, 5);
        Assert.Equal(0f, up.Y, 5);
        Assert.Equal(0f, right.X, 5);
        Assert.Equal(-1f, right.Z, 5);
    }

    /// <summary>
    /// At one unit a second each frame adds 1/60, so 59 frames reach about 0.983. Two more would
    /// make 61/60, and the exact comparison shows that the value stops on the target instead of
    /// passing it.
    /// </summary>
    [Fact]
    public void MoveTowardsReachesATargetOneUnitAwayAfterOneSecondOnce()
    {
        var (host, stick) = Stick(typeof(MoveTowardsVectorInputProcessor));
        stick.CurrentRawValue = Vector3.UnitX;
        host.Step(59);
        Assert.True(stick.CurrentProcessedValue.X < 1f, $"after 59 frames it is at {stick.CurrentProcessedValue.X}");
        Assert.Equal(59f / 60f, stick.CurrentProcessedValue.X, 3);
        host.Step(2);
        Assert.Equal(Vector3.UnitX, stick.CurrentProcessedValue);
    }

    /// <summary>
    /// Tries a boolean stage on a vector stick, a generic stage type and a type that is no stage. A
    /// refusal returns null, leaves the list empty and logs one entry; the recorder starts after
    /// the setup so that only the refusal is counted.
    /// </summary>
    [Theory]
    [InlineData(typeof(InvertBooleanInputProcessor))]
    [InlineData(typeof(DeadZoneInputProcessor<Vector3>))]
    [InlineData(typeof(GameObject))]
    public void AStageOfTheWrongKindIsRefusedAndLogged(Type type)
    {
        var (_, stick) = Stick();
        using var log = new LogRecorder();
        Assert.Null(stick.TryAddProcessor(type));
        Assert.Empty(stick.processors);
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// CheckGUID must leave an id that is already set alone.
    /// </summary>
    [Fact]
    public void StagesKeepTheirIdsAndForeignEntriesAreSkipped()
    {
        var (host, stick) = Stick(typeof(DeadZoneVectorInputProcessor));
        var id = stick.processors[0].guid;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        stick.processors[0].CheckGUID();
        Assert.Equal(id, stick.processors[0].guid);

        using var log = new LogRecorder();
        // Goes into the list directly because TryAddProcessor would refuse a boolean stage here.
        // The value must pass over it to the dead zone, and three frames may log it only once.
        stick.processors.Insert(0, stick.GameObject.AddComponent<InvertBooleanInputProcessor>());
        stick.CurrentRawValue = Vector3.UnitY;
        host.Step(3);
        Assert.Equal(Vector3.UnitY, stick.CurrentProcessedValue);
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// Builds a 300 unit back, giving the knob a reach of 150 units, inside a larger zone that
    /// takes the touches. The layout is refreshed before the centre is read, since that centre is
    /// the window position the tests aim their pointers at.
    /// </summary>
    private static (HeadlessHost Host, Joystick Stick, Vector2 Centre) RealStick()
    {
        var host = HeadlessHost.Empty();
        host.Start(0);
        var canvas = UIBuilder.CreateCanvas("Canvas").Transform;
        var zone = UIBuilder.CreateRect("Zone", canvas, Vector2.Zero, new Vector2(400f, 400f));
        zone.GameObject.AddComponent<RaycastZone>();
        var back = UIBuilder.CreateRect("Back", zone.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var knob = UIBuilder.CreateRect("Knob", back.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var stick = zone.GameObject.AddComponent<Joystick>();
        stick.back = back;
        stick.knob = knob;
        host.Step();
        UISystem.For(host.World).RefreshLayout();
        return (host, stick, zone.GetWorldRect().Center);
    }

    /// <summary>
    /// 200 pixels are 300 units, twice the reach of 150, so the value is held to length 1 and the
    /// knob to 150. On release the pointer id returns to -1 either way; only the value depends on
    /// the reset setting.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragToTwiceTheRadiusReadsOneAndReleaseResetsOrKeeps(bool reset)
    {
        var (host, stick, centre) = RealStick();
        stick.resetInputOnPointerUp = reset;
        // The canvas scales 1920 × 1080 units to the 1280 × 720 window: 150 units are 100 pixels.
        host.Drag(centre, centre + new Vector2(200f, 0f), 10);
        Assert.Equal(1f, stick.CurrentRawValue.Length(), 4);
        Assert.Equal(1f, stick.CurrentRawValue.X, 4);
        host.Step();
        Assert.Equal(new Vector2(150f, 0f), stick.knob!.AnchoredPosition);

        host.ReleasePointer();
        host.Step();
        Assert.Equal(-1, stick.pointerIdDraggingJoystick);
        Assert.Equal(reset ? Vector3.Zero : Vector3.UnitX, stick.CurrentRawValue, new ToleranceComparer());
    }

    /// <summary>
    /// Allows for the rounding a dragged value carries. The hash is constant because values that
    /// count as equal must share one.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Losing focus in mid-drag ends the input once and zeroes the value. Drag leaves the pointer
    /// down, so the second drag moves a finger that was never lifted, and that must not count as a
    /// new press.
    /// </summary>
    [Fact]
    public void AStickWhosePressIsTakenFromTheGameLetsGoAndAHeldFingerDoesNotTakeItBack()
    {
        var (host, stick, centre) = RealStick();
        int ended = 0;
        stick.OnInputEnded.AddListener(() => ended++);
        host.Drag(centre, centre + new Vector2(200f, 0f), 5);
        Assert.Equal(1f, stick.CurrentRawValue.X, 4);

        host.Host.SetFocus(false);
        host.Step();
        host.Host.SetFocus(true);
        host.Drag(centre + new Vector2(200f, 0f), centre + new Vector2(0f, 200f), 5);
        Assert.Equal(-1, stick.pointerIdDraggingJoystick);
        Assert.Equal(Vector3.Zero, stick.CurrentRawValue);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Pointer 0 drags 50 pixels, or 75 of 150 units, so the value is about 0.5. The press and
    /// release of pointer 1 must change neither owner nor value. Disabling lets go at once, without
    /// a frame being stepped.
    /// </summary>
    [Fact]
    public void ASecondFingerCannotTakeTheStickAndADisabledStickLetsGo()
    {
        var (host, stick, centre) = RealStick();
        int ended = 0;
        stick.OnInputEnded.AddListener(() => ended++);
        host.Drag(centre, centre + new Vector2(50f, 0f), 5);
        stick.OnPointerDown(new PointerEventData(1, centre - new Vector2(80f, 0f)));
        stick.OnPointerUp(new PointerEventData(1, centre));
        Assert.Equal(0, stick.pointerIdDraggingJoystick);
        Assert.True(stick.CurrentRawValue.X > 0.4f);
        Assert.Equal(0, ended);

        stick.Enabled = false;
        Assert.Equal(-1, stick.pointerIdDraggingJoystick);
        Assert.Equal(Vector3.Zero, stick.CurrentRawValue);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The fetch stage is remembered as an object, not as a place in the list, so it survives a
    /// reorder. A stage from another object is refused with an error and the earlier choice stays.
    /// </summary>
    [Fact]
    public void TheKnobFollowsItsStageWhereverItMovesAndAForeignStageIsRefused()
    {
        var (host, stick, _) = RealStick();
        var snap = stick.TryAddProcessor<SnapInputProcessor>()!;
        var lerp = stick.TryAddProcessor<LerpVectorInputProcessor>()!;
        stick.ValueFetchStage = snap;
        // Puts the smoothing first, so the snap stage now works on the smoothed value.
        stick.processors.Reverse();
        Assert.Same(snap, stick.ValueFetchStage);

        var other = new GameObject("Other").AddComponent<SnapInputProcessor>();
        using var log = new LogRecorder();
        stick.ValueFetchStage = other;
        Assert.Same(snap, stick.ValueFetchStage);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message == Joystick.FOREIGN_STAGE_ERROR);

        stick.CurrentRawValue = new Vector3(0.8f, 0.3f, 0f);
        host.Step();
        // Now behind the smoothing, the snapped stage shows the smoothed value on its nearest axis.
        var knob = stick.knob!.AnchoredPosition;
        Assert.Equal(lerp.CurrentOutput.X * 150f, knob.X, 3);
        Assert.Equal(0f, knob.Y);
        // Shows that the knob's zero height comes from the snap and not from a missing y input.
        Assert.True(lerp.CurrentOutput.Y > 0f);
    }

    /// <summary>
    /// Covers ten seconds of play. The recorder opens before Start, so errors while the scene loads
    /// fail the test too, while lower log levels are let through.
    /// </summary>
    [Fact]
    public void TheTouchSceneRuns600FramesWithoutAnError()
    {
        var list = GameScenes.CreateBuildList();
        Assert.True(list.TryGetIndex(TouchScene.Name, out int index));
        var host = new HeadlessHost(list);
        using var log = new LogRecorder();
        host.Start(index);
        host.Step(600);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}

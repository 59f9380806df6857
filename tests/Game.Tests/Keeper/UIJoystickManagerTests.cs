/*
 * Tests when the on-screen joystick shows and how it follows the finger, using a KeeperScene with
 * a real keeper and a HUD. The display is separate from the walking: a drag can move the keeper
 * while nothing is shown, so many tests check both IsShown and the measured speed. Drag presses,
 * moves and keeps holding, and MeasureVelocity then steps the host with that input still down. The
 * visibility setting must be in the preferences before Start.
 */
using System.Numerics;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Tests.Keeper;

public class UIJoystickManagerTests : KeeperTest
{
    /// <summary>
    /// The display is off without a stored setting, so tests that need to see it start from this
    /// scene.
    /// </summary>
    private static KeeperScene Visible() => new KeeperScene().Start(KeeperScene.Preferences((UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 1)));

    [Fact]
    public void OnFirstLaunchTheDisplayStaysHiddenWhileTheKeeperWalks()
    {
        var scene = new KeeperScene().Start();
        scene.Drag(new Vector2(80, 0));
        Assert.False(scene.Joystick.IsShown);
        // Walking speed is about 4.6 units a second; X is the direction of a drag to the right.
        Assert.Equal(4.6f, scene.MeasureVelocity().X, 1);
    }

    [Fact]
    public void ThePressPlacesTheDiscAndTheKnobFollowsTheDragUpToItsLimitUntilRelease()
    {
        var scene = Visible();
        var press = new Vector2(400, 300);
        scene.Host.PressPointer(press);
        scene.Host.Step();
        Assert.True(scene.Joystick.IsShown);
        Assert.Equal(new Vector3(400, 300, 0), scene.Joystick.Transform.Position);

        scene.Host.PointerTo(press + new Vector2(0, 300));
        scene.Host.Step();
        // The finger is 300 away but the knob stops at 100, in the same direction.
        Assert.Equal(new Vector3(0, 100, 0), scene.Joystick.Knob!.LocalPosition);
        scene.Host.PointerTo(press + new Vector2(30, -40));
        scene.Host.Step();
        // The length of (30, -40) is 50, within the limit of 100, so the knob sits exactly at the
        // finger's offset.
        Assert.Equal(new Vector3(30, -40, 0), scene.Joystick.Knob.LocalPosition);

        scene.Host.ReleasePointer();
        scene.Host.Step();
        Assert.False(scene.Joystick.IsShown);
    }

    [Fact]
    public void APressOnAHudButtonShowsNoDisplayButADragFromThereStillWalks()
    {
        var scene = Visible();
        var start = scene.HudButtonCentre;
        scene.Drag(new Vector2(0, 200), start);
        Assert.False(scene.Joystick.IsShown);
        // The upward drag shows up as speed along Z. The keeper walks although the press began on
        // the button.
        Assert.Equal(4.6f, scene.MeasureVelocity().Z, 1);
    }

    [Fact]
    public void ArrowKeysAndALockedKeeperHideTheDisplay()
    {
        var scene = Visible();
        scene.Drag(new Vector2(50, 0));
        Assert.True(scene.Joystick.IsShown);
        scene.Host.TapKey(Key.Up);
        Assert.False(scene.Joystick.IsShown);

        // The finger is lifted and pressed anew so that the lock is tested on a display that is
        // showing again.
        scene.Host.ReleasePointer();
        scene.Host.Step();
        scene.Drag(new Vector2(50, 0));
        Assert.True(scene.Joystick.IsShown);
        scene.Manager.LockMovement();
        scene.Host.Step();
        Assert.False(scene.Joystick.IsShown);
    }

    /// <summary>
    /// The first three cases end the held press for good, so the finger must be lifted first.
    /// ShortHold only pauses it, and walking resumes under the same finger.
    /// </summary>
    public enum Interruption { PanelUnderThePress, FocusLoss, Hunt, ShortHold }

    [Theory]
    [InlineData(Interruption.PanelUnderThePress, false)]
    [InlineData(Interruption.FocusLoss, false)]
    [InlineData(Interruption.Hunt, false)]
    [InlineData(Interruption.ShortHold, true)]
    public void AfterAnInterruptionAHeldPressLeavesTheStickAndTheKeeperIdleUntilPressedAnew(Interruption what, bool walksOn)
    {
        var scene = Visible();
        var host = scene.Host;
        scene.Drag(new Vector2(80, 0));
        Assert.True(scene.Joystick.IsShown);

        switch (what)
        {
            case Interruption.PanelUnderThePress:
                scene.Manager.LockMovement();
                // The panel covers the whole canvas and so lies under the held finger. It is there
                // for one frame and gone before the lock ends, yet that is enough to end the
                // press.
                var panel = UIBuilder.CreateImage("Panel", scene.Joystick.Transform.Parent!, Vector2.Zero, new Vector2(1920, 1080), Color.White);
                host.Step();
                panel.GameObject.SetActive(false);
                scene.Manager.ResetGamePhase();
                break;
            case Interruption.FocusLoss:
                host.Host.SetFocus(false);
                host.Step();
                host.Host.SetFocus(true);
                break;
            case Interruption.Hunt:
                scene.Manager.StartHuntingPhase(scene.Keeper.Root.Transform);
                host.Step();
                Assert.False(scene.Joystick.IsShown); // the scope view has no stick
                scene.Manager.EndHuntingPhase();
                host.Step();
                break;
            case Interruption.ShortHold: // a purchase or the victory dance: nothing comes under the finger
                scene.Manager.LockMovement();
                host.Step(10);
                Assert.False(scene.Joystick.IsShown);
                scene.Manager.ResetGamePhase();
                break;
        }
        // One more frame with the finger still down, so the display and the keeper can react to
        // the end of the interruption.
        host.Step();
        Assert.Equal(walksOn, scene.Joystick.IsShown);
        Assert.Equal(walksOn ? 4.6f : 0f, scene.MeasureVelocity().X, 1);

        // Lifting and pressing again must bring back both the stick and the walk, whichever
        // interruption came before.
        host.ReleasePointer();
        host.Step();
        scene.Drag(new Vector2(80, 0));
        Assert.True(scene.Joystick.IsShown);
        Assert.Equal(4.6f, scene.MeasureVelocity().X, 1);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheSettingIsStoredAndSavedAtOnce(bool enable, int stored)
    {
        // The scene starts with the opposite value, so the stored one can only come from the call:
        // enabling starts at 0 and must leave 1.
        var scene = new KeeperScene().Start(KeeperScene.Preferences((UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 1 - stored)));
        if (enable) scene.Joystick.EnableJoystick();
        else scene.Joystick.DisableJoystick();
        Assert.Equal(enable, scene.Joystick.Visible);
        Assert.Equal(stored, scene.Host.Backend.Saved.Ints[UIJoystickManager.JOYSTICK_VISIBILITY_PPREF]);

        scene.Drag(new Vector2(50, 0));
        Assert.Equal(enable, scene.Joystick.IsShown);
    }
}

/*
 * Checks when the on-screen joystick is drawn and where, apart from the walking itself, which
 * works without it. The display needs the stored setting, a press that did not begin on a HUD
 * button, and a keeper free to walk. Tests drag through Host and then read IsShown, the disc's
 * position or the knob's offset.
 */
using System.Numerics;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Tests.Keeper;

public class UIJoystickManagerTests : KeeperTest
{
    /// <summary>
    /// Starts a scene with the setting already stored as on; without a stored value the display is
    /// off.
    /// </summary>
    private static KeeperScene Visible() => new KeeperScene().Start(KeeperScene.Preferences((UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 1)));

    [Fact]
    public void OnFirstLaunchTheDisplayStaysHiddenWhileTheKeeperWalks()
    {
        var scene = new KeeperScene().Start();
        scene.Drag(new Vector2(80, 0));
        Assert.False(scene.Joystick.IsShown);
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

        // A drag of 300 is cut to 100, the knob's limit. The next one, (30, -40), is 50 long and
        // is followed exactly.
        scene.Host.PointerTo(press + new Vector2(0, 300));
        scene.Host.Step();
        Assert.Equal(new Vector3(0, 100, 0), scene.Joystick.Knob!.LocalPosition);
        scene.Host.PointerTo(press + new Vector2(30, -40));
        scene.Host.Step();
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
        Assert.Equal(4.6f, scene.MeasureVelocity().Z, 1);
    }

    [Fact]
    public void ArrowKeysAndALockedKeeperHideTheDisplay()
    {
        var scene = Visible();
        scene.Drag(new Vector2(50, 0));
        Assert.True(scene.Joystick.IsShown);
        // The pointer is still down here, so the key hides the display in the middle of a drag.
        scene.Host.TapKey(Key.Up);
        Assert.False(scene.Joystick.IsShown);

        // Ending the old press first makes the following drag a new one, which shows the display
        // again.
        scene.Host.ReleasePointer();
        scene.Host.Step();
        scene.Drag(new Vector2(50, 0));
        Assert.True(scene.Joystick.IsShown);
        scene.Manager.LockMovement();
        scene.Host.Step();
        Assert.False(scene.Joystick.IsShown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheSettingIsStoredAndSavedAtOnce(bool enable, int stored)
    {
        // The scene starts with the opposite value, so the stored number can only come from the
        // call. It is read from the backend before any frame runs.
        var scene = new KeeperScene().Start(KeeperScene.Preferences((UIJoystickManager.JOYSTICK_VISIBILITY_PPREF, 1 - stored)));
        if (enable) scene.Joystick.EnableJoystick();
        else scene.Joystick.DisableJoystick();
        Assert.Equal(enable, scene.Joystick.Visible);
        Assert.Equal(stored, scene.Host.Backend.Saved.Ints[UIJoystickManager.JOYSTICK_VISIBILITY_PPREF]);

        // The new setting applies to the next press in the same scene, with no restart.
        scene.Drag(new Vector2(50, 0));
        Assert.Equal(enable, scene.Joystick.IsShown);
    }
}

/*
 * Checks the mouse wheel zoom by measuring how far the camera ends up from the keeper.
 * CameraZoom.Zoom is a static factor on the usual distance, where 1 is the normal view, and the
 * camera needs some frames to settle after it changes. So the tests scroll, step the host and only
 * then measure.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Keeper;

public class CameraZoomTests : GameTest, IDisposable
{
    /// <summary>
    /// The zoom outlives a scene and a test, so it is set before each test as well as after it.
    /// </summary>
    public CameraZoomTests() => CameraZoom.Zoom = 1f;

    public void Dispose() => CameraZoom.Zoom = 1f;

    private static float Distance(ZooPlay zoo)
    {
        var camera = Camera.Main!.Transform;
        // The distance is taken to a point one unit above the keeper's position, not to the
        // position itself.
        return Vector3.Distance(camera.Position, zoo.Keeper.Transform.Position + Vector3.UnitY);
    }

    [Fact]
    public void TheWheelZoomsTheZooViewBetweenItsLimitsAroundTheUsualDistanceAndSmoothScrollingAddsUpTheSame()
    {
        var zoo = new ZooPlay(ZooPlay.TutorialDone());
        var host = zoo.Host;
        Assert.Equal(KeeperFactory.CAMERA_DISTANCE, Distance(zoo), 2);
        // The limits lie equally far on either side of the normal zoom.
        Assert.Equal(1f, (CameraZoom.MIN_ZOOM + CameraZoom.MAX_ZOOM) / 2f, 4);

        host.Scroll(2f);
        host.Step(60);
        float twoNotches = Distance(zoo);
        Assert.InRange(twoNotches, 15f, 17f);

        // Eight small steps of a trackpad come to the same as two notches of a wheel.
        CameraZoom.Zoom = 1f;
        host.Step(60);
        for (int i = 0; i < 8; i++) host.Scroll(0.25f);
        host.Step(60);
        Assert.Equal(twoNotches, Distance(zoo), 2);

        // Far more than the range allows, so the result must stop at the limit: scrolling up ends
        // at the nearest distance, scrolling down at the farthest.
        host.Scroll(100f);
        host.Step(60);
        Assert.Equal(KeeperFactory.CAMERA_DISTANCE * CameraZoom.MIN_ZOOM, Distance(zoo), 2);
        host.Scroll(-100f);
        host.Step(60);
        Assert.Equal(KeeperFactory.CAMERA_DISTANCE * CameraZoom.MAX_ZOOM, Distance(zoo), 2);

        // The view still looks the same way, and a new zoo starts at the zoom the player left.
        Assert.Equal(KeeperFactory.CAMERA_PITCH, MathUtil.ToEuler(Camera.Main!.Transform.Rotation).X, 1);
        host.Scenes.RequestLoad(0);
        host.RunUntil(() => zoo.Game is { isReady: true }, 10, "the zoo to load again");
        host.Step(2);
        Assert.Equal(KeeperFactory.CAMERA_DISTANCE * CameraZoom.MAX_ZOOM, Distance(zoo), 2);
    }

    [Fact]
    public void TheWheelOverAPanelDoesNotZoom()
    {
        var zoo = new ZooPlay(ZooPlay.TutorialDone());
        var ui = zoo.Host.World.FindObjectOfType<Scripts.UI.UIManager>()!;
        ui.OnButtonSettingsClick();
        zoo.Host.Step();
        zoo.Host.PointerTo(ZooPlay.ScreenCentre);
        zoo.Host.Scroll(3f);
        zoo.Host.Step(30);
        // An exact comparison, as the factor must not have been touched at all; the distance below
        // allows for rounding.
        Assert.Equal(1f, CameraZoom.Zoom);
        Assert.Equal(KeeperFactory.CAMERA_DISTANCE, Distance(zoo), 2);
    }
}

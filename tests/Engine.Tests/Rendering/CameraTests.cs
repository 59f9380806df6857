/*
 * Checks the mapping between world and screen, and the choice of the main camera. Each test starts
 * a fresh world with HeadlessHost.Empty and places cameras through MakeCamera. The expected
 * numbers rest on a 1280 by 720 screen whose origin is at the bottom left with Y pointing up, and
 * on a Z that holds depth along the camera's forward axis.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera gets the main tag unless told otherwise, and its object is tagged and placed
    /// before the component is added.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.LocalRotation = MathUtil.Euler(euler);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// Runs a pixel out along its ray and back again. The cases include the centre and two opposite
    /// corners, with a turned camera so that an axis mix-up shows.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 10f)]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1280f, 720f, 25f)]
    [InlineData(100f, 650f, 3f)]
    public void APointOnTheRayThroughAPixelProjectsBackOntoThatPixel(float sx, float sy, float distance)
    {
        HeadlessHost.Empty();
        var cam = MakeCamera(new Vector3(3f, 12f, -8f), new Vector3(45f, 30f, 0f), fov: 55f);
        var ray = cam.ScreenPointToRay(new Vector2(sx, sy));
        var back = cam.WorldToScreenPoint(ray.GetPoint(distance));
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.True(back.Z > 0f && back.Z <= distance + 1e-3f);
        // Depth is the share of the distance that runs along forward, so it equals the distance
        // only for the centre pixel and is smaller elsewhere.
        Assert.Equal(Vector3.Dot(ray.Direction, cam.Transform.Forward) * distance, back.Z, 3);
    }

    [Theory]
    // Looking along +Z: world +X is screen right, +Y screen up.
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    // Turned to look along +X: the camera's right is world -Z.
    [InlineData(90f, 0f, 0f, -1f, 1f, 0f)]
    public void OffsetsToTheCamerasRightAndUpLandRightOfAndAboveTheCentre(float yaw, float dx, float dy, float dz, float expectRight, float expectUp)
    {
        HeadlessHost.Empty();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0f, yaw, 0f));
        var ahead = cam.Transform.Forward * 10f;
        var p = cam.WorldToScreenPoint(ahead + new Vector3(dx, dy, dz));
        var centre = cam.WorldToScreenPoint(ahead);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // Rounding first turns tiny float errors into 0, so an expected 0 really means no shift on
        // that axis.
        Assert.Equal(MathF.Sign(expectRight), MathF.Sign(MathF.Round(p.X - centre.X, 2)));
        Assert.Equal(MathF.Sign(expectUp), MathF.Sign(MathF.Round(p.Y - centre.Y, 2)));
        // The offsets are at right angles to the view direction, so the depth stays 10.
        Assert.Equal(10f, p.Z, 3);
    }

    [Fact]
    public void TheFieldOfViewSpansTheScreenHeight()
    {
        HeadlessHost.Empty();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 90f);
        // At 90 degrees the top edge of the picture is one unit up per unit ahead.
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0f, 4f, 4f)).Y, 2);
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, -4f, 4f)).Y, 2);
        // A point behind the camera gets a negative Z, which is how a caller can tell it from one
        // in front.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 0f, -4f)).Z < 0f);
    }

    /// <summary>
    /// An enabled camera with the main tag wins; without one, another enabled camera stands in.
    /// Disabling the component and deactivating its object both take the tagged camera out of the
    /// choice, and a new world begins with none.
    /// </summary>
    [Fact]
    public void MainIsTheTaggedEnabledCameraOfTheRunningWorld()
    {
        HeadlessHost.Empty();
        Assert.Null(Camera.Main);
        var other = MakeCamera(Vector3.Zero, Vector3.Zero, tag: "Untagged");
        Assert.Same(other, Camera.Main);
        var main = MakeCamera(Vector3.One, Vector3.Zero);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
        main.Enabled = true;
        main.GameObject.SetActive(false);
        Assert.Same(other, Camera.Main);

        HeadlessHost.Empty();
        Assert.Null(Camera.Main);
    }
}

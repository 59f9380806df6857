/*
 * Checks ViewSetup against the camera it is built from: its pixels per unit must match the
 * camera's own projection, and a sphere behind the eye must be refused.
 */
using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class ViewSetupTests
{
    [Fact]
    public void PixelsPerUnitMatchTheCamerasOwnProjection()
    {
        HeadlessHost.Empty();
        Screen.Width = 1280;
        Screen.Height = 720;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.LocalPosition = new Vector3(0f, 20f, -20f);
        go.Transform.LocalRotation = MathUtil.Euler(45f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        var view = new ViewSetup();
        view.From(cam, 1280, 720, Vector2.Zero);

        var point = new Vector3(4f, 1f, 6f);
        Assert.True(view.SphereVisible(point, 0.1f, out float pixelsPerUnit));
        var a = cam.WorldToScreenPoint(point);
        // A step along the view's right axis keeps the depth, so the shift on screen is the number
        // of pixels per unit at that point.
        var b = cam.WorldToScreenPoint(point + view.Right);
        Assert.InRange((b - a).X / pixelsPerUnit, 0.98f, 1.02f);

        // Five units behind the eye with a radius of one, the sphere lies wholly behind it.
        Assert.False(view.SphereVisible(go.Transform.Position - view.Forward * 5f, 1f, out _));
    }
}

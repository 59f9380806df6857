using System.Numerics;
using Rerodazuvev.Desktop.Rendering;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class ScaledSceneTests
{
    /// <summary>
    /// The scene drawn at a lower resolution and stretched over the window must show every point where the game's
    /// camera (taps, rays, world texts) puts it in the window's own pixels.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.65f)]
    [InlineData(1366, 768, 0.5f)]
    [InlineData(2560, 1440, 0.25f)]
    [InlineData(1280, 720, 1f)]
    public void AStretchedScaledSceneShowsPointsWhereTheCameraPutsThem(int width, int height, float scale)
    {
        HeadlessHost.Empty();
        Screen.Width = width;
        Screen.Height = height;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.LocalPosition = new Vector3(0f, 16f, -31f);
        go.Transform.LocalRotation = MathUtil.Euler(45f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        var (sw, sh) = RenderScale.Scaled(width, height, scale);
        var view = new ViewSetup();
        view.From(cam, sw, sh, Vector2.Zero);

        foreach (var point in new[] { new Vector3(0f, 0f, 0f), new Vector3(-12f, 0f, 4f), new Vector3(9f, 2f, -8f), new Vector3(20f, 0f, 14f) })
        {
            var inWindow = cam.WorldToScreenPoint(point);
            var drawn = Stretched(view, point, sw, sh, width, height);
            Assert.InRange(drawn.X - inWindow.X, -1f, 1f);
            Assert.InRange(drawn.Y - inWindow.Y, -1f, 1f);
        }
    }

    /// <summary>Where the drawing's matrices put <paramref name="point"/> in the scaled picture, stretched to the window (pixels, y up).</summary>
    private static Vector2 Stretched(ViewSetup view, Vector3 point, int sw, int sh, int width, int height)
    {
        var m = ViewSetup.Mirror(point);
        var v = Multiply(view.View, new Vector4(m, 1f));
        var clip = Multiply(view.Projection, v);
        float ndcX = clip.X / clip.W, ndcY = clip.Y / clip.W;
        var inPicture = new Vector2((ndcX + 1f) * 0.5f * sw, (ndcY + 1f) * 0.5f * sh);
        return new Vector2(inPicture.X * width / sw, inPicture.Y * height / sh);
    }

    private static Vector4 Multiply(float[] columnMajor, Vector4 p) => new(
        columnMajor[0] * p.X + columnMajor[4] * p.Y + columnMajor[8] * p.Z + columnMajor[12] * p.W,
        columnMajor[1] * p.X + columnMajor[5] * p.Y + columnMajor[9] * p.Z + columnMajor[13] * p.W,
        columnMajor[2] * p.X + columnMajor[6] * p.Y + columnMajor[10] * p.Z + columnMajor[14] * p.W,
        columnMajor[3] * p.X + columnMajor[7] * p.Y + columnMajor[11] * p.Z + columnMajor[15] * p.W);
}

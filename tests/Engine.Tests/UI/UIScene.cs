/*
 * Gives the UI tests a ready scene: a headless host, one canvas, and short helpers that add
 * elements and collect draw commands. Tests start with Create, place elements in canvas units, aim
 * the pointer at pixels from Px, and read the outcome from Draw or the UI system.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.UI;

/// <summary>A headless host with one screen-space canvas (1920×1080 layout in a 1280×720 window: 2/3 px per unit).</summary>
internal sealed class UIScene
{
    private UIScene(HeadlessHost host, Canvas canvas)
    {
        Host = host;
        Canvas = canvas;
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public UISystem UI => UISystem.For(Host.World);

    public static UIScene Create()
    {
        // Makes an exception in a component fail the test.
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        return new UIScene(host, UIBuilder.CreateCanvas());
    }

    /// <summary>The window pixel (bottom-left origin) of a point given in canvas units from the canvas centre.</summary>
    public Vector2 Px(float x, float y)
    {
        // Scale and window size are read on each call, so a point must be computed again after a
        // resize. At 1280x720, Px(150, 0) is (640 + 100, 360).
        float s = Canvas.ScaleFactor;
        return new Vector2(Screen.Width / 2f + x * s, Screen.Height / 2f + y * s);
    }

    public Button Button(string name, float x, float y, float w = 200, float h = 100, Transform? parent = null)
        => UIBuilder.CreateButton(name, parent ?? Root, new Vector2(x, y), new Vector2(w, h), Color.White, name);

    public Image Panel(string name, float x, float y, float w, float h, Transform? parent = null)
        => UIBuilder.CreateImage(name, parent ?? Root, new Vector2(x, y), new Vector2(w, h), new Color(0.2f, 0.3f, 0.4f));

    public Draw2DCommand[] Draw()
    {
        var list = new DrawList2D();
        UI.Collect(list);
        // A copy, so the result can be compared with that of a later draw.
        return list.Commands.ToArray();
    }
}

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// An engine system that draws on top of the 3D scene (the UI, full-screen ads, overlays). The desktop asks
/// every such system in the world, in the order they were added, to append its commands for the frame.
/// </summary>
public interface IDraw2DSource
{
    /// <summary>Higher layers draw later (on top). The UI is 0; full-screen overlays use 100 and above.</summary>
    int DrawLayer => 0;

    void Collect(DrawList2D list);
}

namespace Rerodazuvev.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D scene; one canvas unit is <see cref="Canvas.ScaleFactor"/> window pixels.</summary>
    ScreenSpace,
    /// <summary>A sign in the 3D world: its rects are world units, projected through <see cref="UISystem.WorldToScreen"/>.</summary>
    WorldSpace,
}

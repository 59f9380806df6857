using System.Numerics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Camera = Rerodazuvev.Engine.Rendering.Camera;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Draws every <see cref="WorldText"/> at its projected position, sized by its distance, under the UI; a label any
/// part of which would lie under what the screen-space UI draws (<see cref="UISystem.ScreenUICovers"/>) is left out.
/// </summary>
public sealed class WorldTextDrawer(SceneIndex index, FontSet fonts)
{
    /// <summary>Adds what the world texts would draw (their texts, places and colours) to <paramref name="hash"/>.</summary>
    public void AddTo(ref HashCode hash)
    {
        foreach (var t in index.Texts)
        {
            if (!t.IsActiveAndEnabled || string.IsNullOrEmpty(t.Text)) continue;
            hash.Add(t.Text);
            hash.Add(t.Transform.Position + t.Offset);
            hash.Add(t.Color);
            hash.Add(t.OutlineColor);
            hash.Add(t.FontSize);
        }
    }

    public void Draw(int screenHeight, UISystem? ui = null)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        foreach (var t in index.Texts)
        {
            if (!t.IsActiveAndEnabled || string.IsNullOrEmpty(t.Text)) continue;
            var p = cam.WorldToScreenPoint(t.Transform.Position + t.Offset);
            if (p.Z <= cam.Near) continue;
            float size = t.SizeAtDistance(p.Z);
            var measured = fonts.Measure(t.Text, size);
            var topLeft = new Vector2(MathF.Round(p.X - measured.X * 0.5f), MathF.Round(screenHeight - p.Y - measured.Y * 0.5f));
            float o = MathF.Max(1f, size / 16f);
            if (ui is not null && ui.ScreenUICovers(new ScreenRect(topLeft.X - o, topLeft.Y - o, measured.X + 2f * o, measured.Y + 2f * o))) continue;
            if (t.OutlineColor.A > 0f)
            {
                var oc = ColorPacking.ToRaylib(t.OutlineColor);
                fonts.Draw(t.Text, topLeft + new Vector2(-o, 0), size, oc);
                fonts.Draw(t.Text, topLeft + new Vector2(o, 0), size, oc);
                fonts.Draw(t.Text, topLeft + new Vector2(0, -o), size, oc);
                fonts.Draw(t.Text, topLeft + new Vector2(0, o), size, oc);
            }
            fonts.Draw(t.Text, topLeft, size, ColorPacking.ToRaylib(t.Color));
        }
    }
}

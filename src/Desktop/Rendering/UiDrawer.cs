using System.Numerics;
using Raylib_cs;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Color = Rerodazuvev.Engine.Rendering.Color;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The 2D pass: asks every <see cref="IDraw2DSource"/> system of the world for its commands, in draw-layer
/// order, and draws rectangles, pictures and texts on top of the 3D scene.
/// </summary>
public sealed class UiDrawer
{
    private readonly DrawList2D list = new();
    private readonly List<IDraw2DSource> sources = new();
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly TextLayout layout = new();
    private ScreenRect currentClip;

    public UiDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public int CommandsDrawn { get; private set; }

    /// <summary>The commands of the last <see cref="Collect"/>, back to front.</summary>
    public ReadOnlySpan<Draw2DCommand> Commands => list.Commands;

    public void Draw(World world)
    {
        Collect(world);
        DrawCollected();
    }

    /// <summary>Asks the sources for this frame's commands (after which the UI knows what it covers), without drawing.</summary>
    public void Collect(World world)
    {
        sources.Clear();
        foreach (var s in world.Systems)
            if (s is IDraw2DSource d) sources.Add(d);
        // Insertion sort: stable, no allocation, and the list is short.
        for (int i = 1; i < sources.Count; i++)
        {
            var item = sources[i];
            int j = i - 1;
            while (j >= 0 && sources[j].DrawLayer > item.DrawLayer) { sources[j + 1] = sources[j]; j--; }
            sources[j + 1] = item;
        }
        list.Clear();
        foreach (var s in sources) s.Collect(list);
    }

    /// <summary>Draws what <see cref="Collect"/> gathered.</summary>
    public void DrawCollected() => Execute(list);

    public void Execute(DrawList2D commands)
    {
        Execute(commands.Commands);
        CommandsDrawn = commands.Count;
    }

    /// <summary>Draws the collected commands from <paramref name="first"/> up to, not including, <paramref name="end"/>.</summary>
    public void ExecuteRange(int first, int end) => Execute(list.Commands[first..end]);

    private void Execute(ReadOnlySpan<Draw2DCommand> commands)
    {
        currentClip = default;
        foreach (ref readonly var c in commands)
        {
            SetClip(c.Clip);
            switch (c.Kind)
            {
                case Draw2DKind.Rect: DrawRect(c.Rect, c.Color, c.CornerRadius); break;
                case Draw2DKind.Image: DrawImage(c); break;
                case Draw2DKind.Text: DrawText(c); break;
            }
        }
        SetClip(default);
    }

    private void SetClip(ScreenRect clip)
    {
        // A clip whose width is not positive means no clipping. The old scissor is ended before a
        // new one begins.
        if (clip == currentClip) return;
        if (currentClip.Width > 0) Raylib.EndScissorMode();
        currentClip = clip;
        if (clip.Width > 0)
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(Math.Max(0, clip.Height)));
    }

    /// <summary>A corner radius up to this is drawn square.</summary>
    public const float SquareCornerRadius = 0.5f;

    public static void DrawRect(ScreenRect r, Color color, float radius)
    {
        if (color.A <= 0f || r.Width <= 0 || r.Height <= 0) return;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var col = ColorPacking.ToRaylib(color);
        float shorter = MathF.Min(r.Width, r.Height);
        if (radius > SquareCornerRadius && shorter > 1f)
            Raylib.DrawRectangleRounded(rect, Math.Clamp(2f * radius / shorter, 0f, 1f), 8, col);
        else
            Raylib.DrawRectangleRec(rect, col);
    }

    private void DrawImage(in Draw2DCommand c)
    {
        float fill = Math.Clamp(c.Fill, 0f, 1f);
        if (c.Picture is null)
        {
            // Without a picture the command is a plain bar, shortened from the right by the fill.
            DrawRect(c.Rect with { Width = c.Rect.Width * fill }, c.Color, c.CornerRadius);
            return;
        }
        if (textures.Get(c.Picture) is not Texture2D tex || fill <= 0f || c.Color.A <= 0f) return;
        // Source and destination are cut by the same share, so a partly filled picture is cropped
        // rather than squeezed.
        var src = new Rectangle(0, 0, tex.Width * fill, tex.Height);
        // DrawTexturePro puts the origin point at the destination's X and Y and rotates around it.
        // For a rect at X 100, width 80 and fill 0.5, the centre is 140 and the origin 40, so the
        // unrotated picture spans 100 to 140.
        var centre = new Vector2(c.Rect.X + c.Rect.Width * 0.5f, c.Rect.Y + c.Rect.Height * 0.5f);
        var dest = new Rectangle(centre.X, centre.Y, c.Rect.Width * fill, c.Rect.Height);
        // The fill grows from the left edge, so the origin stays at the full rect's centre.
        var origin = new Vector2(c.Rect.Width * 0.5f, c.Rect.Height * 0.5f);
        // Positive rotation turns counter-clockwise on screen, as it does in the game's y-up screen space.
        Raylib.DrawTexturePro(tex, src, dest, origin, -c.Rotation, ColorPacking.ToRaylib(c.Color));
    }

    private void DrawText(in Draw2DCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f || c.Color.A <= 0f) return;
        var lines = layout.Layout(c.Text, c.FontSize, c.Rect.Width, c.Wrap, fonts);
        float lineHeight = c.FontSize * 1.15f;
        // The last line counts only its font size, without the extra spacing: three lines at size
        // 20 make 23 * 2 + 20 = 66.
        float block = lineHeight * (lines.Length - 1) + c.FontSize;
        var col = ColorPacking.ToRaylib(c.Color);
        for (int i = 0; i < lines.Length; i++)
        {
            // Each line is measured by itself because centred and right-aligned lines start at an
            // X that depends on their own width.
            var size = fonts.Measure(lines[i], c.FontSize);
            var at = TextLayout.LineOrigin(c.Rect, size, block, i, lineHeight, c.AlignH, c.AlignV);
            fonts.Draw(lines[i], new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), c.FontSize, col);
        }
    }
}

using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The front-most plain rectangle of a frame's 2D commands that covers the whole window: a panel's dimmer
/// (translucent) or a full-window screen (opaque). Nothing drawn before an opaque cover can show, and the
/// picture under a dimmer can be kept from one frame to the next.
/// </summary>
public readonly record struct ScreenCover(int Index, bool Opaque)
{
    public static readonly ScreenCover None = new(-1, false);

    public bool Found => Index >= 0;

    public static ScreenCover Find(ReadOnlySpan<Draw2DCommand> commands, int width, int height)
    {
        for (int i = commands.Length - 1; i >= 0; i--)
            if (Covers(commands[i], width, height)) return new ScreenCover(i, commands[i].Color.A >= 1f);
        return None;
    }

    /// <summary>A flat, square-cornered, unclipped rectangle over every pixel of the window (drawn as <see cref="UiDrawer"/> draws it).</summary>
    public static bool Covers(in Draw2DCommand c, int width, int height)
    {
        bool flat = c.Kind == Draw2DKind.Rect || (c.Kind == Draw2DKind.Image && c.Picture is null && c.Fill >= 1f);
        if (!flat || c.Color.A <= 0f || c.CornerRadius > UiDrawer.SquareCornerRadius || c.Clip.Width > 0) return false;
        var r = c.Rect;
        return r.X <= 0f && r.Y <= 0f && r.X + r.Width >= width && r.Y + r.Height >= height;
    }
}

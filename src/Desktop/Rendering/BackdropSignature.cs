using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>A fingerprint of 2D commands: equal commands give equal fingerprints, and any change of what they draw changes it.</summary>
public static class BackdropSignature
{
    public static void Add(ref HashCode hash, ReadOnlySpan<Draw2DCommand> commands)
    {
        hash.Add(commands.Length);
        foreach (ref readonly var c in commands)
        {
            hash.Add(c.Kind);
            hash.Add(c.Rect);
            hash.Add(c.Color);
            hash.Add(c.CornerRadius);
            hash.Add(c.Picture);
            hash.Add(c.Fill);
            hash.Add(c.Text);
            hash.Add(c.FontSize);
            hash.Add(c.AlignH);
            hash.Add(c.AlignV);
            hash.Add(c.Wrap);
            hash.Add(c.Rotation);
            hash.Add(c.Clip);
        }
    }

    public static int Of(ReadOnlySpan<Draw2DCommand> commands)
    {
        var hash = new HashCode();
        Add(ref hash, commands);
        return hash.ToHashCode();
    }
}

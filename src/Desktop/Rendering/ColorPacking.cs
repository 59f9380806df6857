using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>Engine colours to the bytes the graphics card reads.</summary>
public static class ColorPacking
{
    /// <summary>R, G, B, A bytes in memory order (little-endian packing).</summary>
    public static uint Pack(float r, float g, float b, float a)
    {
        uint R = (uint)Math.Clamp((int)(r * 255f + 0.5f), 0, 255);
        uint G = (uint)Math.Clamp((int)(g * 255f + 0.5f), 0, 255);
        uint B = (uint)Math.Clamp((int)(b * 255f + 0.5f), 0, 255);
        uint A = (uint)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
        return R | (G << 8) | (B << 16) | (A << 24);
    }

    public static uint Pack(Color c) => Pack(c.R, c.G, c.B, c.A);

    public static Raylib_cs.Color ToRaylib(Color c)
        => new((byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
               (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));
}

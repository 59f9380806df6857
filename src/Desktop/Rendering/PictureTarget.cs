using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// An off-screen picture with its own depth buffer: drawn into between <see cref="Begin"/> and <see cref="End"/> and
/// stretched over the window, or a copy of the window's pixels given back later. It is made again only when its
/// size changes.
/// </summary>
public sealed class PictureTarget : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;
    private readonly TextureFilter filter;

    /// <param name="smooth">Filtered when drawn larger than it is (the scaled scene); else copied pixel for pixel.</param>
    public PictureTarget(bool smooth) => filter = smooth ? TextureFilter.Bilinear : TextureFilter.Point;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Begin(int width, int height)
    {
        Fit(width, height);
        Raylib.BeginTextureMode(target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Makes the picture <paramref name="width"/> × <paramref name="height"/> (its content is then undefined).</summary>
    private void Fit(int width, int height)
    {
        if (loaded && width == Width && height == Height) return;
        Unload();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, filter);
        Width = width;
        Height = height;
        loaded = true;
    }

    /// <summary>
    /// Keeps what the window shows now (its <paramref name="width"/> × <paramref name="height"/>): a framebuffer copy
    /// of the pixels as drawn, so that <see cref="CopyToWindow"/> gives them back exactly.
    /// </summary>
    public void CopyFromWindow(int width, int height)
    {
        Fit(width, height);
        Blit(0, target.Id);
    }

    /// <summary>
    /// Copies the picture onto the window pixel for pixel (it must be the window's size): on a software renderer a
    /// framebuffer copy costs a fraction of drawing the picture as a textured quad.
    /// </summary>
    public void CopyToWindow()
    {
        if (loaded) Blit(target.Id, 0);
    }

    private void Blit(uint from, uint to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Covers the window's <paramref name="width"/> × <paramref name="height"/> with the picture stretched (filtered), replacing what is there.</summary>
    public void DrawStretched(int width, int height)
    {
        if (!loaded) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The picture's rows run bottom to top: drawn upside down, it stands the right way up.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>The graphics library's framebuffer copy (nearest pixel), with the source and destination rectangles.</summary>
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void Unload()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Unload();
}


using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics card without waiting for it. A software rasteriser fills the
/// pixels on threads of its own, but only once the drawing is handed over: left to the end of the frame, the frame's
/// whole fill waits behind the last part sent; handed over once the still scenery is sent, its pixels are filled
/// while the moving parts are lit and sent. The picture is the same either way.
/// </summary>
public static class SubmitToCard
{
    private static readonly unsafe delegate* unmanaged<void> flush = Find();

    public static unsafe void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }

    private static unsafe delegate* unmanaged<void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }
}

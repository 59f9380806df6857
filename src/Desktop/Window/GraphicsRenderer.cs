using System.Runtime.InteropServices;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// Names the OpenGL renderer behind the current context (the driver's GL_RENDERER string), read straight
/// from the system's OpenGL library, and tells a software rasteriser from a graphics card.
/// </summary>
public static unsafe class GraphicsRenderer
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] LibraryNames =
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libOpenGL.so.0", "libGL.so" };

    /// <summary>Words in the renderer names of the software rasterisers a player may meet.</summary>
    private static readonly string[] SoftwareMarks =
    {
        "llvmpipe", "softpipe", "software rasterizer", "swiftshader", "gdi generic", "basic render driver", "apple software renderer",
    };

    /// <summary>The current context's renderer name, or null when it cannot be read.</summary>
    public static string? Name()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(lib, "glGetString", out var fn)) continue;
                var text = ((delegate* unmanaged<uint, byte*>)fn)(GlRenderer);
                if (text is not null) return Marshal.PtrToStringUTF8((nint)text);
            }
            finally
            {
                NativeLibrary.Free(lib);
            }
        }
        return null;
    }

    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var mark in SoftwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}

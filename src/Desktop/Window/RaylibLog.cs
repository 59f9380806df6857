using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// The window library's own messages (a sound device that failed to open, a font glyph larger than asked) go to
/// the game's log instead of the terminal: its errors as errors, everything else at debug level, since the game
/// says itself what a player needs to know.
/// </summary>
public static unsafe class RaylibLog
{
    private const int MessageBytes = 1024;

    public static void Install()
    {
        try { Raylib.SetTraceLogCallback(&OnMessage); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string text;
        try
        {
            byte* buffer = stackalloc byte[MessageBytes];
            int n = vsnprintf(buffer, MessageBytes, format, arguments);
            text = n < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(n, MessageBytes - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { text = new string(format); }
        Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Debug, "Window library: " + text);
    }

    [DllImport("libc")]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}

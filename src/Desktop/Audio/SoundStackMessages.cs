using System.Runtime.InteropServices;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Audio;

/// <summary>
/// The Linux sound library prints its complaints (a buffer that ran dry, a device that went away) to the terminal
/// while the game plays. Once the device is open they go to the log at debug level instead, as
/// "Sound device: ALSA lib file:line:(function) message". The message is the library's pattern, its values left
/// out: reading them is beyond what a portable handler may do, and the place in the library says enough for a bug
/// report. Where the library is not there nothing is installed.
/// </summary>
public static unsafe class SoundStackMessages
{
    private const string Library = "libasound.so.2";

    public static bool Installed { get; private set; }

    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return false;
        var set = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        Installed = set(&OnMessage) == 0;
        return Installed;
    }

    // The library calls with more arguments after the pattern; a handler that takes only the first five reads
    // nothing it was not given.
    [UnmanagedCallersOnly]
    private static void OnMessage(byte* file, int line, byte* function, int error, byte* pattern)
    {
        string text = $"ALSA lib {Text(file)}:{line}:({Text(function)}) {Text(pattern)}";
        if (error != 0) text += $": {Marshal.GetPInvokeErrorMessage(Math.Abs(error))}";
        Log.Debug("Sound device: " + text);
    }

    private static string Text(byte* s) => s == null ? "" : Marshal.PtrToStringUTF8((nint)s) ?? "";
}

/*
 * Provokes a real ALSA error after SoundStackMessages.TryInstall and checks that the complaint
 * reaches the log at debug level, and not by way of NativeChatter, which would log it under the
 * "Terminal" prefix.
 */
using System.Runtime.InteropServices;
using Rerodazuvev.Desktop.Audio;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Tests.Audio;

public class SoundStackMessagesTests
{
    [Fact]
    public void TheSoundLibrarysComplaintsWhilePlayingGoToTheLogAtDebugLevelNotTheTerminal()
    {
        // Without Linux and a loadable ALSA library the test returns here and passes with nothing
        // checked.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _)) return;
        Assert.True(SoundStackMessages.TryInstall());
        using var log = new LogRecorder();

        // Opening a device that does not exist makes the library complain, as a lost device does during play.
        int result = NativeChatter.Quieten("Terminal", () => snd_pcm_open(out _, "rerodazuvev-no-such-device", 0, 0));

        // The open has to fail, or there would be no complaint to look for below.
        Assert.True(result < 0);
        var line = Assert.Single(log.Entries, e => e.Message.Contains("Unknown PCM"));
        Assert.Equal(LogLevel.Debug, line.Level);
        Assert.StartsWith("Sound device: ALSA lib pcm.c:", line.Message);
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Terminal: ")); // nothing reached standard error
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_pcm_open(out nint pcm, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);
}

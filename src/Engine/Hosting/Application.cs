using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>What the game asks of the application it runs in.</summary>
public static class Application
{
    /// <summary>The host whose frames run now (set by <see cref="GameHost.MakeCurrent"/>).</summary>
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    internal static GameHost? Host;

    /// <summary>Ends the game as closing its window does: the leave path runs and the last save is awaited.</summary>
    public static void Quit() => Host?.RequestQuit();

    /// <summary>
    /// Ends the game as <see cref="Quit"/> does and starts it again on the saved game, recording the new run for a bug
    /// report (where the platform can: <see cref="CanRecordBugReport"/>).
    /// </summary>
    public static void RecordBugReport() => Host?.RequestRecording();

    public static bool CanRecordBugReport => Host is { CanRecord: true, RecordingPath: null };

    /// <summary>Where this run is being recorded, or null when it is not.</summary>
    public static string? RecordingPath => Host?.RecordingPath;

    /// <summary>Whether the game has asked to end.</summary>
    public static bool IsQuitting => Host?.QuitRequested ?? false;
}

namespace Rerodazuvev.Engine.Hosting;

/// <summary>What the game asks of the application it runs in.</summary>
public static class Application
{
    /// <summary>The host whose frames run now (set by <see cref="GameHost.MakeCurrent"/>).</summary>
    internal static GameHost? Host;

    /// <summary>Ends the game as closing its window does: the leave path runs and the last save is awaited.</summary>
    public static void Quit() => Host?.RequestQuit();

    /// <summary>Whether the game has asked to end.</summary>
    public static bool IsQuitting => Host?.QuitRequested ?? false;
}

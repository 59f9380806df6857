using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// The language the device is set to, as the platform names it ("de_DE.UTF-8", "pt-BR", "C"); empty when
/// unknown. The desktop sets it at start-up, tests through the headless host.
/// </summary>
public static class DeviceLanguage
{
    [ProcessWide("the platform's, set before a run starts")]
    private static string current = string.Empty;
    [ProcessWide("the platform's, set before a run starts")]
    private static string asked = string.Empty;

    /// <summary>
    /// The language the player asked for when starting the game (the desktop's <c>--lang</c>); it beats both the
    /// language chosen in the game and the device's. Empty when none was asked for.
    /// </summary>
    public static string Asked
    {
        get => asked;
        set => asked = value?.Trim() ?? string.Empty;
    }

    public static string Current
    {
        get => current;
        set => current = value?.Trim() ?? string.Empty;
    }
}

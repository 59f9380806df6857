namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// The language the device is set to, as the platform names it ("de_DE.UTF-8", "pt-BR", "C"); empty when
/// unknown. The desktop sets it at start-up, tests through the headless host.
/// </summary>
public static class DeviceLanguage
{
    private static string current = string.Empty;

    public static string Current
    {
        get => current;
        set => current = value?.Trim() ?? string.Empty;
    }
}

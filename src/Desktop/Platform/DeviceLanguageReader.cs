using System.Globalization;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// The device language of a desktop run: the <c>--lang</c> option, else the first of LC_ALL, LC_MESSAGES and
/// LANG that is set, else (on systems where the locale is not in the environment) the UI culture's name.
/// Empty when nothing says.
/// </summary>
public static class DeviceLanguageReader
{
    public static readonly IReadOnlyList<string> LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Read(string? langOption, Func<string, string?> environment, bool isLinux, Func<string> uiCultureName)
    {
        if (!string.IsNullOrWhiteSpace(langOption)) return langOption.Trim();
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return isLinux ? string.Empty : uiCultureName();
    }

    /// <summary>The language of this process.</summary>
    public static string ReadCurrent(string? langOption)
        => Read(langOption, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), () => CultureInfo.CurrentUICulture.Name);
}

using System.Globalization;
using System.Text.RegularExpressions;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Platform;

/// <summary>
/// The device language of a desktop run: the <c>--lang</c> option, else the first of LC_ALL, LC_MESSAGES and
/// LANG that is set, else (on systems where the locale is not in the environment) the UI culture's name.
/// Empty when nothing says. A locale variable whose value is not a locale name ("en US", "@@@", a tab) gives
/// English, with one warning.
/// </summary>
public static partial class DeviceLanguageReader
{
    public static readonly IReadOnlyList<string> LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public const string Fallback = "en";

    public static string Read(string? langOption, Func<string, string?> environment, bool isLinux, Func<string> uiCultureName,
        Action<string>? warn = null)
    {
        if (!string.IsNullOrWhiteSpace(langOption)) return langOption.Trim();
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            if (IsLocaleName(value)) return value;
            warn?.Invoke($"{name}={Quoted(value)} is not a locale name; the game uses English.");
            return Fallback;
        }
        return isLinux ? string.Empty : uiCultureName();
    }

    /// <summary>The language of this process; a warning goes to <paramref name="warn"/>.</summary>
    public static string ReadCurrent(string? langOption, Action<string>? warn = null)
        => Read(langOption, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), () => CultureInfo.CurrentUICulture.Name, warn);

    /// <summary>
    /// A POSIX locale ("de_DE.UTF-8", "sr_RS@latin", "C", "POSIX") or a culture name ("pt-BR") that names a culture:
    /// letters, then parts joined by '_' or '-', an optional codeset after '.' and an optional modifier after '@'.
    /// Call <see cref="GuardProcessCulture"/> first: asking about a name that is no culture needs a safe process culture.
    /// </summary>
    public static bool IsLocaleName(string value) => CultureOf(value) is not null;

    /// <summary>The culture a locale value names (the invariant one for "C" and "POSIX"), or null when it names none.</summary>
    private static CultureInfo? CultureOf(string value)
    {
        var match = LocaleName().Match(value);
        if (!match.Success) return null;
        var name = match.Groups["name"].Value;
        if (name is "C" or "POSIX") return CultureInfo.InvariantCulture;
        try { return CultureInfo.GetCultureInfo(name.Replace('_', '-')); }
        catch (CultureNotFoundException) { return null; }
    }

    /// <summary>
    /// Whether the runtime can take its culture from the locale variables: none of them holds a value that is not
    /// a locale name, which would fail the process at the first use of a culture.
    /// </summary>
    public static bool EnvironmentNamesACulture(Func<string, string?> environment)
    {
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value) && !IsLocaleName(value)) return false;
        }
        return true;
    }

    /// <summary>
    /// Called first thing at start-up, before anything formats or compares text by culture. The runtime would look
    /// the user's culture up from the locale variables itself, and a value there that names no culture ("en US",
    /// "@@@", a tab) ends the process; so the culture is set here: the one the first locale variable set names, or
    /// the invariant culture when it names none.
    /// </summary>
    public static void GuardProcessCulture()
    {
        foreach (var name in LocaleVariables)
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value)) continue;
            SetProcessCulture(CultureInfo.InvariantCulture); // safe while the value is looked at
            if (CultureOf(value) is { } culture) SetProcessCulture(culture);
            return;
        }
        // No locale variable (Windows, a bare macOS session): the runtime asks the system, as it always has.
    }

    private static void SetProcessCulture(CultureInfo culture)
    {
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    private static string Quoted(string value) => "'" + LogText.Escape(value) + "'";

    [GeneratedRegex(@"^(?<name>[A-Za-z]{1,8}([_-][A-Za-z0-9]{1,8})*)(\.[A-Za-z0-9_-]{1,32})?(@[A-Za-z0-9_-]{1,32})?$", RegexOptions.CultureInvariant)]
    private static partial Regex LocaleName();
}

using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Services.Local;

/// <summary>
/// Opens http and https pages with the desktop's own opener: "xdg-open" on Linux, "open" on macOS, the
/// shell's open action on Windows. The address is checked first and passed as a single argument, never
/// through a command shell, so no address can run anything else.
/// </summary>
public sealed class DesktopWebOpener(IProcessStarter? starter = null, DesktopPlatform? platform = null) : IWebOpener
{
    private readonly IProcessStarter starter = starter ?? SystemProcessStarter.Instance;
    private readonly DesktopPlatform platform = platform ?? DesktopPlatforms.Current;
    private bool failureLogged;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryNormalize(url, out var address))
        {
            Log.Warning($"Web page not opened: only http and https addresses are allowed ({Describe(url)}).");
            return false;
        }
        var launch = LaunchFor(address);
        if (launch is null)
        {
            Log.Warning($"Web page not opened: no opener is known on this platform ({address}).");
            return false;
        }
        if (starter.TryStart(launch, out var error)) return true;
        if (!failureLogged)
        {
            failureLogged = true;
            Log.Warning($"Web page not opened: '{launch.FileName}' could not be started ({error}).");
        }
        return false;
    }

    /// <summary>How the address is handed to the desktop on <paramref name="platform"/>; null where there is no opener.</summary>
    public ProcessLaunch? LaunchFor(string address) => platform switch
    {
        DesktopPlatform.Linux => new ProcessLaunch("xdg-open", new[] { address }),
        DesktopPlatform.MacOS => new ProcessLaunch("open", new[] { address }),
        DesktopPlatform.Windows => new ProcessLaunch(address, Array.Empty<string>(), UseShellExecute: true),
        _ => null,
    };

    private static string Describe(string? url)
    {
        if (url is null) return "no address";
        var shown = new string(url.Take(80).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return $"'{shown}'";
    }
}

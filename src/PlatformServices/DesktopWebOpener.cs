using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Opens http and https pages with the desktop's own opener: "xdg-open" on Linux, "open" on macOS, the
/// shell's open action on Windows. The address is checked first and passed as a single argument, never
/// through a command shell, so no address can run anything else. An opener that ends with an error code
/// soon after (no browser set up, say) is reported as a failure too.
/// </summary>
/// <param name="exitWait">
/// How long the opener's end is awaited (10 s unless given). Some openers stay until the browser they started
/// is closed; one still running by then has handed the page on.
/// </param>
public sealed class DesktopWebOpener(IProcessStarter? starter = null, DesktopPlatform? platform = null, TimeSpan? exitWait = null) : IWebOpener
{
    public static readonly TimeSpan DefaultExitWait = TimeSpan.FromSeconds(10);

    private readonly TimeSpan exitWait = exitWait ?? DefaultExitWait;
    private readonly IProcessStarter starter = starter ?? SystemProcessStarter.Instance;
    private readonly DesktopPlatform platform = platform ?? DesktopPlatforms.Current;
    private bool failureLogged;

    public bool OpenUrl(string url) => Start(url) is not null;

    public Task<bool> OpenUrlAndReport(string url)
        => Start(url) is { } started ? Report(started.Exit, started.Opener) : Task.FromResult(false);

    private async Task<bool> Report(Task<int> exit, string opener)
    {
        var delay = Task.Delay(exitWait);
        if (await Task.WhenAny(exit, delay).ConfigureAwait(false) == delay) return true;
        if (!exit.IsCompletedSuccessfully)
        {
            Log.Warning($"Web page not opened: '{opener}' could not be watched ({exit.Exception?.GetBaseException().Message}).");
            return false;
        }
        if (exit.Result == 0) return true;
        Log.Warning($"Web page not opened: '{opener}' ended with code {exit.Result}.");
        return false;
    }

    /// <summary>Checks the address and starts the opener: its exit to come and its name, or null when it was refused or did not start.</summary>
    private (Task<int> Exit, string Opener)? Start(string url)
    {
        if (!WebAddress.TryNormalize(url, out var address))
        {
            Log.Warning($"Web page not opened: only http and https addresses are allowed ({Describe(url)}).");
            return null;
        }
        var launch = LaunchFor(address);
        if (launch is null)
        {
            Log.Warning($"Web page not opened: no opener is known on this platform ({address}).");
            return null;
        }
        var exit = starter.StartWatched(launch, out var error);
        if (exit is not null) return (exit, launch.FileName);
        if (!failureLogged)
        {
            failureLogged = true;
            Log.Warning($"Web page not opened: '{launch.FileName}' could not be started ({error}).");
        }
        return null;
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

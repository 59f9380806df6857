using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>
/// Records every address asked for, and the ones the desktop opener would accept. With <see cref="Fails"/> set it
/// behaves as a desktop without a working browser: nothing opens and every report says so.
/// </summary>
public sealed class FakeWebOpener : IWebOpener
{
    public List<string> Requested { get; } = new();
    public List<string> Opened { get; } = new();
    public bool Fails { get; set; }

    public bool OpenUrl(string url)
    {
        Requested.Add(url);
        if (Fails || !WebAddress.TryNormalize(url, out var address)) return false;
        Opened.Add(address);
        return true;
    }

    public Task<bool> OpenUrlAndReport(string url) => Task.FromResult(OpenUrl(url));
}

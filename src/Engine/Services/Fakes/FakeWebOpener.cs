namespace Rerodazuvev.Engine.Services.Fakes;

/// <summary>Records every address asked for, and the ones the desktop opener would accept.</summary>
public sealed class FakeWebOpener : IWebOpener
{
    public List<string> Requested { get; } = new();
    public List<string> Opened { get; } = new();

    public bool OpenUrl(string url)
    {
        Requested.Add(url);
        if (!WebAddress.TryNormalize(url, out var address)) return false;
        Opened.Add(address);
        return true;
    }
}

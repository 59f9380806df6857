namespace Rerodazuvev.Engine.Services;

/// <summary>Opens a web page or a store page in the player's browser.</summary>
public interface IWebOpener
{
    /// <summary>Opens an http or https address; anything else is refused with a log line. Returns whether a browser was asked to open it.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Opens the address as <see cref="OpenUrl"/> does and tells how it went: the task ends with false when the
    /// address was refused, the opener could not be started or it ended with an error, and with true once the
    /// page was handed on. It may end on another thread; read it from the frame once it has completed.
    /// </summary>
    Task<bool> OpenUrlAndReport(string url) => Task.FromResult(OpenUrl(url));
}

namespace Rerodazuvev.Engine.Services;

/// <summary>Opens a web page or a store page in the player's browser.</summary>
public interface IWebOpener
{
    /// <summary>Opens an http or https address; anything else is refused with a log line. Returns whether a browser was asked to open it.</summary>
    bool OpenUrl(string url);
}

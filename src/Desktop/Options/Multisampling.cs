namespace Rerodazuvev.Desktop.Options;

/// <summary>Whether the window smooths edges by multisampling.</summary>
public enum Multisampling
{
    /// <summary>On with a graphics card, off on a software renderer, where it costs more than the rest of the frame.</summary>
    Auto,
    On,
    Off,
}

namespace Rerodazuvev.Engine.Services;

public enum AdErrorCode
{
    /// <summary>The service was asked before its initialisation finished.</summary>
    NotInitialized,
    /// <summary>Nothing is loaded for this kind yet.</summary>
    NotLoaded,
    /// <summary>Another full-screen ad is on screen.</summary>
    AlreadyShowing,
    /// <summary>The network had no ad to give.</summary>
    NoFill,
    /// <summary>The kind was not part of the initialisation.</summary>
    KindNotInitialized,
}

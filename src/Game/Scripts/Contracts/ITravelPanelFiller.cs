namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// The component that fills the travel panel with its destination buttons. Overlay animations inside the panel
/// wait for it, because filling reorders the buttons they point at.
/// </summary>
public interface ITravelPanelFiller
{
    /// <summary>True once the panel's buttons are in their final order.</summary>
    bool initialized { get; }
}

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The boat's two upgradeable values that set how often visitors see an enclosure.</summary>
public interface IVisitorSupply
{
    int GetMaxVisitorNumber();
    /// <summary>The speed factor; 100 is the base speed.</summary>
    int GetVisitorSpeed();
}

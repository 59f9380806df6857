using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The keeper's phase holder: panels and purchases hold the keeper and release it again.</summary>
public interface IKeeper
{
    Transform Transform { get; }
    GamePhase GetGamePhase();
    void LockMovement();
    void ResetGamePhase();
}

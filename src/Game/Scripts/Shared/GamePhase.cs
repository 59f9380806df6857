namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>What the keeper is doing: walking, hunting, the frame after a hunt, or standing still.</summary>
public enum GamePhase
{
    NORMAL = 0,
    HUNTING = 1,
    END_HUNTING = 2,
    LOCKED = 3,
}

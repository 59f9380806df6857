namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>What a wild animal is doing: strolling round its home spot, running from the keeper, or held still for a shot.</summary>
public enum AnimalState
{
    WANDERING = 0,
    FLEEING = 1,
    LOCKED = 2,
}

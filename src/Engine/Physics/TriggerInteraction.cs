namespace Rerodazuvev.Engine.Physics;

/// <summary>Whether a query hits trigger volumes: as <see cref="Physics.QueriesHitTriggers"/> says, never, or always.</summary>
public enum TriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}

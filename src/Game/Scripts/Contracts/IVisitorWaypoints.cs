using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Where the boat's visitors may walk to next.</summary>
public interface IVisitorWaypoints
{
    Vector3 GetRandomVisitorWaypoint();
}

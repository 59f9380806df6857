using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Throws a bill from the keeper to a point (at most one per 0.15 s; purely visual).</summary>
public interface ICoinThrower
{
    void InstantiateMoney(Vector3 destination);
}

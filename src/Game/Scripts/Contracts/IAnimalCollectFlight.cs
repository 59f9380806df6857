using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The HUD's flying animal icon, from where a caught animal stood to its counter in the animal panel.</summary>
public interface IAnimalCollectFlight
{
    object? sprite { get; set; }
    /// <summary>Screen point the icon flies to.</summary>
    Vector3 targetPosition { get; set; }
    /// <summary>Starts the flight from <paramref name="screenPoint"/> (window pixels, bottom-left origin).</summary>
    void Animate(Vector3 screenPoint);
}

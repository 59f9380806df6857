namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The keeper's walk, which can switch to riding the cart.</summary>
public interface ICartRider
{
    void ToggleCartMode();
}

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Short vibration pulses, respecting the player's switch.</summary>
public interface IHaptics
{
    void LightPulse();
    void MediumPulse();
}

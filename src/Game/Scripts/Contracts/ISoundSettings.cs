namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The audio manager's master switch: stores the choice under "SOUND" and starts or stops the music.</summary>
public interface ISoundSettings
{
    void ActivateSound();
    void DesactivateSound();
}

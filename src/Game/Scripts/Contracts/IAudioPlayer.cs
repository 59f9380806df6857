namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The game's sounds by name ("Upgrade", "CollectCash", "UnlockPlatform" ...).</summary>
public interface IAudioPlayer
{
    void Init();
    void PlaySound(string soundName);
}

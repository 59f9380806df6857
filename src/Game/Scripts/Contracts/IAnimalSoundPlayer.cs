namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The animal models' own sound player, which follows the game's sound switch through its mute flag.</summary>
public interface IAnimalSoundPlayer
{
    bool Mute { get; set; }
}

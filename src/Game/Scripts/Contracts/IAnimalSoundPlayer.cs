namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The animal models' own sound player, which follows the game's sound switch through its mute flag.</summary>
public interface IAnimalSoundPlayer
{
    bool Mute { get; set; }

    /// <summary>
    /// The animal calls, unless muted or (when not <paramref name="always"/>) it called a moment ago; true when a
    /// call was started.
    /// </summary>
    bool Call(bool always = false);
}

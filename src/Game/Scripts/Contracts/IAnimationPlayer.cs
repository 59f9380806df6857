namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>An object's animation player (the floor's unlock animation, a biome area's show).</summary>
public interface IAnimationPlayer
{
    void PlayDefault();
}

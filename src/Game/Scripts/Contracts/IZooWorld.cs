namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The zoo's world as the game's start-up sees it: whether its platforms are restored, and the enclosures open on them.</summary>
public interface IZooWorld
{
    bool initialized { get; }
    IReadOnlyList<IEnclosure> GetAllActiveEnclosures();
}

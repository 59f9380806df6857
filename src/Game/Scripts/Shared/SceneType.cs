namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>The game's scenes; the value is the scene's build index.</summary>
public enum SceneType
{
    ZOO = 0,
    SAVANA = 1,
    FOREST = 2,
    ARCTIC = 3,
    JUNGLE = 4,
    JURASSIC = 5,
}

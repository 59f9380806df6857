namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>A wild biome's spawner: says when its animals stand in the scene, so the tutorial can point at one.</summary>
public interface IAnimalSpawner
{
    bool isReady { get; }
}

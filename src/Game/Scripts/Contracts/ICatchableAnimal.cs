using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>A stunned wild animal that the keeper catches by walking into it.</summary>
public interface ICatchableAnimal
{
    ResourceType animalType { get; }
    Transform Transform { get; }
}

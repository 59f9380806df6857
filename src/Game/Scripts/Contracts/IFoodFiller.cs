using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>An enclosure's touch feeder.</summary>
public interface IFoodFiller
{
    Transform Transform { get; }
    void StartFilling();
}

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>Work that finishes in the engine's background; the game only polls whether it is done.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

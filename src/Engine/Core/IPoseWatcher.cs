namespace Rerodazuvev.Engine.Core;

/// <summary>Told when the world pose of the transform it watches goes stale (a change at that node or above it).</summary>
public interface IPoseWatcher
{
    void PoseChanged();
}

namespace Rerodazuvev.Engine.Core;

/// <summary>Told when the world pose of the transform it watches goes stale (a change at that node or above it).</summary>
internal interface IPoseWatcher
{
    void PoseChanged();
}

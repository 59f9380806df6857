using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Tests.Content;

/// <summary>Measurements of built models: their drawn parts and the world box round them.</summary>
internal static class ModelMeasure
{
    public static MeshRenderer[] Parts(GameObject root, bool includeInactive = false)
        => root.GetComponentsInChildren<MeshRenderer>(includeInactive).ToArray();

    public static Bounds WorldBox(GameObject root)
    {
        var parts = Parts(root);
        var box = parts[0].WorldBounds;
        foreach (var p in parts.Skip(1)) box = box.Encapsulate(p.WorldBounds);
        return box;
    }
}

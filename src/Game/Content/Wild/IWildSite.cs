using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Wild;

/// <summary>What the wild animals need of a built place: where they live, the floor to reskin with its two materials, and the spawn zones.</summary>
public interface IWildSite
{
    Transform Root { get; }
    Transform Floor { get; }
    Material FloorMaterial { get; }
    Material FloorPatternMaterial { get; }
    IReadOnlyList<Transform> Zones { get; }
}

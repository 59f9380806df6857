using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Keeps a walker that knows nothing of the ground (the stand-in keeper) on the walkable navigation mesh:
/// after each frame's step it is put back on the nearest walkable point, so it slides along the shore, the
/// streams and round the scenery instead of walking into them.
/// </summary>
public sealed class StayOnGround : Component
{
    public const float SearchRadius = 30f;

    private static readonly int WalkableMask = NavAreas.MaskOf(NavAreas.Walkable);

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (!NavMesh.SamplePosition(p, out var hit, SearchRadius, WalkableMask)) return;
        var q = hit.Position;
        if (q.X != p.X || q.Z != p.Z) Transform.Position = new Vector3(q.X, p.Y, q.Z);
    }
}

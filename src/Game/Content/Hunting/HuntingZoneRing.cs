using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Engine.Rendering.ModelBuilder;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>A dashed ring flat on the ground around the keeper, showing how close an animal must be to be tapped.</summary>
public static class HuntingZoneRing
{
    public const string Name = "ZoneRing";
    public const int DASHES = 40;
    public const float HEIGHT = 0.04f;

    public static GameObject Build(Transform zone, float radius)
    {
        var ring = new GameObject(Name, zone);
        float circumference = 2f * MathF.PI * radius;
        float dash = circumference / DASHES * 0.55f;
        for (int i = 0; i < DASHES; i++)
        {
            float angle = i * 360f / DASHES;
            float a = angle * MathUtil.Deg2Rad;
            var at = new Vector3(MathF.Sin(a) * radius, HEIGHT, MathF.Cos(a) * radius);
            // Each dash lies along the circle: its length (local z) turned a quarter from the radius.
            Part(ring.Transform, "Dash" + i, PrimitiveShape.Box, HuntMaterials.ZoneRing, at, new Vector3(0.16f, 0.03f, dash), new Vector3(0f, angle + 90f, 0f));
        }
        return ring;
    }
}

/*
 * Builds the ring from separate boxes spaced evenly around one pivot, which is returned so the
 * caller can move, show or hide the whole ring at once.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Onboarding;

/// <summary>A ring of short orange segments lying on the ground: the tutorial's mark of a place to walk to.</summary>
public static class GroundRing
{
    public static readonly Material Paint = new("OnboardingRing", Color.FromHex("#FF8A1F"));

    public static GameObject Build(Transform parent, string name, Vector3 localPosition, float radius, int segments = 16)
    {
        var ring = ModelBuilder.Pivot(parent, name, localPosition);
        // 62% of one segment's share of the circumference: radius 1.2 with 16 segments gives about
        // 0.29.
        float length = MathF.Tau * radius / segments * 0.62f;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            // Angles start at +Z and turn towards +X; at height 0.06, the 0.08-thick box spans
            // 0.02 to 0.10 above the pivot.
            var at = new Vector3(MathF.Sin(a) * radius, 0.06f, MathF.Cos(a) * radius);
            ModelBuilder.Part(ring.Transform, "Segment" + i, PrimitiveShape.Box, Paint, at, new Vector3(length, 0.08f, 0.24f),
                new Vector3(0f, a * MathUtil.Rad2Deg + 90f, 0f));
        }
        return ring;
    }
}

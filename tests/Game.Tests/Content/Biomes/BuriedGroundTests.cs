using System.Numerics;
using Rerodazuvev.Game.Content.Biomes;

namespace Rerodazuvev.Game.Tests.Content.Biomes;

/// <summary>
/// A buried layer keeps every bit of ground that can show round the slabs over it, and nothing from deep under them;
/// the seams it gains lie under those slabs, so what shows is drawn by whole edges as before.
/// </summary>
public class BuriedGroundTests
{
    public static TheoryData<string, GroundRect[], GroundRect[]> Layers => new()
    {
        // A beach's square-cut outline (across and along) round one floor.
        { "beach round a floor", [new(-8f, -5f, 8f, 5f), new(-5f, -8f, 5f, 8f)], [new(-5f, -5f, 5f, 5f)] },
        // Two floors side by side, the beach round both.
        { "beach round two floors", [new(-9f, -4f, 9f, 4f), new(-6f, -7f, 6f, 7f)], [new(-6f, -4f, 0f, 4f), new(0f, -4f, 6f, 4f)] },
        // Strips of a shore under narrower strips of sand that do not line up with them.
        { "misaligned strips", [new(-20f, 0f, 20f, 3f), new(-22f, 3f, 22f, 7f), new(-18f, 7f, 18f, 9f)],
            [new(-17f, 1.5f, 17f, 4.5f), new(-19f, 4.5f, 19f, 6.5f)] },
        // A slab over nothing of the layer, and one too small to shrink.
        { "cover beside it and a tiny one", [new(0f, 0f, 4f, 4f)], [new(10f, 10f, 14f, 14f), new(1f, 1f, 1.8f, 1.8f)] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void WhatCanShowIsKeptAndWhatLiesDeepUnderIsLeftOut(string layer, GroundRect[] lower, GroundRect[] higher)
    {
        var kept = BuriedGround.Uncovered(lower, higher);
        var cuts = higher.Select(h => h.Inflate(-BuriedGround.Overlap)).Where(c => !c.IsEmpty).ToArray();
        for (float x = -25f; x <= 25f; x += 0.25f)
            for (float z = -10f; z <= 15f; z += 0.25f)
            {
                var p = new Vector2(x + 0.01f, z + 0.01f);
                bool inLower = lower.Any(r => r.Contains(p));
                bool buried = cuts.Any(c => Inside(c, p));
                bool drawn = kept.Any(r => r.Contains(p));
                if (inLower && !buried) Assert.True(drawn, $"{layer}: {p} shows but was left out");
                if (buried) Assert.False(drawn, $"{layer}: {p} lies deep under a slab but is still built");
                if (!inLower) Assert.False(drawn, $"{layer}: {p} was never part of the layer");
            }
    }

    [Fact]
    public void APieceReachingPastItsCoverOnlyAcrossIsCutIntoWholeDepthEnds()
    {
        // The beach's across part reaches past the floor east and west only: its ends keep the whole depth (the seams
        // run under the floor), so the edges that show are the part's own.
        var kept = BuriedGround.Uncovered([new GroundRect(-8f, -5f, 8f, 5f)], [new GroundRect(-5f, -5f, 5f, 5f)]);
        Assert.Contains(new GroundRect(-8f, -5f, -4.5f, 5f), kept);
        Assert.Contains(new GroundRect(4.5f, -5f, 8f, 5f), kept);
        Assert.All(kept.Where(r => r.MaxX <= -4.5f || r.MinX >= 4.5f), r => Assert.Equal((-5f, 5f), (r.MinZ, r.MaxZ)));
    }

    private static bool Inside(GroundRect r, Vector2 p) => p.X > r.MinX && p.X < r.MaxX && p.Y > r.MinZ && p.Y < r.MaxZ;
}

using System.Numerics;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Where everything of one wild biome lies, as data: the walkable ground (floor rectangles with their top at
/// y = 1) and the bridges that join it across streams, the water and cliffs that edge it, the helicopter pad,
/// the keeper's start, the four spawn zones, and the scenery. Invariants (checked by the tests): the ground is
/// one connected piece; the pad, the start and every spawn point stand on it; spawn points keep
/// <see cref="SpawnClearance"/> from the pad and the start and no scenery stands on them.
/// </summary>
public sealed class BiomeLayout
{
    /// <summary>How far every spawn point lies at least from the pad's centre and from the keeper's start.</summary>
    public const float SpawnClearance = 12f;
    /// <summary>Scenery keeps this far from the pad's centre (the pad, the helicopter and its rotor).</summary>
    public const float PadClearance = 6.5f;
    /// <summary>Scenery keeps this far from the keeper's start, so the first steps are free whichever way they go.</summary>
    public const float StartClearance = 6f;
    /// <summary>Scenery keeps this far from every spawn point.</summary>
    public const float SpotClearance = 3f;

    /// <summary>The biome laid out here: its scene's name comes from the game's table, its look from the content's.</summary>
    public required BiomeType Biome { get; init; }
    public string SceneName => (GameCatalogue.Find(Biome) ?? throw NoRow("scene")).SceneName;
    public BiomeLook Look => Scenery.Palette ?? throw NoRow("palette");
    public PropBiome Palette => Scenery.Props;
    private BiomeScenery Scenery => ContentCatalogue.SceneryOf(Biome) ?? throw NoRow("scenery");
    public required IReadOnlyList<GroundRect> Ground { get; init; }
    public IReadOnlyList<GroundRect> Bridges { get; init; } = Array.Empty<GroundRect>();
    /// <summary>Running water through the ground (streams, rivers); not walkable.</summary>
    public IReadOnlyList<GroundRect> Streams { get; init; } = Array.Empty<GroundRect>();
    public IReadOnlyList<Pond> Ponds { get; init; } = Array.Empty<Pond>();
    public IReadOnlyList<CliffWall> Cliffs { get; init; } = Array.Empty<CliffWall>();
    /// <summary>The material name of the cliffs' rock.</summary>
    public string CliffRock { get; init; } = "RockGrey";
    public required Vector2 Pad { get; init; }
    public required Vector2 KeeperStart { get; init; }
    public required IReadOnlyList<SpawnZone> Zones { get; init; }
    /// <summary>Scenery placed by hand: the biome's landmarks.</summary>
    public IReadOnlyList<PropSpot> Features { get; init; } = Array.Empty<PropSpot>();
    /// <summary>The kinds strewn over the open ground, picked in turn by a fixed hash.</summary>
    public required IReadOnlyList<PropKind> Scatter { get; init; }
    /// <summary>The kinds that line the beach just off the ground.</summary>
    public required IReadOnlyList<PropKind> Rim { get; init; }
    /// <summary>Distance between the scatter's grid lines: smaller is denser.</summary>
    public float ScatterSpacing { get; init; } = 5.5f;

    private InvalidOperationException NoRow(string what) => new($"The biome {Biome} has no {what} in the catalogue.");

    /// <summary>Every rectangle the keeper may stand on: the ground and the bridges.</summary>
    public IEnumerable<GroundRect> Walkable => Ground.Concat(Bridges);

    public bool IsWalkable(Vector2 p)
    {
        foreach (var r in Ground) if (r.Contains(p)) return true;
        foreach (var r in Bridges) if (r.Contains(p)) return true;
        return false;
    }

    /// <summary>The rectangle round all the walkable ground.</summary>
    public GroundRect Extents
    {
        get
        {
            float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue;
            foreach (var r in Walkable)
            {
                x0 = MathF.Min(x0, r.MinX); z0 = MathF.Min(z0, r.MinZ);
                x1 = MathF.Max(x1, r.MaxX); z1 = MathF.Max(z1, r.MaxZ);
            }
            return new GroundRect(x0, z0, x1, z1);
        }
    }

    /// <summary>The hand-placed landmarks followed by the strewn scenery, always the same for a layout.</summary>
    public IReadOnlyList<PropSpot> Props => props ??= Features.Concat(BiomeScatter.Strew(this)).ToArray();

    private IReadOnlyList<PropSpot>? props;

    /// <summary>The ground of <paramref name="outline"/> with the streams taken out.</summary>
    public static IReadOnlyList<GroundRect> Cut(IEnumerable<GroundRect> outline, IEnumerable<GroundRect> streams)
    {
        var pieces = outline.ToList();
        foreach (var s in streams)
            pieces = pieces.SelectMany(p => p.Minus(s)).ToList();
        return pieces;
    }
}

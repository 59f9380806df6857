/*
 * Holds the wild biomes as static data that BiomeSceneBuilder and BiomeScatter work from. Shared
 * helpers give each layout the same outline, pad, start and zones; a layout with a stream first
 * has it cut out of the outline, then lays bridges back over the gap. Static fields initialise
 * from top to bottom, so the shared points and stream arrays must stay above the layouts that read
 * them, and the list of layouts below them all. Strewn plants are not stored here: each layout
 * gives only kinds and spacing, and its Props works out the pieces on first use.
 */
using System.Numerics;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// The five wild biomes, by scene index (1 savanna … 5 prehistoric land). They share one island outline, about
/// 66 by 56 units, with the keeper and the helicopter in the south-west where the camera looks north over the
/// ground, two spawn zones south and two north of the middle; each biome adds its own water, cliffs and
/// landmarks and strews its own plants.
/// </summary>
public static class BiomeLayouts
{
    /// <summary>
    /// The vector's Y holds the ground's z. Declared below the layouts, it would still be (0, 0)
    /// when they copy it.
    /// </summary>
    private static readonly Vector2 Pad = new(-14f, -18f);
    /// <summary>
    /// Ten units east of the pad. Moving either point means checking the spawn clearance of 12
    /// again for every biome.
    /// </summary>
    private static readonly Vector2 Start = new(-4f, -18f);

    /// <summary>
    /// Corners may come in either order, since From sorts them.
    /// </summary>
    private static GroundRect R(float x0, float z0, float x1, float z1) => GroundRect.From(x0, z0, x1, z1);
    /// <summary>
    /// Z goes into the vector's Y. Positions are taken as given: the strewing avoids these pieces,
    /// but nothing here moves them off a stream, a bridge or a spawn point.
    /// </summary>
    private static PropSpot P(PropKind kind, float x, float z, float size = 1f, float yaw = 0f) => new(kind, new Vector2(x, z), size, yaw);

    /// <summary>The island: a wide middle with lobes west and east, and one north unless a cliff closes that side.</summary>
    private static GroundRect[] Outline(bool northLobe)
    {
        // The lobes touch the middle exactly at x = -28 and x = 28. Contains counts edges as
        // inside, so the ground stays walkable across the joins; a gap would split the island.
        var pieces = new List<GroundRect> { R(-28, -25, 28, 26), R(-33, -12, -28, 10), R(28, -6, 34, 16) };
        // Starts at the middle's north edge, z = 26, where NorthCliff's footprint also starts, so
        // a layout uses one or the other.
        if (northLobe) pieces.Add(R(-16, 26, 12, 31));
        return pieces.ToArray();
    }

    /// <summary>
    /// One zone lies in each quarter, clear of both the forest stream (z 6 to 10) and the jungle
    /// stream (x 3 to 7). The centre nearest the pad, Zone1, is about 16.8 away, which leaves some
    /// 4.8 for its points to spread before they break the clearance of 12.
    /// </summary>
    private static SpawnZone[] Zones() => new[]
    {
        SpawnZone.Around("Zone1", new Vector2(-19f, -2f)),
        SpawnZone.Around("Zone2", new Vector2(17f, -5f)),
        SpawnZone.Around("Zone3", new Vector2(-13f, 19f)),
        SpawnZone.Around("Zone4", new Vector2(16f, 19f)),
    };

    /// <summary>A cliff along the whole north side.</summary>
    private static CliffWall[] NorthCliff(float height) => new[] { new CliffWall(R(-42, 26, 42, 33), height) };

    /// <summary>
    /// The pond is not cut from Ground, so IsWalkable still holds over it; the scatter keeps off by
    /// its own pond test. The four reeds stand 4.5 to 5 from the pond's centre, just outside its
    /// radius of 3.6.
    /// </summary>
    public static readonly BiomeLayout Savanna = new()
    {
        Biome = BiomeType.SAVANA,
        Ground = Outline(northLobe: true),
        Ponds = new[] { new Pond(new Vector2(3f, 5f), 3.6f) },
        Pad = Pad,
        KeeperStart = Start,
        Zones = Zones(),
        Features = new[]
        {
            P(PropKind.Reeds, -1.2f, 2.4f), P(PropKind.Reeds, 7.3f, 6.5f, 1.1f), P(PropKind.Reeds, 4.5f, 9.4f, 0.9f), P(PropKind.Reeds, 0.2f, 8.6f),
            P(PropKind.TermiteMound, 10f, 12f, 1.2f), P(PropKind.TermiteMound, -24f, 10f), P(PropKind.TermiteMound, 24f, 3f, 1.1f),
            P(PropKind.TermiteMound, -7f, 24f, 0.9f), P(PropKind.TermiteMound, 6f, -11f, 1.3f),
            P(PropKind.Acacia, -8f, 6f, 1.3f, 40f), P(PropKind.Acacia, 13f, 4f, 1.2f, 160f), P(PropKind.Acacia, 2f, 18f, 1.4f, 300f),
        },
        Scatter = new[] { PropKind.Acacia, PropKind.Bush, PropKind.Acacia, PropKind.Rock, PropKind.Acacia, PropKind.TermiteMound, PropKind.Bush },
        Rim = new[] { PropKind.Acacia, PropKind.Bush, PropKind.Rock, PropKind.Bush },
        ScatterSpacing = 6.5f,
    };

    /// <summary>
    /// Reaches past the outline on both sides (x -33 to 34), so the cut leaves no strip of land
    /// round its ends.
    /// </summary>
    private static readonly GroundRect[] ForestStreams = { R(-45, 6, 45, 10) };

    /// <summary>
    /// The cut splits the middle into z -25 to 6 and 10 to 26, so only the bridges join Zone3 and
    /// Zone4 to the start. Each bridge runs 0.8 onto both banks. A kind listed more often in
    /// Scatter is likelier to be picked: pine holds four of eight places.
    /// </summary>
    public static readonly BiomeLayout Forest = new()
    {
        Biome = BiomeType.FOREST,
        Ground = BiomeLayout.Cut(Outline(northLobe: true), ForestStreams),
        Streams = ForestStreams,
        Bridges = new[] { R(-3, 5.2f, 0.6f, 10.8f), R(17.5f, 5.2f, 21, 10.8f) },
        Pad = Pad,
        KeeperStart = Start,
        Zones = Zones(),
        Features = new[]
        {
            P(PropKind.Log, -8f, 1f, 1f, 30f), P(PropKind.Log, 9f, 15f, 1.1f, 110f), P(PropKind.Log, -22f, 23f, 0.9f, 70f), P(PropKind.Log, 26f, -14f, 1f, 10f),
            P(PropKind.Mushrooms, -10f, 14f), P(PropKind.Mushrooms, 6f, -8f, 1.2f), P(PropKind.Mushrooms, 25f, 23f), P(PropKind.Mushrooms, -26f, 1f, 1.1f),
            P(PropKind.Mushrooms, 2f, 13.5f, 0.9f),
        },
        Scatter = new[] { PropKind.Pine, PropKind.Pine, PropKind.RoundTree, PropKind.Pine, PropKind.Bush, PropKind.Pine, PropKind.Rock, PropKind.Mushrooms },
        Rim = new[] { PropKind.Pine, PropKind.Pine, PropKind.Bush, PropKind.Rock },
        ScatterSpacing = 4.5f,
    };

    /// <summary>
    /// Without streams, ponds or cliffs, which default to empty lists, the ground is the plain
    /// outline.
    /// </summary>
    public static readonly BiomeLayout Arctic = new()
    {
        Biome = BiomeType.ARCTIC,
        Ground = Outline(northLobe: true),
        Pad = Pad,
        KeeperStart = Start,
        Zones = Zones(),
        Features = new[]
        {
            P(PropKind.IceBlock, 3f, 4f, 1.4f, 20f), P(PropKind.IceBlock, -6f, 12f, 1.1f), P(PropKind.IceBlock, 24f, 6f, 1.3f, 60f),
            P(PropKind.SnowMound, 8f, -9f, 1.2f), P(PropKind.SnowMound, -24f, 12f), P(PropKind.SnowMound, 4f, 24f, 1.3f, 90f),
        },
        Scatter = new[] { PropKind.SnowyPine, PropKind.SnowyPine, PropKind.SnowMound, PropKind.Rock, PropKind.SnowyPine, PropKind.IceBlock },
        Rim = new[] { PropKind.IceBlock, PropKind.SnowyPine, PropKind.SnowMound, PropKind.Rock },
        ScatterSpacing = 5.2f,
    };

    /// <summary>
    /// Begins south of the outline and ends at z = 26.5, half a unit inside the cliff's footprint,
    /// so it parts the ground along its whole depth.
    /// </summary>
    private static readonly GroundRect[] JungleStreams = { R(3, -45, 7, 26.5f) };

    /// <summary>
    /// Pad and start lie west of the stream, Zone2 and Zone4 east, so the two bridges are the only
    /// way across. They span x 2.2 to 7.8 over water from 3 to 7.
    /// </summary>
    public static readonly BiomeLayout Jungle = new()
    {
        Biome = BiomeType.JUNGLE,
        Ground = BiomeLayout.Cut(Outline(northLobe: false), JungleStreams),
        Streams = JungleStreams,
        Bridges = new[] { R(2.2f, -13, 7.8f, -9.6f), R(2.2f, 12, 7.8f, 15.4f) },
        Cliffs = NorthCliff(5f),
        CliffRock = "RockGrey",
        Pad = Pad,
        KeeperStart = Start,
        Zones = Zones(),
        Features = new[]
        {
            P(PropKind.Bamboo, 0.5f, 20f, 1.1f), P(PropKind.Bamboo, 9.5f, 3f), P(PropKind.Bamboo, 0.5f, -3f, 0.9f), P(PropKind.Bamboo, 10f, 22f),
            P(PropKind.GiantLeaf, -9f, 8f, 1.2f), P(PropKind.GiantLeaf, 24f, 8f, 1.1f), P(PropKind.GiantLeaf, -22f, 22f), P(PropKind.GiantLeaf, 13f, -15f, 1.2f),
        },
        Scatter = new[] { PropKind.Palm, PropKind.GiantLeaf, PropKind.Bamboo, PropKind.Palm, PropKind.Bush, PropKind.Palm, PropKind.GiantLeaf },
        Rim = new[] { PropKind.Palm, PropKind.GiantLeaf, PropKind.Palm, PropKind.Bush },
        ScatterSpacing = 4.8f,
    };

    /// <summary>
    /// Strewn pieces keep off the landmarks by footprint times size, so enlarging one also clears
    /// more ground around it.
    /// </summary>
    public static readonly BiomeLayout Jurassic = new()
    {
        Biome = BiomeType.JURASSIC,
        Ground = Outline(northLobe: false),
        Cliffs = NorthCliff(4.5f),
        CliffRock = "RockRed",
        Pad = Pad,
        KeeperStart = Start,
        Zones = Zones(),
        Features = new[]
        {
            // In the middle of the land, so its crater and smoke come into view from most of the ground.
            P(PropKind.Volcano, 3f, 12f),
            P(PropKind.Bones, -9f, 1f, 1f, 25f), P(PropKind.Bones, 21f, 8f, 1.2f, 200f), P(PropKind.Bones, 8f, -9f, 0.9f, 120f),
            P(PropKind.LavaRock, 10f, 2f, 1.2f), P(PropKind.LavaRock, -23f, 12f), P(PropKind.LavaRock, 26f, -14f, 1.1f), P(PropKind.LavaRock, -9f, 12f, 1.3f),
        },
        Scatter = new[] { PropKind.TreeFern, PropKind.TreeFern, PropKind.LavaRock, PropKind.Palm, PropKind.TreeFern, PropKind.Rock },
        Rim = new[] { PropKind.TreeFern, PropKind.LavaRock, PropKind.TreeFern, PropKind.Rock },
        ScatterSpacing = 5.5f,
    };

    /// <summary>The layouts in scene order: index 0 is the savanna, scene 1.</summary>
    public static readonly IReadOnlyList<BiomeLayout> All = new[] { Savanna, Forest, Arctic, Jungle, Jurassic };
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Wild;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// What a built biome hands to the gameplay on top of it: the floor holder and its two materials (for the
/// floor reskin: the floor's own and its second pattern), the helicopter on its pad, the keeper's start and
/// the four spawn zones, whose direct children are the spawn points.
/// </summary>
public sealed record BiomeSite(
    BiomeLayout Layout,
    Transform Root,
    Transform Floor,
    Material FloorMaterial,
    Material FloorPatternMaterial,
    Transform HelicopterPad,
    Transform Helicopter,
    Transform KeeperStart,
    IReadOnlyList<Transform> Zones) : IWildSite;

using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>
/// How a biome looks: its themed area in the zoo, the palette of its own scene (none for the farm, which
/// has no scene), the style of its props, the backdrop of its animals' badges and its travel tile (none for the
/// farm, which is no destination).
/// </summary>
public sealed record BiomeScenery(BiomeType Biome, ZooArea Area, BiomeLook? Palette, PropBiome Props, string BadgeBackdrop, TravelTileLook? Tile);

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>The biomes; which animal kinds live where is the catalogue's (<c>Catalogue.GameCatalogue</c>).</summary>
public enum BiomeType
{
    SAVANA = 0,
    FOREST = 1,
    ARCTIC = 2,
    JUNGLE = 3,
    WATER = 4,
    FARM = 5,
    JURASSIC = 6,
}

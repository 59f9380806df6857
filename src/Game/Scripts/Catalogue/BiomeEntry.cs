namespace Rerodazuvev.Game.Scripts.Catalogue;

/// <summary>
/// One biome: the scene the keeper flies to (none for <c>WATER</c> and <c>FARM</c>), and its animal kinds in
/// the order the game lists them. A biome opens when the enclosure plot of any of its kinds is bought.
/// <see cref="Title"/> is the English name the player reads ("Savanna"), translated through the game's own labels;
/// <see cref="TravelLabel"/> is the travel tile's text while the biome is open ("Savane").
/// </summary>
public sealed record BiomeEntry(BiomeType Biome, SceneType? Scene, string SceneName, string Title, string TravelLabel, IReadOnlyList<ResourceType> Kinds)
{
    /// <summary>The scene's build index, or -1 for a biome without a scene.</summary>
    public int SceneIndex => Scene is SceneType s ? (int)s : -1;

    public bool HasScene => Scene is not null;
}

namespace Rerodazuvev.Game.Scripts.Catalogue;

/// <summary>
/// One tile of the travel panel: the scene it flies to (its <c>SceneType</c> is its build index), the biome it
/// opens with (none for the zoo, always open) and the text it shows while open.
/// </summary>
public sealed record TravelDestination(SceneType Scene, BiomeEntry? Biome, string Label)
{
    /// <summary>"Savana": the scene's name in the build list, and the tile's object name.</summary>
    public string SceneName => Biome?.SceneName ?? GameCatalogue.ZooSceneName;
}

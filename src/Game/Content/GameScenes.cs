using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Scenes;

namespace Rerodazuvev.Game.Content;

/// <summary>
/// The game's scenes in build order: the zoo (0), the five biomes (1 to 5, their index is the scene type),
/// the shop by name, a drawing stress test used to measure the renderer, and the engine showroom "demo".
/// </summary>
public static class GameScenes
{
    public const string Zoo = "Zoo";
    public const string Shop = "ShopScene";
    public const string RenderStress = "RenderStress";
    public const string Gallery = "gallery";

    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(Zoo, Content.Zoo.ZooSceneBuilder.Build)
        .Add("Savana", Biomes.BiomeSceneBuilder.For(Biomes.BiomeLayouts.Savanna))
        .Add("Forest", Biomes.BiomeSceneBuilder.For(Biomes.BiomeLayouts.Forest))
        .Add("Arctic", Biomes.BiomeSceneBuilder.For(Biomes.BiomeLayouts.Arctic))
        .Add("Jungle", Biomes.BiomeSceneBuilder.For(Biomes.BiomeLayouts.Jungle))
        .Add("Jurassic", Biomes.BiomeSceneBuilder.For(Biomes.BiomeLayouts.Jurassic))
        .Add(Shop, w => PlaceholderBiomeScene.Build(w, BiomeLook.Shop))
        .Add(RenderStress, RenderStressScene.Build)
        .Add(Demo.DemoScene.Name, Demo.DemoScene.Build)
        .Add(Gallery, GalleryScene.Build);
}

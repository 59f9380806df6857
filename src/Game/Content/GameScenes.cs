using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Content;

/// <summary>
/// The game's scenes in build order: the zoo (0), the five biomes (1 to 5, their index is the scene type),
/// the keeper's wardrobe ("ShopScene") by name, a drawing stress test used to measure the renderer, the engine
/// showroom "demo", and the touch-input sample "touch".
/// </summary>
public static class GameScenes
{
    public const string Zoo = GameCatalogue.ZooSceneName;
    public const string Shop = "ShopScene";
    public const string RenderStress = "RenderStress";
    public const string Gallery = "gallery";

    public static SceneBuildList CreateBuildList()
    {
        var list = new SceneBuildList().Add(Zoo, WithServices(Content.Zoo.ZooSceneBuilder.Build));
        foreach (var biome in BiomeScenes())
            list.Add(biome.SceneName, WithServices(Biomes.BiomeSceneBuilder.For(LayoutOf(biome))));
        return list
            .Add(Shop, WithServices(Content.Scenes.WardrobeScene.Build))
            .Add(RenderStress, WithServices(RenderStressScene.Build))
            .Add(Demo.DemoScene.Name, WithServices(Demo.DemoScene.Build))
            .Add(Gallery, WithServices(GalleryScene.Build))
            .Add(TouchScene.Name, WithServices(TouchScene.Build));
    }

    /// <summary>The scene, after the outside services' start-up: the game may start in any scene.</summary>
    private static SceneBuilder WithServices(SceneBuilder build) => world =>
    {
        SceneDeviceServices.StartServices();
        build(world);
    };

    /// <summary>The biomes that have a scene, in build order (their scene type is their index).</summary>
    public static IEnumerable<BiomeEntry> BiomeScenes() => GameCatalogue.Biomes.Where(b => b.HasScene).OrderBy(b => b.SceneIndex);

    private static Biomes.BiomeLayout LayoutOf(BiomeEntry biome) =>
        Biomes.BiomeLayouts.All.Single(l => l.Biome == biome.Biome);
}

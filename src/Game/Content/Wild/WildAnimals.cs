using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Wild;

/// <summary>
/// Peoples a built biome: the spawner over its four zones with a template of each of the biome's kinds (in the
/// catalogue's order), and the floor reskin on its floor with the floor's two materials.
/// <code>
/// AnimalSpawner      AnimalSpawnManager
///   Templates        Wild&lt;KIND&gt; … (inactive)
/// </code>
/// </summary>
public static class WildAnimals
{
    public const string SpawnerName = "AnimalSpawner";
    public const string TemplatesName = "Templates";

    public static AnimalSpawnManager Populate(IWildSite site, BiomeEntry biome)
    {
        var holder = new GameObject(SpawnerName, site.Root);
        var spawner = holder.AddComponent<AnimalSpawnManager>();
        var zones = site.Zones;
        spawner.zone1 = zones.Count > 0 ? zones[0] : null;
        spawner.zone2 = zones.Count > 1 ? zones[1] : null;
        spawner.zone3 = zones.Count > 2 ? zones[2] : null;
        spawner.zone4 = zones.Count > 3 ? zones[3] : null;
        var templates = new GameObject(TemplatesName, holder.Transform).Transform;
        foreach (var kind in biome.Kinds)
            if (WildAnimalTemplate.Build(kind, templates) is { } template) spawner.animalsTemplates.Add(template);

        var reskin = site.Floor.GameObject.AddComponent<FloorReskin>();
        reskin.oldMat = site.FloorMaterial;
        reskin.newMat = site.FloorPatternMaterial;
        return spawner;
    }
}

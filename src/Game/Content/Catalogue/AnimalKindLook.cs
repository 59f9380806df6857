using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>
/// How an animal kind looks: the scenery of its home (its biome, or the farm for a kind of no wild biome),
/// which gives its zoo area and badge backdrop, the main colour of its badge and its model.
/// </summary>
public sealed record AnimalKindLook(AnimalKindEntry Entry, BiomeScenery Home, string BadgeColour)
{
    public AnimalLook? Model => AnimalLooks.Get(Entry.Name);
}

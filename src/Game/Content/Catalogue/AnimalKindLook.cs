using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>
/// How an animal kind looks: the scenery of its home (its biome, or the farm for a kind of no wild biome),
/// which gives its zoo area and badge backdrop, its model, whose body colour is also its badge's, and the face on its badge.
/// </summary>
public sealed record AnimalKindLook(AnimalKindEntry Entry, BiomeScenery Home, BadgeFace Face)
{
    public AnimalLook Model { get; } = AnimalLooks.Get(Entry.Name)
        ?? throw new InvalidOperationException($"The animal kind {Entry.Name} has no model look.");

    /// <summary>The main colour of the kind's badge: its model's body colour, as a hex text.</summary>
    public string BadgeColour { get; } = AnimalLooks.ColourOf(AnimalLooks.Get(Entry.Name)?.BodyMaterial ?? "") ?? "#C0C0C0";
}

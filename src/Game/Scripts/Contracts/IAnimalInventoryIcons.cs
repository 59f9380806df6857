using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Where the HUD shows each animal kind's counter.</summary>
public interface IAnimalInventoryIcons
{
    /// <summary>The screen position of the kind's icon in the animal panel, or the origin when the panel has none for it.</summary>
    Vector3 GetAnimalPositionInInventory(ResourceType animalType);
}

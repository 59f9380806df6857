namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// Gold and every animal kind. The value names are storage keys: "Inventory_" + name for the inventory,
/// the bare name for an enclosure kind's unlock flag. Never reorder or rename.
/// </summary>
public enum ResourceType
{
    GOLD = 0,
    ELEPHANT = 1,
    GIRAFE = 2,
    GORILLA = 3,
    CROCODILE = 4,
    TIGER = 5,
    BEAR = 6,
    COW = 7,
    DEER = 8,
    HORSE = 9,
    WOLF = 10,
    LION = 11,
    CAMEL = 12,
    BOAR = 13,
    PENGUIN = 14,
    POLARBEAR = 15,
    ARCTICWOLF = 16,
    CHIMPANZEE = 17,
    PANTHER = 18,
    SNAKE = 19,
    RHINOCEROS = 20,
    STEGOSAURUS = 21,
    TREX = 22,
    TRICERATOPS = 23,
    VELOCIRAPTOR = 24,
    HIPPO = 25,
    PANDA = 26,
    FOX = 27,
}

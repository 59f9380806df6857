using System.Numerics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>An enclosure as it stands in the zoo: its kind (its sign), its gate, the middle of its fenced square, the animals walking in it, the empty-trough sign.</summary>
public readonly record struct SeenEnclosure(ResourceType Kind, Vector3 Gate, Vector3 Centre, int AnimalsShown, bool OutOfFoodSign);

/// <summary>A cash table and how many bills lie on it.</summary>
public readonly record struct SeenTable(ResourceType Kind, Vector3 Position, int BillsShown);

/// <summary>A plot for sale with the price its sign shows; a padlock on the sign means it cannot be bought yet.</summary>
public readonly record struct SeenPlot(string Name, Vector3 Position, int Price, string PriceLabel, bool Padlocked);

/// <summary>A wild animal in a biome: where it is, whether its yellow circle shows (in reach), whether it sleeps.</summary>
public readonly record struct SeenAnimal(ResourceType Kind, Vector3 Position, Vector3 TapPoint, bool CircleShown, bool Asleep, int Id);

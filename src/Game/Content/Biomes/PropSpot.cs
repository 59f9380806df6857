using System.Numerics;

namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>One piece of scenery: what, where on the ground (x, z), how big and turned how far about the vertical.</summary>
public readonly record struct PropSpot(PropKind Kind, Vector2 Position, float Size = 1f, float Yaw = 0f);

using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// One telling part of an animal (a trunk, a mane, horns ...), placed in the space of its anchor pivot: the
/// body's centre, the head's centre, or the tail's root (the tail runs along −Z from there).
/// </summary>
public readonly record struct AnimalPart(string Name, PrimitiveShape Shape, string Material, Vector3 Position, Vector3 Scale,
    Vector3 Euler = default, AnimalAnchor Anchor = AnimalAnchor.Body);

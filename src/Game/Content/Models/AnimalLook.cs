using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>One extra part of an animal (a trunk, a mane, horns ...), placed relative to the head or the body.</summary>
public readonly record struct AnimalPart(string Name, PrimitiveShape Shape, string Material, Vector3 Position, Vector3 Scale, Vector3 Euler = default, bool OnHead = false);

/// <summary>
/// The proportions and telling parts of one animal kind. Every kind is the same rig (body, head on a neck,
/// four legs, a tail), so one set of walk and sleep clips moves them all; the extras make each recognisable.
/// </summary>
public sealed record AnimalLook(
    string Kind,
    string BodyMaterial,
    Vector3 BodySize,
    float LegLength,
    float LegThickness,
    float HeadSize,
    Vector3 HeadOffset,
    float NeckLength,
    float TailLength,
    AnimalPart[] Extras,
    bool Biped = false,
    bool Legless = false);

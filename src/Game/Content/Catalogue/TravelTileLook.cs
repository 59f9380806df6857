using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>How a place's travel tile looks: the animal on its face and the face's and base's colours.</summary>
public sealed record TravelTileLook(ResourceType Icon, Color Face, Color Base);

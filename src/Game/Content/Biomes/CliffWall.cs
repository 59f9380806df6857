namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>A rock wall along the ground's edge: its footprint and how high its top stands above the floor.</summary>
public readonly record struct CliffWall(GroundRect Footprint, float Height);

using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>The palette of one themed area: the enclosure ground, its plants, rocks and a flower colour.</summary>
public sealed record AreaLook(Material Ground, Material Leaves, Material LeavesAlt, Material Trunk, Material Rock, Material Accent, TreeStyle Trees);

namespace Rerodazuvev.Game.Content.Props;

/// <summary>What a bought plot's floor is paved with.</summary>
public enum FloorStyle
{
    Grass,
    Path,
    Sand,
    Snow,
    Jungle,
    Volcanic,
}

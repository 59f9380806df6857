namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>The themed areas of the zoo; each borrows the palette of its biome.</summary>
public enum ZooArea
{
    Savana,
    Forest,
    Jungle,
    Arctic,
    Farm,
    Jurassic,
}

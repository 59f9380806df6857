namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>An image widget whose picture the game sets.</summary>
public interface IImageView
{
    object? Sprite { get; set; }
}

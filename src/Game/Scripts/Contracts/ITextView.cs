namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>A text widget as the game writes it.</summary>
public interface ITextView
{
    string Text { get; set; }
}

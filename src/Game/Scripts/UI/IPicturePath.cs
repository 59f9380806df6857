namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>A loaded picture asset that knows the library path the overlay draws it by.</summary>
public interface IPicturePath
{
    string PicturePath { get; }
}

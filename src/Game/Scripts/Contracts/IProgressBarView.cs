namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>A bar whose right edge is placed some layout units inside the right end of its track.</summary>
public interface IProgressBarView
{
    void SetRightEdgeInset(float layoutUnits);
}

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The in-app review prompt.</summary>
public interface IReviewRequest
{
    void Init();
}

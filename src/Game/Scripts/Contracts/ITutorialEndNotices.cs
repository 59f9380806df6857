using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// What the running tutorial raises when it ends. The review prompt puts its request here (replacing every
/// listener) at a scene start while the tutorial is not done; the tutorial invokes it once, at its end.
/// </summary>
public interface ITutorialEndNotices
{
    UIEvent onTriggerApplicationReviewManager { get; }
}

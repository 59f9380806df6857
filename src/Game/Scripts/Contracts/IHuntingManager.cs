using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The keeper's hunting zone and hunting view, run by the keeper's phase while a hunt lasts.</summary>
public interface IHuntingManager
{
    void StartHunting(Transform target);
    /// <summary>One frame of the hunting view.</summary>
    void ManageHunting();
    void EndHunting();
}

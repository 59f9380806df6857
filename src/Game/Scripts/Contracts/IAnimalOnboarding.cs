using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's steps that a wild animal completes or activates as it falls asleep. Present only while the tutorial runs.</summary>
public interface IAnimalOnboarding
{
    void CompleteCatchAnElephant();
    /// <summary>Points the keeper at the sleeping animal to pick it up.</summary>
    void ActivateTakeElephant(Transform animal);
}

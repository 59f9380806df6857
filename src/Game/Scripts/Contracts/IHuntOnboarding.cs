namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial's step that the keeper's hunt touches. Present only while the tutorial runs; safe at any time.</summary>
public interface IHuntOnboarding
{
    /// <summary>A hunt began: the hand pointing at the elephant goes away.</summary>
    void TriggerElephantCatchHunting();

    /// <summary>The dart missed and the hunt is over: the tutorial points at the elephant again.</summary>
    void HuntMissed();
}

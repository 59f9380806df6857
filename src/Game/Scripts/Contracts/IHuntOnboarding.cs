namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The tutorial as the keeper's hunt sees it.</summary>
public interface IHuntOnboarding
{
    /// <summary>A hunt began: the hand pointing at the elephant goes away.</summary>
    void TriggerElephantCatchHunting();

    /// <summary>The dart missed and the hunt is over: the tutorial points at the elephant again.</summary>
    void HuntMissed();
}

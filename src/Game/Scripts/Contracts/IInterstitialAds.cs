namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The game's ad facade as far as the keeper's inactivity needs it; it applies its own cooldowns.</summary>
public interface IInterstitialAds
{
    void ShowInterstitial();
}

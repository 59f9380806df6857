namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The popup that offers the gold earned while the game was away, or that sum with a bonus for a video.</summary>
public interface IWelcomeBackPopup
{
    void ShowWelcomeBackPopup(int offlineIncome, int bonusIncome, Action<int> claimAllGold);
}

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// An enclosure as its panel, its cash table and the game's start-up see it: its kind, the gold waiting in it, its
/// feeding and new animals, and what it earned while the game was away.
/// </summary>
public interface IEnclosure
{
    ResourceType animalType { get; }
    int currentGold { get; }
    int currentIncomePerVisitor { get; }
    bool offlineEarningsDone { get; }
    int offlineEarnings { get; }

    void AddAnimal(bool force);
    void StartFillingFood();
    void ClaimGoldAmmount(int ammount);
    void WithdrawOfflineEarnings();
    void ManageOfflineGains(bool resumeApplication);
    /// <summary>Keeps the statistics the time away is paid from, and the food they last for, for the next start.</summary>
    void PersistStatsForOfflineIncome();
}

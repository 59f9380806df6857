using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The one enclosure panel that every enclosure fills when the keeper steps in.</summary>
public interface IEnclosurePanel
{
    /// <summary>The kind of the enclosure shown last; updates from enclosures of other kinds are ignored.</summary>
    ResourceType currentEnclosureAnimalType { get; }
    Vector3 feederToFill { get; set; }

    void InitRender(IEnclosure enclos, int numberOfAnimals, int foodConsumption, int incomePerPerson, int maxFoodCapacity,
        int currentFood, int currentGold, int increaseFoodUpgradeCost, int increaseFoodUpgradeCount, object? foodSprite);
    void InitButtons(Action addAnimal, Action increaseMaxFood, Action fillFood, Action claimGold);
    void SetNumberOfAnimals(int numberOfAnimals);
    void SetFoodConsumption(int foodConsumption);
    void SetIncomePerPerson(int incomePerPerson);
    void SetMaxFoodCapacity(int maxFoodCapacity);
    void SetMaxFoodLevel(int level);
    void SetIncreaseFoodUpgradePrice(int price);
    void SetCurrentFoodText(int currentFood, int maxFood, ResourceType resourceType);
    void SetCurrentGold(int currentGold, ResourceType resourceType);
    void ShowPanelEnclos();
    void HidePanelEnclos();
    /// <summary>World position of the panel's gold picture, where claimed coins start.</summary>
    Vector3 GetGoldImagePosition();
}

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The rewarded offers the zoo's panels ask for when the player cannot pay for something.</summary>
public interface IExtraOffers
{
    /// <summary>Caps of the extra-cash sum, indexed by the number of unlocked enclosures plus one.</summary>
    int[] EXTRA_CASH_MAX_VALUES { get; }
    void ShowExtraCashPanel(int goldAmmount, Action action);
    void ShowExtraAnimalPanel(ResourceType animalType, Action action);
}

using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>What the game core needs of the HUD: the resource counters, the black-screen fade, the shop button, coin flights.</summary>
public interface IHud
{
    void UpdateFullResources(IInventory inventory);
    void FadeOutBlackScreen();
    void ShowShopButton();
    void HideShopButton();
    /// <summary>Purely visual: coins fly from <paramref name="position"/>; the caller credits the gold.</summary>
    void InstantiateGolds(Vector3 position, int quantity);
}

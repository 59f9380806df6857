using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// The managers every scene where the keeper walks holds: the game manager and the inventory on one
/// "Managers" object; the HUD connects itself to both (<see cref="SceneHud"/>).
/// </summary>
public static class SceneManagers
{
    public const string ManagersName = "Managers";

    /// <summary>
    /// The two managers; <paramref name="withLoadingScreen"/> adds the loading screen of the first start (the
    /// zoo's: a later zoo finds the kept one and drops its own).
    /// </summary>
    public static GameManager Build(bool withLoadingScreen)
    {
        var managers = new GameObject(ManagersName);
        var inventory = managers.AddComponent<InventoryManager>();
        var game = managers.AddComponent<GameManager>();
        game.inventoryManager = inventory;
        if (!withLoadingScreen) return game;
        var loading = new GameObject("LoadingScreen").AddComponent<LoadingScreenManager>();
        LoadingScreenBuilder.Build(loading);
        game.loadingScreenManager = loading;
        return game;
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Scripts.Shop;

/// <summary>A tab of the shop: one tile per catalogue entry, rebuilt at every opening and refreshed after every choice.</summary>
public abstract class GridShop<T, U> : Component where T : ScriptableShopItem<U>
{
    public InventoryManager? inventoryManager;
    public List<T>? items;
    public GridLayoutGroup? gridLayout;
    /// <summary>One tile, inactive; copied under the grid for every entry.</summary>
    public GameObject? UiItemTemplate;

    [NotCopied] private readonly List<UIShopItem<T, U>> tiles = new();

    public abstract void InitItems();

    public void InitGrid()
    {
        InitItems();
        if (!gridLayout.IsAlive()) gridLayout = GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        tiles.Clear();
        if (!gridLayout.IsAlive()) return;
        var grid = gridLayout.Transform;
        var children = grid.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            // Destruction waits for the frame's end: the old tiles leave the layout at once.
            child.SetActive(false);
            Destroy(child);
        }
        if (items is null || !UiItemTemplate.IsAlive()) return;
        foreach (var entry in items)
        {
            var copy = Instantiate(UiItemTemplate, grid);
            copy.SetActive(true);
            var tile = copy.GetComponent<UIShopItem<T, U>>();
            if (tile is null) continue;
            tile.Init(inventoryManager, entry, OnSelectedItemChanged);
            tiles.Add(tile);
        }
    }

    public void OnSelectedItemChanged()
    {
        foreach (var tile in tiles)
            if (tile.IsAlive()) tile.UpdateButton();
    }

    /// <summary>The tiles of the last opening, in catalogue order.</summary>
    public IReadOnlyList<UIShopItem<T, U>> Tiles => tiles;
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Scripts.Shop;
using Rerodazuvev.Game.Scripts.Skins;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// "ShopScene": the keeper's wardrobe. The keeper stands on a slowly turning stage on the left of a warm little
/// room; the shop's grids fill the right half, opened on the skins. Its close button leads back to the zoo.
/// </summary>
public static class WardrobeScene
{
    public const string StageName = "Stage";
    public static readonly Vector3 StageTop = new(0f, 0.4f, 0f);

    public static void Build(World world)
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = Color.FromHex("#E8DCCF");
        RenderSettings.SkyTopColor = Color.FromHex("#F6E3C6");
        RenderSettings.SkyBottomColor = Color.FromHex("#FBEFD9");
        SceneKit.Sun();
        Room();

        var game = SceneManagers.Build(withLoadingScreen: false);
        var stage = ModelBuilder.Pivot(null, StageName, Vector3.Zero).Transform;
        ModelBuilder.Part(stage, "Disc", PrimitiveShape.Cylinder, "Purple", new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 0.4f, 2.4f));
        ModelBuilder.Part(stage, "Rim", PrimitiveShape.Cylinder, "Gold", new Vector3(0f, 0.05f, 0f), new Vector3(2.6f, 0.1f, 2.6f));
        var turning = ModelBuilder.Pivot(stage, "Turntable", StageTop).Transform;
        var keeper = PeopleModels.BuildKeeper(turning);
        turning.Rotate(new Vector3(0f, 180f, 0f));
        var spinner = stage.GameObject.AddComponent<PartSpinner>();
        spinner.Targets.Add(turning);
        spinner.DegreesPerSecond = 30f;

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        // The keeper stands left of the view's middle: the grids take the right half.
        cameraObject.Transform.Position = new Vector3(2.9f, 2.1f, -8.5f);
        cameraObject.Transform.LookAt(new Vector3(2.9f, 1.3f, 0f));

        var hud = HudBuilder.Build(zooPanels: false);
        hud.Connect(game, game.inventoryManager, null);
        SceneHud.ConnectOffers(hud, game, zooOffers: false);
        ShopCatalogue.BuildManager();
        var skins = keeper.AddComponent<PlayerSkinManager>();
        skins.uIManager = hud.UIManager;
        skins.gameManager = game;
        FirstSkinPanelBuilder.Build(hud.PlayerSkinPanel, skins);
        var shop = ShopPanelBuilder.Build(hud.ShopPanel, hud.UIManager, game.inventoryManager);
        BesideTheStage(hud.ShopPanel);
        keeper.AddComponent<WardrobeStart>().shop = shop;
    }

    /// <summary>The shop's card on the right half, with no backdrop over the stage; closing it goes back to the zoo.</summary>
    private static void BesideTheStage(GameObject panel)
    {
        var backdrop = panel.Transform.Find("Backdrop");
        if (backdrop is not null) backdrop.GameObject.SetActive(false);
        var card = panel.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        // Half the window, whatever its size: the card keeps to the right of the stage.
        var fit = card.GameObject.GetComponent<Scripts.UI.UIFitInParent>();
        if (fit is not null) EngineObject.Destroy(fit);
        card.Transform.LocalScale = new Vector3(0.84f, 0.84f, 1f);
        card.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        card.Pivot = new Vector2(1f, 0.5f);
        card.AnchoredPosition = new Vector2(-24f, 0f);
        var close = card.Transform.Find("CloseButton")?.GameObject.GetComponent<Button>();
        if (close is null) return;
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(() => SceneManager.LoadScene(0));
    }

    private static void Room()
    {
        PeopleMaterials.Register(); // the rail's shirts wear the keeper's colours before the keeper is built
        var room = new GameObject("Wardrobe").Transform;
        ModelBuilder.Part(room, "Floor", PrimitiveShape.Box, "Wood", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 20f));
        ModelBuilder.Part(room, "BackWall", PrimitiveShape.Box, "Wall", new Vector3(0f, 4f, 4f), new Vector3(30f, 9f, 0.4f));
        ModelBuilder.Part(room, "Rug", PrimitiveShape.Cylinder, "Red", new Vector3(0f, 0.01f, 0f), new Vector3(4.4f, 0.02f, 4.4f));
        // A wardrobe with hats on its shelves and a rail of shirts.
        ModelBuilder.Part(room, "Cupboard", PrimitiveShape.Box, "WoodDark", new Vector3(-3.6f, 1.6f, 3.2f), new Vector3(2.6f, 3.2f, 1f));
        string[] shirts = { "KeeperRed", "KeeperBlue", "KeeperGreen", "KeeperPink", "KeeperGold" };
        for (int i = 0; i < shirts.Length; i++)
            ModelBuilder.Part(room, "Shirt" + i, PrimitiveShape.Box, shirts[i], new Vector3(-4.5f + i * 0.45f, 2f, 2.6f), new Vector3(0.36f, 1f, 0.12f));
        ModelBuilder.Part(room, "Rail", PrimitiveShape.Cylinder, "Stone", new Vector3(-3.6f, 2.55f, 2.6f), new Vector3(0.05f, 2.4f, 0.05f), new Vector3(0f, 0f, 90f));
        ModelBuilder.Part(room, "Mirror", PrimitiveShape.Box, "Glass", new Vector3(-1.6f, 2f, 3.7f), new Vector3(1.2f, 2.4f, 0.1f));
        ModelBuilder.Part(room, "Lamp", PrimitiveShape.Sphere, "Yellow", new Vector3(0f, 5.5f, 1f), new Vector3(0.6f, 0.6f, 0.6f));
    }
}

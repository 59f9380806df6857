using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Scripts.Skins;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Shop;

/// <summary>
/// Fills the HUD's first-skin panel: "TextChooseYourPlayer" over one big tile per free starting skin. It has no
/// close button: a new player leaves it by choosing, which starts the tutorial.
/// </summary>
public static class FirstSkinPanelBuilder
{
    public static void Build(GameObject panel, PlayerSkinManager keeper)
    {
        var card = panel.Transform.Find("Card")!;
        var title = card.FindDeep("Title");
        if (title is not null) title.GameObject.Name = "TextChooseYourPlayer";
        var close = card.Find("CloseButton");
        if (close is not null) close.GameObject.SetActive(false);

        var choices = ShopCatalogue.FIRST_SKIN_CHOICES;
        for (int i = 0; i < choices.Length; i++)
        {
            string name = choices[i];
            float x = (i - (choices.Length - 1) / 2f) * 330f;
            var (button, _, _) = ToyButton("Choose" + name, card, new Vector2(x, -70f), new Vector2(300f, 380f), HudPalette.Chip, HudPalette.SoftInk, null, 0f);
            Picture("Picture", button.Transform.Find("Face")!, new Vector2(0f, 10f), new Vector2(260f, 260f), ShopPictures.PathOf(name));
            button.OnClick.AddListener(() =>
            {
                var skin = SkinManager.instance?.playerSkins.FirstOrDefault(s => s.name == name);
                if (skin is not null && keeper.IsAlive()) keeper.UiChooseFirstSkin(skin);
            });
        }
    }
}

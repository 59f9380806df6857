using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>
/// The aiming overlay shown while a hunt lasts: the scope's reticle in the middle of the screen, where the dart
/// will fly, and a hint at the bottom. Nothing of it takes the pointer, so a drag anywhere aims.
/// </summary>
public static class ScopeOverlay
{
    public const string Name = "SniperCanvas";
    public const string HintText = "Drag to aim, release to shoot";

    public static GameObject Build(Transform hudCanvas)
    {
        HuntPictures.Register();
        var root = UIBuilder.CreateRect(Name, hudCanvas, Vector2.Zero, Vector2.Zero);
        root.Stretch();

        Picture("Reticle", root.Transform, Vector2.Zero, new Vector2(300f, 300f), HuntPictures.Reticle);

        var bottom = new Vector2(0.5f, 0f);
        var hint = Pill("Hint", root.Transform, new Vector2(0f, HudBuilder.BANNER_CLEARANCE + 12f), new Vector2(760f, 110f), new Color(0.08f, 0.1f, 0.14f, 0.6f), 55f, bottom, bottom);
        hint.RaycastTarget = false;
        Picture("DragIcon", hint.Transform, new Vector2(80f, 0f), new Vector2(112f, 56f), HuntPictures.DragHint, new Vector2(0f, 0.5f), Centre);
        var text = Label("TextHint", hint.Transform, new Vector2(60f, 0f), new Vector2(580f, 90f), HintText, 44f, HudPalette.White);
        text.RaycastTarget = false;

        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}

using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>A new player's first step: the first-skin panel, answered by a tap on one of its skins.</summary>
public static class FirstSkin
{
    /// <summary>Waits for the panel (it opens once the keeper is dressed) and taps the skin named <paramref name="skin"/>; nothing when no choice is due.</summary>
    public static void ChooseIfAsked(HeadlessHost host, string skin = "SkinRanger")
    {
        if (PlayerPrefs.HasKey(PlayerSkinManager.FIRST_SKIN_PPREF)) return;
        if (host.World.FindObjectOfType<PlayerSkinManager>() is null) return;
        host.RunUntil(() => Panel(host) is { ActiveSelf: true }, 3, "the first-skin panel to open");
        // The zoo's loading screen may still lie over the panel, taking the taps, for a moment.
        for (int attempt = 0; attempt < 60 && !PlayerPrefs.HasKey(PlayerSkinManager.FIRST_SKIN_PPREF); attempt++)
        {
            Choose(host, skin);
            host.Step(5);
        }
        Assert.True(PlayerPrefs.HasKey(PlayerSkinManager.FIRST_SKIN_PPREF), "a tap on the first-skin panel chose a skin");
    }

    /// <summary>A real tap on a skin of the open first-skin panel.</summary>
    public static void Choose(HeadlessHost host, string skin)
    {
        var button = Panel(host)!.Transform.FindDeep("Choose" + skin)!.GameObject.GetComponent<RectTransform>()!;
        UISystem.For(host.World).RefreshLayout();
        host.Click(button.GetWorldRect().Center);
    }

    public static Engine.Core.GameObject? Panel(HeadlessHost host) => host.World.FindObjectOfType<UIManager>()?.panelPlayerSkin;
}

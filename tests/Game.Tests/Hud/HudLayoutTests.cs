/*
 * Checks that the HUD keeps its contents inside the window with readable text, and that a button's
 * states can be told apart. The size theory fills a `HudScene` with long numbers and a message,
 * resizes the window, then opens the enclosure, boat and settings panels in turn, measuring after
 * each step with `AssertInsideAndReadable`. That helper walks the graphics under the canvas and
 * uses `Path` to name the culprit in a failure message. The button test compares face colours and
 * presses the close button with a held pointer.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class HudLayoutTests : GameTest
{
    /// <summary>Everything drawn lies inside the window (to a pixel) and no text is drawn smaller than <paramref name="minTextPixels"/>.</summary>
    private static void AssertInsideAndReadable(HudScene s, float minTextPixels, string what)
    {
        // The size and the panel contents may have changed since the last layout pass, so the
        // rects are recomputed before they are measured.
        s.UI.RefreshLayout();
        // One pixel of slack on each side: a 1280x720 window accepts corners from -1 to 1281
        // across and from -1 to 721 up.
        var window = new UIRect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        foreach (var g in s.Hud.Canvas.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!g.Enabled || g.Alpha <= 0f) continue;
            var r = g.RectTransform.GetWorldRect();
            Assert.True(window.Contains(r.Min) && window.Contains(r.Max),
                $"{what}: '{Path(g.Transform)}' at {r} leaves the {Screen.Width}x{Screen.Height} window");
            if (g is Text text && text.Value.Length > 0)
            {
                // The font size is resolved from the world scale and the laid-out rect because the
                // minimum is given in window pixels.
                float px = text.ResolveFontSize(g.Transform.LossyScale.Y, r.Width, r.Height);
                Assert.True(px >= minTextPixels, $"{what}: '{Path(g.Transform)}' (\"{text.Value}\") is drawn at {px:0.#} px");
            }
        }
    }

    private static string Path(Transform t) => t.Parent is null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;

    [Theory]
    [InlineData(1280, 720, 12f)]
    [InlineData(1920, 1080, 16f)]
    [InlineData(800, 600, 9f)]
    [InlineData(2560, 1080, 16f)]
    [InlineData(720, 1280, 10f)]
    [InlineData(640, 360, 7f)]
    public void EveryPanelStaysInsideTheWindowAndReadableAtAnySize(int width, int height, float minTextPixels)
    {
        // Stored gold starts at the largest int, and every kind then gains 1234, so the counters
        // are measured with long numbers.
        var s = HudScene.Start(new() { ["Inventory_GOLD"] = 2147483647 }, [ResourceType.POLARBEAR]);
        foreach (var kind in Enum.GetValues<ResourceType>()) s.Inventory.GainResource(1234, kind);
        s.Hud.UIManager.ShowShopButton();
        s.Hud.UIManager.ShowCartButton();
        s.Hud.UIManager.DisplayMessage("Welcome back to the zoo!");
        // The scene has already started at 1280x720, so the other rows also prove that the HUD
        // adapts to a window resized while running.
        Screen.Width = width;
        Screen.Height = height;
        s.Host.Step(2);
        AssertInsideAndReadable(s, minTextPixels, "the HUD");

        s.Enter(ResourceType.POLARBEAR);
        s.Host.Step();
        AssertInsideAndReadable(s, minTextPixels, "the enclosure panel");
        // Closed before the next panel opens, so a failure can be pinned on the panel named in the
        // message.
        s.Hud.EnclosurePanel!.ClosePanelEnclos();

        s.Hud.BoatPanel!.InitRender(2000, 145, 150, 1000000000, 320000000);
        s.Hud.BoatPanel.ShowPanelBoat();
        s.Host.Step();
        AssertInsideAndReadable(s, minTextPixels, "the boat panel");
        s.Hud.BoatPanel.ClosePanelBoat();

        s.Hud.UIManager.OnButtonSettingsClick();
        // Opening the settings starts the settings button's rise; 60 frames let it move before
        // positions are measured.
        s.Host.Step(60);
        AssertInsideAndReadable(s, minTextPixels, "the settings panel");
    }

    [Fact]
    public void ButtonStatesLookApart()
    {
        var s = HudScene.Start(enclosures: [ResourceType.LION]);
        s.Enter(ResourceType.LION);
        var close = s.Hud.EnclosurePanel!.closeButton!.GetComponent<Scripts.UI.UIButtonStyle>()!;
        var add = s.Hud.EnclosurePanel.addAnimalButton!.GetComponent<Scripts.UI.UIButtonStyle>()!;
        // Nothing is stored for this scene and the add button shows Disabled, which gives a
        // disabled face to compare with the enabled close button.
        Assert.Equal(SelectionState.Disabled, add.ShownState);
        Assert.NotEqual(close.faceColor, add.face!.Color);
        Assert.Equal(add.disabledFaceColor, add.face.Color);

        var at = s.PixelOf(close);
        // Y grows upwards from the bottom of the window, so a sunken face has a smaller Y than
        // this resting value.
        float restingBottom = close.face!.RectTransform.GetWorldRect().Y;
        // Press and release are sent separately so the Pressed state can be observed in between;
        // the release then completes the click that closes the panel.
        s.Host.PressPointer(at);
        s.Host.Step(2);
        Assert.Equal(SelectionState.Pressed, close.ShownState);
        Assert.True(close.face.RectTransform.GetWorldRect().Y < restingBottom, "the pressed face sinks onto its base");
        s.Host.ReleasePointer();
        s.Host.Step();
        Assert.False(s.Hud.EnclosurePanel.IsShown);
    }
}

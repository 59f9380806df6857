/*
 * Drives the HUD's panels through `HudScene` and checks how they open, close and hold the keeper.
 * Most tests tap real pixels or press Escape, while some call `UIManager` directly to repeat a
 * call or to skip the button. The fake keeper's `Locks` and `Resets` counters show whether a panel
 * stopped the keeper and let it go again, and the fake web service records the opened links. Two
 * tests start with the black screen still up, because it must block both taps and Escape.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class HudPanelsTests : GameTest
{
    [Fact]
    public void TheSettingsButtonRisesWhileThePanelIsOpenAndTheLinkOpensThePrivacyPolicy()
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        var gear = ui.buttonSetting!.Transform;
        Assert.Equal(UIManager.SETTINGS_BUTTON_CLOSED_Y, gear.LocalPosition.Y, 3);

        s.Tap(s.Hud.SettingsButton);
        Assert.True(ui.panelSettings!.ActiveSelf);
        // The rise runs as a routine over several frames, so the test waits for it, for 3 seconds
        // at the most, before reading the height.
        s.Host.RunUntil(() => !ui.animator!.isRoutineRunning, 3, "the settings button to rise");
        // The range reaches only below the target: the button may stop up to 0.1 short of the open
        // height but must not pass it. Settling back allows the same margin above the closed
        // height.
        Assert.InRange(gear.LocalPosition.Y, UIManager.SETTINGS_BUTTON_OPEN_Y - 0.1f, UIManager.SETTINGS_BUTTON_OPEN_Y);
        // Unlike the travel, shop, consent and our games panels, the settings leave the keeper
        // unlocked.
        Assert.Equal(0, s.Keeper.Locks);

        s.Tap(s.Hud.PrivacyPolicyButton);
        s.Tap(s.Hud.PrivacyPolicyButton);
        // Two taps must give exactly two entries; a listener added twice would show up here as
        // extra ones.
        Assert.Equal([UIManager.PRIVACY_POLICY_URL, UIManager.PRIVACY_POLICY_URL], s.Services.Web.Opened);

        // A tap beside the card closes it, and the button settles back.
        s.Host.Click(new System.Numerics.Vector2(300, 200));
        Assert.False(ui.panelSettings.ActiveSelf);
        s.Host.RunUntil(() => !ui.animator!.isRoutineRunning, 3, "the settings button to settle");
        Assert.InRange(gear.LocalPosition.Y, UIManager.SETTINGS_BUTTON_CLOSED_Y, UIManager.SETTINGS_BUTTON_CLOSED_Y + 0.1f);
    }

    [Fact]
    public void APrivacyPolicyThatCannotBeOpenedSaysSoForAFewSeconds()
    {
        var s = HudScene.Start();
        var message = s.Hud.UIManager.textMessage!;
        s.Tap(s.Hud.SettingsButton);
        s.Tap(s.Hud.PrivacyPolicyButton);
        s.Host.Step();
        // The toast belongs to failures, so a link that opened must leave the message hidden.
        Assert.False(message.GameObject.ActiveSelf); // it opened

        // The failure is switched on only now, so the same open settings panel covers the
        // successful and the failed link.
        s.Services.Web.Fails = true;
        s.Tap(s.Hud.PrivacyPolicyButton);
        s.Host.Step();
        Assert.True(message.GameObject.ActiveInHierarchy);
        Assert.Equal(UIManager.LINK_FAILED_MESSAGE, message.Value);

        // The extra 0.1 second steps past the end of the toast instead of landing on its last
        // moment.
        s.Host.AdvanceSeconds(UIManager.TOAST_SECONDS + 0.1);
        Assert.False(message.GameObject.ActiveSelf);
    }

    [Fact]
    public void OpeningSettingsAgainLeavesOneOpenerOnThePrivacyButton()
    {
        var s = HudScene.Start();
        s.Hud.UIManager.OnButtonSettingsClick();
        s.Hud.UIManager.OnButtonSettingsClick();
        // Opening runs twice without a close in between. If each opening added its listener on top
        // of the last, the count would be 2 and one tap would open the page twice.
        Assert.Equal(1, s.Hud.PrivacyPolicyButton.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData("travel")]
    [InlineData("shop")]
    [InlineData("consent")]
    [InlineData("ourgames")]
    public void LockingPanelsHoldTheKeeperAndTheirCloseButtonFreesIt(string which)
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        // The our games case carries an empty action because it is opened by a tap on its own
        // button further down; the other three are opened through `UIManager`.
        var (open, panel) = which switch
        {
            "travel" => ((Action)ui.OpenTravelPanel, s.Hud.TravelPanel),
            "shop" => (ui.ShowPanelShop, s.Hud.ShopPanel),
            "consent" => (ui.ShowNotificationConsentPopup, s.Hud.ConsentPopup),
            _ => ((Action)(() => { }), s.Hud.OurGamesPanel),
        };
        if (which == "ourgames") s.Tap(s.Hud.OurGamesButton);
        else open();
        s.Host.Step();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, s.Keeper.Locks);

        // The button is found by its path under the panel, so these panels must keep a `Card`
        // child holding a `CloseButton`.
        s.Tap(panel.Transform.Find("Card/CloseButton")!.GameObject.GetComponent<Engine.UI.Button>()!);
        Assert.False(panel.ActiveSelf);
        // One lock on opening is matched by one reset on closing; without the reset the keeper
        // would stay held after the panel has gone.
        Assert.Equal(1, s.Keeper.Resets);
    }

    [Theory]
    [InlineData("travel")]
    [InlineData("shop")]
    [InlineData("consent")]
    [InlineData("ourgames")]
    public void EscapeClosesTheOpenPanelAsItsCloseButtonDoes(string which)
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        var (open, panel) = which switch
        {
            "travel" => ((Action)ui.OpenTravelPanel, s.Hud.TravelPanel),
            "shop" => (ui.ShowPanelShop, s.Hud.ShopPanel),
            "consent" => (ui.ShowNotificationConsentPopup, s.Hud.ConsentPopup),
            _ => (() => s.Host.Tap(s.PixelOf(s.Hud.OurGamesButton)), s.Hud.OurGamesPanel),
        };
        open();
        s.Host.Step();
        Assert.True(panel.ActiveSelf);

        // Escape has to take the same way out as the close button: hiding the panel alone would
        // leave the reset count at 0 for travel, shop and consent.
        s.Host.TapKey(Key.Escape);
        Assert.False(panel.ActiveSelf);
        if (which != "ourgames") Assert.Equal(1, s.Keeper.Resets);
    }

    [Fact]
    public void EscapeClosesTheSettingsAndTheSettingsButtonSettlesBack()
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        s.Host.Tap(s.PixelOf(s.Hud.SettingsButton)); // a quick tap, press and release between two frames
        Assert.True(ui.panelSettings!.ActiveSelf);

        s.Host.TapKey(Key.Escape);
        Assert.False(ui.panelSettings.ActiveSelf);
        s.Host.RunUntil(() => !ui.animator!.isRoutineRunning, 3, "the settings button to settle");
        Assert.InRange(ui.buttonSetting!.Transform.LocalPosition.Y, UIManager.SETTINGS_BUTTON_CLOSED_Y, UIManager.SETTINGS_BUTTON_CLOSED_Y + 0.1f);
    }

    [Fact]
    public void EscapeClosesOnlyThePanelInFrontThenTheOneBehind()
    {
        var s = HudScene.Start();
        var ui = s.Hud.UIManager;
        ui.OpenTravelPanel();
        // Shown through its component because a second panel has to open while the travel panel is
        // still up.
        s.Hud.OurGamesPanel.GetComponent<UIOurGamesPanel>()!.Show(); // drawn above every other panel
        s.Host.Step();
        Assert.True(s.Hud.OurGamesPanel.ActiveSelf);

        // One key press closes one panel. The travel panel behind must survive the first Escape
        // and go with the second.
        s.Host.TapKey(Key.Escape);
        Assert.False(s.Hud.OurGamesPanel.ActiveSelf);
        Assert.True(s.Hud.TravelPanel.ActiveSelf);

        s.Host.TapKey(Key.Escape);
        Assert.False(s.Hud.TravelPanel.ActiveSelf);
        // `CloseFrontPanel` reports whether it closed something, so false confirms that neither
        // panel is still counted as open.
        Assert.False(ui.CloseFrontPanel()); // nothing left to close
    }

    [Fact]
    public void EscapeClosesNothingUnderTheBlackScreen()
    {
        // Without the fade-in the black screen still covers the HUD; the travel panel is opened by
        // a direct call since a tap would not get through.
        var s = HudScene.Start(fadeIn: false);
        s.Hud.UIManager.OpenTravelPanel();
        s.Host.TapKey(Key.Escape);
        Assert.True(s.Hud.TravelPanel.ActiveSelf);
    }

    [Fact]
    public void TheTravelPanelLocksOnceAndClosesOnlyWhenOpen()
    {
        var s = HudScene.Start();
        s.Hud.UIManager.OpenTravelPanel();
        s.Hud.UIManager.OpenTravelPanel();
        // The second open finds the panel already showing and must not lock again, or locks and
        // resets would no longer pair up.
        Assert.Equal(1, s.Keeper.Locks);
        s.Hud.UIManager.CloseTravelPanel();
        s.Hud.UIManager.CloseTravelPanel();
        // The second close finds the panel already hidden and must do nothing, so the count stays
        // at 1 and not 2.
        Assert.Equal(1, s.Keeper.Resets);
    }

    [Fact]
    public void TheShopButtonFollowsTheShopKeyAndOpensTheShop()
    {
        var s = HudScene.Start();
        Assert.False(s.Hud.ShopButton.GameObject.ActiveSelf);
        s.Hud.UIManager.ShowShopButton();
        // The tap lands on the button's pixel, so this also needs the button to be active and laid
        // out after `ShowShopButton`.
        s.Tap(s.Hud.ShopButton);
        Assert.True(s.Hud.ShopPanel.ActiveSelf);
        s.Hud.UIManager.HidePanelShop();
        s.Hud.UIManager.HideShopButton();
        Assert.False(s.Hud.ShopButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBlackScreenTakesEveryTapUntilItHasFaded()
    {
        var s = HudScene.Start(fadeIn: false);
        // `Tap` clicks the pixel at the button's middle and does not call the handler, so the
        // black screen lying over it can take the click.
        s.Tap(s.Hud.SettingsButton);
        Assert.False(s.Hud.UIManager.panelSettings!.ActiveSelf);

        // `FadeIn` returns once the black screen is inactive, so the same tap now reaches the
        // button.
        s.FadeIn();
        s.Tap(s.Hud.SettingsButton);
        Assert.True(s.Hud.UIManager.panelSettings.ActiveSelf);
    }

    [Fact]
    public void AMessageShowsOnlyWhenOneIsGiven()
    {
        var s = HudScene.Start();
        var message = s.Hud.UIManager.textMessage!;
        Assert.False(message.GameObject.ActiveSelf);
        s.Hud.UIManager.DisplayMessage("Zoo closed");
        Assert.True(message.GameObject.ActiveSelf);
        Assert.Equal("Zoo closed", message.Value);
    }
}

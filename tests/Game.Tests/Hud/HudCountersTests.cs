/*
 * Checks the HUD around the panels: animal counters, the gold text, flying icons and coins,
 * restored settings and layout at several window sizes. Changes to the inventory drive the
 * counters, while the tests start flights themselves and step the host until they land. Flights
 * span many frames and the coins come from a shared pool, so the frame counts and the order of
 * claims matter. Screen positions have Y growing upwards, so the top of the window is at its full
 * height.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class HudCountersTests : GameTest
{
    /// <summary>
    /// The lookup goes by object name and fails on a counter that has been destroyed, but it also
    /// finds hidden ones.
    /// </summary>
    private static GameObject Counter(HudScene s, string name) => s.Hud.UIManager.panelAnimals!.Transform.Find(name)!.GameObject;

    private static string CounterText(HudScene s, string name) => Counter(s, name).GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void ACounterAppearsWithTheFirstAnimalOfItsKindAndGoesWhenTheLastIsSpent()
    {
        var s = HudScene.Start();
        // Counters exist from the start and are only switched on and off, which is why they can be
        // looked up before any animal is caught.
        Assert.All(s.Hud.UIManager.panelAnimals!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));

        s.Inventory.GainResource(1, ResourceType.LION);
        Assert.True(Counter(s, "PanelLion").ActiveSelf);
        Assert.Equal("1", CounterText(s, "PanelLion"));
        s.Inventory.GainResource(2, ResourceType.POLARBEAR);
        s.Inventory.GainResource(1, ResourceType.LION);
        Assert.Equal("2", CounterText(s, "PanelLion"));
        Assert.Equal("2", CounterText(s, "PanelPolarbear"));
        Assert.False(Counter(s, "PanelTrex").ActiveSelf);

        s.Inventory.ConsumeResource(2, ResourceType.LION);
        Assert.False(Counter(s, "PanelLion").ActiveSelf);
        Assert.True(Counter(s, "PanelPolarbear").ActiveSelf);
    }

    [Fact]
    public void TheGoldCounterShowsTheHudFormatOfTheGoldHeld()
    {
        var s = HudScene.Start(new() { ["Inventory_GOLD"] = 9999 });
        Assert.Equal("9999", s.Hud.UIManager.textCoin!.Value);
        // 9999 + 2346 = 12345, which crosses the limit of 10000 and changes the text from plain
        // digits to a cut tenth.
        s.Inventory.GainResource(2346, ResourceType.GOLD);
        Assert.Equal("12.3K", s.Hud.UIManager.textCoin.Value);
        s.Inventory.ConsumeResource(12345, ResourceType.GOLD);
        Assert.Equal("0", s.Hud.UIManager.textCoin.Value);
    }

    [Fact]
    public void TheIconOfACatchFliesToItsCounterOrToTheOriginWithoutOne()
    {
        var s = HudScene.Start();
        s.Inventory.GainResource(1, ResourceType.LION);
        var target = s.Hud.UIManager.GetAnimalPositionInInventory(ResourceType.LION);
        var counterRect = Counter(s, "PanelLion").GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(counterRect.Contains(new Vector2(target.X, target.Y)), $"{target} is not on the lion's counter {counterRect}");
        // In the 1280 by 720 window the target has to lie in the left half and the upper half.
        Assert.InRange(target.X, 0, 1280 / 2f);
        Assert.InRange(target.Y, 720 / 2f, 720);

        // Without a counter there is no place to fly to, and the lookup must answer with the zero
        // vector instead of failing.
        EngineObject.Destroy(Counter(s, "PanelFox"));
        s.Host.Step();
        Assert.Equal(Vector3.Zero, s.Hud.UIManager.GetAnimalPositionInInventory(ResourceType.FOX));

        var collect = s.Hud.AnimalCollect;
        collect.SetSprite("AnimalSprites/lion");
        // The target is set before Animate, so the flight that starts here already has the counter
        // as its end.
        collect.SetTargetPosition(target);
        collect.Animate(new Vector3(640, 200, 0));
        var icon = collect.animalUI!;
        Assert.True(icon.ActiveSelf);
        Assert.Equal("AnimalSprites/lion", icon.GetComponent<Image>()!.Picture);
        s.Host.RunUntil(() => !icon.ActiveSelf, 2, "the icon to land");
        var landed = icon.GetComponent<RectTransform>()!.Position;
        Assert.True(Vector3.Distance(landed, target) < 0.5f, $"landed at {landed}, counter at {target}");
    }

    [Fact]
    public void ASecondCatchTakesTheIconOverWithoutTheFirstFlightHidingIt()
    {
        var s = HudScene.Start();
        var collect = s.Hud.AnimalCollect;
        // Equal limits fix the flight at one second, or 60 frames, so the frame counts below are
        // exact.
        collect.minAnimDuration = collect.maxAnimDuration = 1f;
        collect.SetTargetPosition(new Vector3(100, 600, 0));
        collect.Animate(new Vector3(640, 200, 0));
        s.Host.Step(20);
        collect.SetTargetPosition(new Vector3(1100, 600, 0));
        collect.Animate(new Vector3(640, 100, 0));
        // Frame 70 lies between the two landings: the first flight would end at 60, the second
        // ends at 80. An icon hidden by now would have been switched off by the first flight.
        s.Host.Step(50); // the first flight would have ended 10 frames ago
        Assert.True(collect.animalUI!.ActiveSelf);
        s.Host.RunUntil(() => !collect.animalUI.ActiveSelf, 2, "the second flight to land");
        // The X of 1100 belongs to the second target; the first one lay at 100.
        Assert.Equal(1100f, collect.animalUI.GetComponent<RectTransform>()!.Position.X, 1);
    }

    [Fact]
    public void AClaimOfFiveThousandFliesTheWholePoolOfTwentyCoinsAndThePoolComesBack()
    {
        var s = HudScene.Start();
        var coins = s.Hud.Coins;
        Assert.Equal(20, coins.IdleCoins);

        s.Hud.UIManager.InstantiateGolds(new Vector3(640, 300, 0), 5000);
        Assert.Equal(0, coins.IdleCoins);
        Assert.Equal(20, coins.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        // With the pool empty, a further claim must neither fail nor add coins, so the active
        // count stays at 20.
        s.Hud.UIManager.InstantiateGolds(new Vector3(640, 300, 0), 50);
        Assert.Equal(20, coins.Transform.Children.Count(c => c.GameObject.ActiveSelf));

        s.Host.RunUntil(() => coins.finishedAnimations == 20, 3, "every coin to reach the counter");
        Assert.Equal(20, coins.IdleCoins);
        Assert.DoesNotContain(coins.Transform.Children, c => c.GameObject.Name == "Coin" && c.GameObject.ActiveSelf);

        // Small sums use one coin for each piece of gold, so 3 gold leave 20 - 3 = 17 idle. This
        // also shows that returned coins can be used again.
        s.Hud.UIManager.InstantiateGolds(new Vector3(640, 300, 0), 3);
        Assert.Equal(17, coins.IdleCoins);
    }

    [Fact]
    public void CoinsFlyToWhereTheCounterIsAfterTheWindowChangedSize()
    {
        var s = HudScene.Start();
        Screen.Width = 1920;
        Screen.Height = 1080;
        // Gives the HUD a frame at the new size before the claim, so that the target is compared
        // with the moved coin icon.
        s.Host.Step();
        var coin = s.Hud.UIManager.textCoin!.Transform.Parent!.Find("CoinIcon")!.GameObject.GetComponent<RectTransform>()!;
        s.Hud.UIManager.InstantiateGolds(new Vector3(960, 300, 0), 1);
        s.Host.RunUntil(() => s.Hud.Coins.finishedAnimations == 1, 3, "the coin to land");
        // The icon's position is read after landing, and an old target from the 1280 by 720 layout
        // would not match it.
        Assert.Equal(coin.Position, s.Hud.Coins.targetPosition);
        Assert.InRange(coin.Position.Y, 900, 1080);
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    public void TheHudRestoresSoundAndHapticsAsStored(int? sound, int? haptics, bool soundOn, bool hapticsOn)
    {
        // A null leaves the key out altogether, which is a different case from a stored 0: missing
        // settings count as switched on.
        var stored = new Dictionary<string, int>();
        if (sound is int sv) stored["SOUND"] = sv;
        if (haptics is int hv) stored["HAPTICS"] = hv;
        var s = HudScene.Start(stored);
        Assert.Equal([soundOn], s.Sound.Switched);
        Assert.Equal(hapticsOn, s.Services.Haptics.Enabled);
        // The fallback of -1 tells a missing key from a stored 0. In the first case nothing was
        // stored, so the expected 1 means that the HUD wrote the default itself.
        Assert.Equal(hapticsOn ? 1 : 0, PlayerPrefs.GetInt("HAPTICS", -1));
    }

    [Fact]
    public void TheCartButtonShowsOnlyOnceTheCartIsBought()
    {
        // Each check starts its own scene, as the stored purchase is given when the scene is
        // built.
        Assert.False(HudScene.Start().Hud.CartButton.GameObject.ActiveSelf);
        Assert.True(HudScene.Start(new() { ["CART_UNLOCKED"] = 1 }).Hud.CartButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(640, 360)]
    public void WithEveryKindInStockTheCountersFormACompactColumnInsideTheWindow(int width, int height)
    {
        var s = HudScene.Start();
        // Gives every kind at once, gold included, so that the column is as tall as it can get and
        // each counter holds a four-digit number.
        foreach (var kind in Enum.GetValues<ResourceType>()) s.Inventory.GainResource(1234, kind);
        Screen.Width = width;
        Screen.Height = height;
        s.Host.Step(2);
        s.UI.RefreshLayout();

        var counters = s.Hud.UIManager.panelAnimals!.Transform.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<RectTransform>()!.GetWorldRect()).ToArray();
        // One fewer than the kinds, because gold has its own text above the column and no counter
        // in it.
        Assert.Equal(Enum.GetValues<ResourceType>().Length - 1, counters.Length);
        float left = counters.Min(r => r.Min.X), right = counters.Max(r => r.Max.X);
        float bottom = counters.Min(r => r.Min.Y), top = counters.Max(r => r.Max.Y);
        // The limit follows the window: at 800 pixels wide the column may span 200, at 2560 it may
        // span 640.
        Assert.True(right - left <= 0.25f * width, $"the counters span {right - left:0} of {width} px");
        Assert.True(left >= 0f && bottom >= 0f && top <= height, $"the counters reach {left:0},{bottom:0}..{right:0},{top:0} outside {width}x{height}");
        var gold = s.Hud.UIManager.textCoin!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.GetWorldRect();
        // With Y growing upwards, the highest counter edge must not pass the lower edge of the
        // gold display.
        Assert.True(top <= gold.Min.Y, "the counters stay below the gold");
    }
}

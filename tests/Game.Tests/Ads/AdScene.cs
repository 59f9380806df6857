/*
 * Builds the HUD test scene, connects the offers to it and steps one frame before firing the ad
 * service's initialised and video-loaded events by hand. No real ad runs: a test plays the ad's
 * part by firing events on the fake service and reads its recorded calls. Tests move game time
 * through RunTo or the scene's host and ask Shown what is up.
 */
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Scenes;
using Rerodazuvev.Game.Scripts.Ads;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Tests.Hud;

namespace Rerodazuvev.Game.Tests.Ads;

/// <summary>The real HUD with its offers and ad components on the recording ad service, started and with a video loaded.</summary>
public sealed class AdScene
{
    public required HudScene Scene;
    public required UIMonetizationManager Offers;

    public TestSupport.Fakes.FakeAdMediationService Ads => Scene.Services.Ads;

    public static AdScene Start(Dictionary<string, int>? stored = null, Dictionary<string, string>? storedTexts = null, FakeClock? clock = null,
        bool onboardingDone = true, bool videoLoaded = true)
    {
        // Two open enclosures by default, which is enough for an extra cash offer of 500; with
        // only one there is none.
        stored ??= new() { ["ELEPHANT"] = 1, ["LION"] = 1 };
        // Writes into the caller's own dictionary when one was passed in.
        if (onboardingDone) stored["ONBOARDING_DONE"] = 1;
        var scene = HudScene.Start(stored, storedTexts: storedTexts, clock: clock);
        var offers = SceneHud.ConnectOffers(scene.Hud, scene.Game, zooOffers: true);
        scene.Host.Step();
        scene.Services.Ads.FireInitializationFinished();
        if (videoLoaded) scene.Services.Ads.FireRewardedVideoLoaded();
        return new AdScene { Scene = scene, Offers = offers };
    }

    public double Now => Scene.Host.Time.GameTime;

    /// <summary>Steps frames until the game time passes <paramref name="seconds"/>.</summary>
    public void RunTo(double seconds)
    {
        while (Scene.Host.Time.GameTime < seconds) Scene.Host.Step();
    }

    /// <summary>
    /// Null counts as not shown, so a test may pass an unset field directly.
    /// </summary>
    public static bool Shown(Engine.Core.Component? c) => c is not null && c.GameObject.ActiveSelf;
    public static bool Shown(Engine.Core.GameObject? go) => go is not null && go.ActiveSelf;

    public AdsManager Manager => AdsManager.instance!;
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>The banner: shown at the bottom of the screen as soon as one has loaded.</summary>
public sealed class Banner : Component, IBannerAdListener
{
    protected override void Awake() => Services.Ads.SetBannerListener(this);

    public void OnBannerLoaded(int height, bool isPrecache) => Services.Ads.ShowBanner(BannerPosition.Bottom);
}

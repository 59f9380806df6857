using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Onboarding;

/// <summary>
/// The tutorial. What the ads need of it so far: the two notices it raises when it ends, to which the ad
/// service and the rotation of side offers listen (each replaces the listeners with its own).
/// </summary>
public sealed partial class OnboardingManager : Component
{
    public static Action? onUpdateAdsManager;
    public static Action? onUpdateRewardedButtonsManager;

    internal static void ResetAdNotices()
    {
        onUpdateAdsManager = null;
        onUpdateRewardedButtonsManager = null;
    }
}

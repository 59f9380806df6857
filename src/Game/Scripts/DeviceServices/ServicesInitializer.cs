using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Config;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// Brings up the analytics side of the outside services, once per run: the analytics service, the player's
/// stored data-use answer passed to the analytics and ad services, and the A/B variants. It lives on the
/// kept services object with <c>SDKInitializer</c> (the ad side), before it, so the answer is known before the
/// ad service starts; copies placed in later scenes remove their object.
/// </summary>
public sealed class ServicesInitializer : Component
{
    [ResetPerRun]
    private static ServicesInitializer? current;

    public static ServicesInitializer? instance => Current(current);

    protected override void Awake()
    {
        var kept = instance;
        if (kept is not null && kept != this)
        {
            Destroy(GameObject);
            return;
        }
        current = this;
        GameObject.KeepAcrossLoads();
        ServiceRoles.Analytics.Initialize();
        GDPRManager.PassStoredConsentToServices();
        ABTesting.Initialize();
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts;

/// <summary>On the keeper: throws a bill toward a platform being paid for, at most one every 0.15 seconds.</summary>
public sealed class PlayerMoneyInstantiator : Component, ICoinThrower
{
    [ResetPerRun]
    public static PlayerMoneyInstantiator? instance;

    public GameObject? moneyTemplate;
    public float delayBetweenMoneyInstatiations = 0.15f;
    public float lastMoneyInstatiation = -1f;
    /// <summary>Scene value: how far above the asked-for point the bills land, for floors whose top stands higher than it.</summary>
    public float landingLift;

    protected override void Start()
    {
        if (instance.IsAlive() && instance != this) Destroy(instance);
        instance = this;
    }

    public void InstantiateMoney(Vector3 destination)
    {
        float now = Time.TimeSinceStart;
        if (now - lastMoneyInstatiation <= delayBetweenMoneyInstatiations) return;
        if (!moneyTemplate.IsAlive()) return;
        lastMoneyInstatiation = now;
        var bill = Instantiate(moneyTemplate, Transform.Position, moneyTemplate.Transform.Rotation);
        if (!bill.ActiveSelf) bill.SetActive(true);
        var flying = bill.GetComponent<MoneyInstance>();
        if (flying is not null) flying.destination = destination + new Vector3(0f, landingLift, 0f);
        SceneServices.Find<IHaptics>()?.LightPulse();
    }
}

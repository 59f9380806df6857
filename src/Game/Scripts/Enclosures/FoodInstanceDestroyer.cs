using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>A falling food piece removes itself after <see cref="timeToLive"/> seconds.</summary>
public sealed class FoodInstanceDestroyer : Component
{
    public const float timeToLive = 1.5f;

    public float spawnTime;

    protected override void Start() => spawnTime = Time.TimeSinceStart;

    protected override void Update()
    {
        if (Time.TimeSinceStart - spawnTime > timeToLive) Destroy(GameObject);
    }
}

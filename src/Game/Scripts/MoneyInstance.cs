using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts;

/// <summary>A flying bill: it heads for <see cref="destination"/>, slowing as it nears it, and removes itself on arrival.</summary>
public sealed class MoneyInstance : Component
{
    public const float SPEED_FACTOR = 3f;
    public const float MIN_SPEED_DISTANCE = 0.2f;
    public const float ARRIVAL_DISTANCE = 0.4f;
    private const float NO_DIRECTION_DISTANCE = 0.00001f;

    /// <summary>The point the bill flies to; it is not followed if the point moves.</summary>
    public Vector3 destination;

    protected override void Update()
    {
        var t = Transform;
        var position = t.Position;
        var d = destination - position;
        float dist = d.Length();
        if (dist > NO_DIRECTION_DISTANCE)
        {
            var direction = d / dist;
            position += direction * (MathF.Max(dist, MIN_SPEED_DISTANCE) * SPEED_FACTOR * Time.DeltaTime);
            t.Position = position;
        }
        if (Vector3.Distance(position, destination) <= ARRIVAL_DISTANCE) Destroy(GameObject);
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>A food piece falls under gravity and comes to rest on the pile at <see cref="restHeight"/>.</summary>
public sealed class FoodPieceDrop : Component
{
    public const float GRAVITY = 9.81f;

    public float restHeight;

    private float fallSpeed;

    protected override void Update()
    {
        var position = Transform.Position;
        if (position.Y <= restHeight) return;
        fallSpeed += GRAVITY * Time.DeltaTime;
        Transform.Position = new Vector3(position.X, MathF.Max(restHeight, position.Y - fallSpeed * Time.DeltaTime), position.Z);
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// Lets the placeholder keeper walk until the real movement arrives: drag with the pointer (screen right is
/// world +X, screen up is +Z) or use the arrow keys / WASD. Stays inside a square of half-size <see cref="Limit"/>.
/// </summary>
public sealed class PlaceholderWalker : Component
{
    private Vector2 pressedAt;

    public float Speed { get; set; } = 6f;
    public float Limit { get; set; } = 15f;

    protected override void Update()
    {
        var dir = new Vector2(GameInput.GetAxis("Horizontal"), GameInput.GetAxis("Vertical"));
        if (GameInput.PointerDown) pressedAt = GameInput.PointerPosition;
        if (GameInput.PointerHeld)
        {
            var drag = GameInput.PointerPosition - pressedAt;
            if (drag.Length() > 8f) dir = drag / MathF.Max(drag.Length(), 60f);
        }
        if (dir.LengthSquared() > 1f) dir = Vector2.Normalize(dir);
        if (dir == Vector2.Zero) return;
        var t = Transform;
        var p = t.Position + new Vector3(dir.X, 0f, dir.Y) * Speed * Time.DeltaTime;
        p.X = Math.Clamp(p.X, -Limit, Limit);
        p.Z = Math.Clamp(p.Z, -Limit, Limit);
        t.Position = p;
        var body = t.Find("Body");
        if (body is not null) body.LocalRotation = MathUtil.LookRotation(new Vector3(dir.X, 0f, dir.Y), Vector3.UnitY);
    }
}

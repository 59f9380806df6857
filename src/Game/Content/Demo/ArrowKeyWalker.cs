/*
 * Each frame turns the two input axes into a step over the ground, adds a falling speed and hands
 * it to the controller found in Start.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Content.Demo;

/// <summary>Moves a character controller with the arrow keys or WASD, with a little gravity.</summary>
public sealed class ArrowKeyWalker : Component
{
    public float Speed = 6f;
    private CharacterController? controller;
    private float fall;

    protected override void Start() => controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (controller is null) return;
        var input = new Vector3(GameInput.GetAxis("Horizontal"), 0, GameInput.GetAxis("Vertical"));
        // Both axes at 1 would move 1.41 times too fast; inputs of length 1 or less keep their
        // strength.
        if (input.LengthSquared() > 1f) input = Vector3.Normalize(input);
        fall = controller.IsGrounded ? 0f : fall + 20f * Time.DeltaTime;
        // The constant 1 keeps pressing the controller down while fall is 0 on the ground.
        controller.Move((input * Speed + new Vector3(0, -fall - 1f, 0)) * Time.DeltaTime);
    }
}

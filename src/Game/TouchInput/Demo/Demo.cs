using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.TouchInput.Demo;

/// <summary>
/// The library's sample: a toy moved by three sticks and turned by two buttons. The movement stick walks it, the
/// height stick lifts it, the size stick stretches it, and each button turns it a further 45 degrees about x.
/// </summary>
public sealed class Demo : Component
{
    public const float MOVE_SPEED = 10f;
    public const float TURN_STEP = 45f;
    public const float TURN_RATE = 10f;
    public const float BASE_LENGTH = 1.1f;

    public Joystick? movementJoystick;
    public Joystick? heightJoystick;
    public Joystick? sizeJoystick;
    public Button? flipButton;
    public Button? flipBackButton;
    public float currentAngle;
    public float targetAngle;

    protected override void Start()
    {
        flipButton?.OnPressed.AddListener(() => targetAngle += TURN_STEP);
        flipBackButton?.OnPressed.AddListener(() => targetAngle -= TURN_STEP);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        if (movementJoystick.IsAlive()) position += movementJoystick.CurrentProcessedValue * dt * MOVE_SPEED;
        if (heightJoystick.IsAlive()) position.Y = heightJoystick.CurrentProcessedValue.Y;
        Transform.Position = position;
        float length = sizeJoystick.IsAlive() ? sizeJoystick.CurrentProcessedValue.X : 0f;
        Transform.LocalScale = new Vector3(1f, 1f, length + BASE_LENGTH);
        Transform.LocalRotation = MathUtil.Euler(currentAngle, 0f, 0f);
        currentAngle += (targetAngle - currentAngle) * Math.Clamp(dt * TURN_RATE, 0f, 1f);
    }
}

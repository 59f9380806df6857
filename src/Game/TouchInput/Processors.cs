using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>Lets values through only from <see cref="zone"/> on; anything smaller becomes <see cref="Zero"/>.</summary>
public abstract class DeadZoneInputProcessor<T> : InputProcessor<T>
{
    public float zone = 0.1f;

    public abstract T Zero { get; }

    public abstract bool IsHigher(T input);

    public override T TransformInput(T input) => IsHigher(input) ? input : Zero;
}

[DecorativeName("Dead zone")]
public sealed class DeadZoneVectorInputProcessor : DeadZoneInputProcessor<Vector3>
{
    public override Vector3 Zero => Vector3.Zero;

    public override bool IsHigher(Vector3 input) => input.Length() >= zone;
}

/// <summary>
/// Hands on each value <see cref="delay"/> seconds of game time after it was fed; values still waiting when the
/// input changes keep their turn. Held in a queue rather than a routine per feed, so a running chain allocates nothing.
/// </summary>
public abstract class DelayInputProcessor<T> : InputProcessor<T>
{
    // Game time is summed from float frame times: a hair of slack keeps "exactly delay later" due.
    private const double DueSlack = 1e-6;

    public float delay = 0.5f;

    private readonly Queue<(double Due, T Value)> waiting = new();

    public override void FeedInput(T input)
    {
        if (delay > 0f)
        {
            waiting.Enqueue((Time.TimeSinceStartPrecise + delay, input));
            DelayInput();
            return;
        }
        waiting.Clear();
        CurrentOutput = input;
    }

    protected override void Update() => DelayInput();

    /// <summary>Delivers every value whose time has come, the latest last.</summary>
    private void DelayInput()
    {
        double now = Time.TimeSinceStartPrecise + DueSlack;
        while (waiting.Count > 0 && waiting.Peek().Due <= now) CurrentOutput = waiting.Dequeue().Value;
    }
}

[DecorativeName("Delay")]
public sealed class DelayBooleanInputProcessor : DelayInputProcessor<bool>
{
}

[DecorativeName("Delay")]
public sealed class DelayVectorProcessor : DelayInputProcessor<Vector3>
{
}

/// <summary>Raises <see cref="inputEvent"/> with the new value each time its input changes.</summary>
public abstract class EventInputProcessor<T, E> : InputProcessor<T> where E : InputEvent<T>, new()
{
    public E inputEvent = new();

    public override void FeedInput(T input)
    {
        var previous = CurrentOutput;
        CurrentOutput = input;
        if (!EqualityComparer<T>.Default.Equals(input, previous)) inputEvent.Invoke(input);
    }
}

[DecorativeName("Event")]
public sealed class EventBooleanInputProcessor : EventInputProcessor<bool, BooleanEvent>
{
}

[DecorativeName("Invert")]
public sealed class InvertBooleanInputProcessor : InputProcessor<bool>
{
    public override bool TransformInput(bool input) => !input;
}

/// <summary>
/// Eases its output toward the last value fed, <see cref="speed"/> per second. The chain steps it once per feed;
/// it has no step of its own, so it never runs at twice its speed.
/// </summary>
public abstract class InterpolateInputProcessor<T> : InputProcessor<T>, IUpdatableInputProcessor
{
    public float speed = 1f;
    public T target = default!;

    public override void FeedInput(T input) => target = input;

    public virtual void Step() => CurrentOutput = Interpolate(CurrentOutput, target, Time.DeltaTime * speed);

    /// <summary>Where <paramref name="current"/> gets toward <paramref name="target"/> with the step <paramref name="factor"/>.</summary>
    public abstract T Interpolate(T current, T target, float factor);
}

[DecorativeName("Linear interpolation")]
public sealed class LerpVectorInputProcessor : InterpolateInputProcessor<Vector3>
{
    public override Vector3 Interpolate(Vector3 current, Vector3 target, float factor)
        => current + (target - current) * Math.Clamp(factor, 0f, 1f);
}

[DecorativeName("Move towards")]
public sealed class MoveTowardsVectorInputProcessor : InterpolateInputProcessor<Vector3>
{
    public override Vector3 Interpolate(Vector3 current, Vector3 target, float factor)
    {
        var toTarget = target - current;
        float distance = toTarget.Length();
        if (distance == 0f || (factor >= 0f && distance <= factor)) return target;
        return current + toTarget / distance * factor;
    }
}

/// <summary>Reduces a value to its part along the nearest of <see cref="axies"/> (the first on a tie).</summary>
[DecorativeName("Snap")]
public sealed class SnapInputProcessor : InputProcessor<Vector3>
{
    public List<Vector3> axies = [Vector3.UnitX, Vector3.UnitY, -Vector3.UnitX, -Vector3.UnitY];

    public override Vector3 TransformInput(Vector3 input)
    {
        if (axies.Count == 0) return input;
        var best = axies[0];
        float bestAngle = float.MaxValue;
        foreach (var axis in axies)
        {
            float angle = AngleBetween(input, axis);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = axis;
            }
        }
        float squared = best.LengthSquared();
        return squared < float.Epsilon ? Vector3.Zero : best * (Vector3.Dot(input, best) / squared);
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * MathUtil.Rad2Deg;
    }
}

/// <summary>Turns a stick's up and right into <see cref="target"/>'s forward and right, flattened onto the ground by default.</summary>
[DecorativeName("To transform space")]
public sealed class ToTransformSpace : InputProcessor<Vector3>
{
    private const float FlatEpsilon = 1e-5f;

    public Transform? target;
    public bool flattenY = true;

    public override Vector3 TransformInput(Vector3 input)
    {
        if (!target.IsAlive()) return input;
        var forward = target.Forward;
        var right = target.Right;
        if (flattenY)
        {
            forward = Flat(forward);
            right = Flat(right);
        }
        return forward * input.Y + right * input.X;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float length = flat.Length();
        return length > FlatEpsilon ? flat / length : Vector3.Zero;
    }
}

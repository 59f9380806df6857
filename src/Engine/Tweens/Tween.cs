using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Tweens;

/// <summary>
/// One running tween: a value goes from where it is when the tween starts (its first step, after any delay) to
/// an end value over <see cref="Duration"/> seconds along an <see cref="Ease"/>, optionally looping. It dies when it
/// completes, when it is killed, or silently when its target is destroyed. Settings chain:
/// <c>Tweens.Move(t, p, 1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).OnComplete(...)</c>.
/// </summary>
public sealed class Tween
{
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private readonly Vector4 end;
    private Vector4 start;
    private bool started;
    private double elapsed;
    private float delay;
    private Action? onComplete;

    internal Tween(EngineObject? target, Func<Vector4> read, Action<Vector4> write, Vector4 end, float duration)
    {
        Target = target;
        this.read = read;
        this.write = write;
        this.end = end;
        Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
    }

    public EngineObject? Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    /// <summary>Runs on the unscaled clock (goes on while the game is paused).</summary>
    public bool IsUnscaled { get; private set; }
    /// <summary>False once the tween completed, was killed or lost its target.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Seconds played since the start (after the delay).</summary>
    public float Elapsed => (float)elapsed;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetUpdate(bool unscaled) { IsUnscaled = unscaled; return this; }

    public Tween SetDelay(float seconds) { delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f; return this; }

    /// <summary>Runs once when the tween completes (never for endless loops, kills or lost targets).</summary>
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && TargetAlive)
        {
            if (!started) Begin();
            Apply(FinalProgress());
            Finish();
            return;
        }
        IsActive = false;
    }

    private bool TargetAlive => Target is null || Target.IsAlive();

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return;
        if (!TargetAlive) { IsActive = false; return; }
        float dt = IsUnscaled ? unscaledDelta : scaledDelta;
        if (!float.IsFinite(dt) || dt < 0f) dt = 0f;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return;
            dt = -delay;
            delay = 0f;
        }
        if (!started) Begin();
        elapsed += dt;

        if (Duration <= 0f)
        {
            Apply(FinalProgress());
            Finish();
            return;
        }
        long loop = (long)Math.Floor(elapsed / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            Apply(FinalProgress());
            Finish();
            return;
        }
        float u = (float)((elapsed - loop * (double)Duration) / Duration);
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        if (Loops < 0 && elapsed > Duration * 1000.0) elapsed -= Duration * (LoopType == LoopType.Yoyo ? 2.0 : 1.0) * 500.0;
        Apply(EaseCurves.Evaluate(Ease, backwards ? 1f - u : u));
    }

    private void Begin()
    {
        started = true;
        start = read();
    }

    /// <summary>The eased progress at the end of the last loop: the end value, or the start after an even number of yoyo legs.</summary>
    private float FinalProgress()
    {
        if (LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0) return 0f;
        return 1f;
    }

    private void Apply(float progress)
    {
        try { write(start + (end - start) * progress); }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Log.Error($"A tween on '{Target?.Name}' failed: {e}");
            IsActive = false;
        }
    }

    private void Finish()
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = true;
        if (onComplete is null) return;
        try { onComplete(); }
        catch (Exception e) when (!World.RethrowComponentErrors)
        {
            Log.Error($"A tween's completion on '{Target?.Name}' failed: {e}");
        }
    }
}

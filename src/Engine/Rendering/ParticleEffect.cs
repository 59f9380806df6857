using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// A particle effect at its object's position. It plays for <see cref="Duration"/> seconds of game time
/// (every particle is gone by then), or again and again with <see cref="Loop"/>. The simulation is
/// deterministic for a given <see cref="Seed"/>; the desktop draws the particles.
/// </summary>
public sealed class ParticleEffect : Component
{
    private ParticleKind kind = ParticleKind.SmokePuff;
    private float? duration;
    [NotCopied] private Particle[] particles = new Particle[16];
    [NotCopied] private int count;
    [NotCopied] private uint rng;
    [NotCopied] private float elapsed;
    [NotCopied] private float emitCarry;
    [NotCopied] private bool playing;
    [NotCopied] private bool emitting;

    public ParticleKind Kind
    {
        get => kind;
        set => kind = value;
    }

    /// <summary>Seconds the effect lasts; the kind's own length unless set.</summary>
    public float Duration
    {
        get => duration ?? ParticlePreset.For(kind).Duration;
        set => duration = Math.Max(0.01f, value);
    }

    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public int Seed { get; set; } = 1;
    /// <summary>Size multiplier for every particle.</summary>
    public float Scale { get; set; } = 1f;

    public bool IsPlaying => playing;
    /// <summary>Seconds since the last <see cref="Play"/> (or the start of the current loop).</summary>
    public float Elapsed => elapsed;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);
    public int ParticleCount => count;

    protected internal override void Awake()
    {
        ParticleSimulation.For(GameObject.World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => ParticleSimulation.For(GameObject.World).Remove(this);

    /// <summary>Starts again from nothing, with the same seed (the same particles every time).</summary>
    public void Play()
    {
        count = 0;
        elapsed = 0f;
        emitCarry = 0f;
        rng = (uint)Seed * 2654435761u ^ 0x9E3779B9u;
        if (rng == 0) rng = 1;
        playing = true;
        emitting = true;
        var preset = ParticlePreset.For(kind);
        Emit(preset, preset.BurstCount);
    }

    /// <summary>Stops emitting; the particles already out finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        emitting = false;
        playing = false;
        count = 0;
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (called by <see cref="ParticleSimulation"/>).</summary>
    internal void Simulate(float dt)
    {
        if (!playing || dt <= 0f) return;
        var preset = ParticlePreset.For(kind);
        float total = Duration;
        elapsed += dt;

        if (emitting && preset.RatePerSecond > 0f && elapsed < total)
        {
            emitCarry += preset.RatePerSecond * dt;
            int n = (int)emitCarry;
            emitCarry -= n;
            Emit(preset, n);
        }

        float drag = MathF.Max(0f, 1f - preset.Drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + preset.Gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }

        if (elapsed >= total)
        {
            if (Loop && emitting)
            {
                elapsed -= total;
                Emit(preset, preset.BurstCount);
            }
            else
            {
                emitting = false;
                playing = false;
                count = 0;
            }
        }
    }

    private void Emit(in ParticlePreset preset, int n)
    {
        if (n <= 0) return;
        var origin = Transform.Position;
        float remaining = Loop ? preset.Lifetime : MathF.Max(0.05f, Duration - elapsed);
        for (int k = 0; k < n; k++)
        {
            if (count == particles.Length) Array.Resize(ref particles, particles.Length * 2);
            var dir = RandomDirection();
            float speed = preset.Speed * (0.6f + 0.4f * Next01());
            var p = new Particle
            {
                Position = origin + dir * preset.SpawnRadius * Next01() * Scale,
                Velocity = dir * speed * Scale,
                Lifetime = MathF.Min(preset.Lifetime * (0.75f + 0.25f * Next01()), remaining),
                StartSize = preset.StartSize * Scale,
                EndSize = preset.EndSize * Scale,
                Rotation = Next01() * 360f,
                Spin = (Next01() - 0.5f) * 360f,
                Color = Color.Lerp(preset.ColorA, preset.ColorB, Next01()),
            };
            if (kind == ParticleKind.Confetti)
            {
                p.Velocity = new Vector3(dir.X * 0.6f, 0.8f + 0.4f * Next01(), dir.Z * 0.6f) * speed * Scale;
                p.Color = ConfettiColor((int)(Next01() * 5f));
            }
            else if (kind == ParticleKind.SleepStars)
            {
                p.Velocity = new Vector3(dir.X, 0.6f + 0.4f * Next01(), dir.Z) * speed * Scale;
            }
            particles[count++] = p;
        }
    }

    private static Color ConfettiColor(int i) => i switch
    {
        0 => Color.FromHex("#FF5A5A"),
        1 => Color.FromHex("#FFD23F"),
        2 => Color.FromHex("#4CD37A"),
        3 => Color.FromHex("#5AC8FF"),
        _ => Color.FromHex("#C17CFF"),
    };

    private float Next01()
    {
        // xorshift32: cheap and the same on every machine.
        uint x = rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private Vector3 RandomDirection()
    {
        float z = Next01() * 2f - 1f;
        float a = Next01() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }
}

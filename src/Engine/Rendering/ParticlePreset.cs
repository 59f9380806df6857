/*
 * Holds the settings that shape one particle effect as an immutable value, and picks a fixed set
 * of them for each effect kind.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>How each <see cref="ParticleKind"/> emits and moves its particles.</summary>
public readonly record struct ParticlePreset(
    float Duration,
    int BurstCount,
    float RatePerSecond,
    float Lifetime,
    float Speed,
    Vector3 Gravity,
    float Drag,
    float StartSize,
    float EndSize,
    float SpawnRadius,
    Color ColorA,
    Color ColorB)
{
    /// <summary>
    /// Arguments are positional, in the order of the record's parameters, so a new parameter needs
    /// a value in every arm. SmokePuff reads as duration 1.2, burst 18, rate 0, while SleepStars
    /// has burst 0 and rate 3. A kind without its own arm gets the last one, a white burst of 10.
    /// </summary>
    public static ParticlePreset For(ParticleKind kind) => kind switch
    {
        ParticleKind.SmokePuff => new(1.2f, 18, 0f, 1.0f, 1.6f, new Vector3(0f, 0.8f, 0f), 2.5f, 0.5f, 1.4f, 0.4f,
            new Color(0.95f, 0.95f, 0.95f, 0.9f), new Color(0.75f, 0.77f, 0.8f, 0.85f)),
        ParticleKind.SleepStars => new(2.0f, 0, 3f, 1.4f, 0.5f, new Vector3(0f, 0.6f, 0f), 0.5f, 0.28f, 0.12f, 0.35f,
            Color.FromHex("#FFE15A"), Color.FromHex("#FFF6B0")),
        ParticleKind.SpeedTrail => new(1.0f, 0, 30f, 0.35f, 0.2f, Vector3.Zero, 1f, 0.22f, 0.04f, 0.25f,
            new Color(1f, 1f, 1f, 0.75f), new Color(0.85f, 0.93f, 1f, 0.6f)),
        ParticleKind.Confetti => new(2.0f, 60, 0f, 1.8f, 5f, new Vector3(0f, -6f, 0f), 1.2f, 0.18f, 0.16f, 0.2f,
            Color.FromHex("#FF5A5A"), Color.FromHex("#5AC8FF")),
        _ => new(1f, 10, 0f, 1f, 1f, Vector3.Zero, 1f, 0.3f, 0.3f, 0.2f, Color.White, Color.White),
    };
}

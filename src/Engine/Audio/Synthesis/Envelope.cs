namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: how loud a note is over time. The attack rises in a straight line, the decay
/// falls exponentially towards the sustain level, and the release fades to exactly zero, so notes never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound (bell, music box, marimba): quick attack, then it rings away.</summary>
    public static Envelope Pluck(float ring) => new(0.004f, ring, 0f, 0.05f);

    /// <summary>A held tone that swells in and fades out.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.2f, 0.8f, release);

    /// <summary>Gain at <paramref name="time"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float Gain(float time, float held)
    {
        if (time < 0f) return 0f;
        if (time < held) return Level(time);
        float r = time - held;
        if (Release <= 0f || r >= Release) return 0f;
        return Level(held) * (1f - r / Release);
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public float Span(float held) => held + Math.Max(0f, Release);

    private float Level(float t)
    {
        if (Attack > 0f && t < Attack) return t / Attack;
        float d = t - Math.Max(0f, Attack);
        if (Decay <= 0f) return Sustain;
        // Falls to about 1 % of the way to the sustain level after Decay seconds.
        return Sustain + (1f - Sustain) * MathF.Exp(-4.6f * d / Decay);
    }
}

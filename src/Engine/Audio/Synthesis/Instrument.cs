namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>
/// How a note sounds: a wave shape or a set of partials (harmonic number, amplitude), an envelope, an optional
/// low-pass, a pitch sweep at the start (a "pop" falls from a higher pitch) and a vibrato.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Partials as (frequency ratio, amplitude); when set they replace <see cref="Wave"/>. Ratios need not be whole (bells).</summary>
    public (float Ratio, float Amplitude)[]? Partials { get; init; }

    /// <summary>Extra fading of the upper partials, per second and per step of ratio above 1 (0 = none): bright at the strike, mellow after.</summary>
    public float PartialDecay { get; init; }

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.5f);
    public float Volume { get; init; } = 1f;

    /// <summary>Cutoff of a low-pass on the note, or 0 for none.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Cutoff of a high-pass on the note, or 0 for none.</summary>
    public float HighPassHz { get; init; }

    /// <summary>The note starts this many octaves above (or below, if negative) its pitch and glides to it.</summary>
    public float SweepOctaves { get; init; }
    public float SweepSeconds { get; init; } = 0.05f;

    public float VibratoHz { get; init; }
    public float VibratoCents { get; init; }
}

namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>
/// Renders notes into sample buffers and finishes them into clips. Everything is deterministic: the same notes
/// give the same samples on every run.
/// </summary>
public static class Synth
{
    public static float[] Buffer(float seconds, int sampleRate) => new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];

    /// <summary>
    /// Adds one note played by <paramref name="instrument"/> into <paramref name="into"/>. With
    /// <paramref name="wrap"/> a tail that runs past the end continues at the start (a seamless loop).
    /// </summary>
    public static void Render(Span<float> into, int sampleRate, Instrument instrument, Note note, uint seed = 1, bool wrap = false)
    {
        if (into.Length == 0 || note.Frequency <= 0f && instrument.Wave != Waveform.Noise) return;
        var env = instrument.Envelope;
        int first = (int)MathF.Round(note.Start * sampleRate);
        int count = (int)MathF.Ceiling(env.Span(note.Duration) * sampleRate);
        var partials = instrument.Partials;
        int partialCount = partials?.Length ?? 1;
        Span<double> phases = stackalloc double[Math.Min(partialCount, 32)];
        phases.Clear();
        var noise = new NoiseSource(seed * 2654435761u + (uint)first);
        var low = instrument.LowPassHz > 0f ? new LowPassFilter(instrument.LowPassHz, sampleRate) : default;
        var high = instrument.HighPassHz > 0f ? new HighPassFilter(instrument.HighPassHz, sampleRate) : default;
        float nyquist = sampleRate * 0.47f;
        float gainScale = note.Volume * instrument.Volume;
        double dt = 1.0 / sampleRate;

        for (int n = 0; n < count; n++)
        {
            int index = first + n;
            if (index < 0) continue;
            if (index >= into.Length)
            {
                if (!wrap) break;
                index %= into.Length;
            }
            float t = n / (float)sampleRate;
            float gain = env.Gain(t, note.Duration);
            float f = Frequency(instrument, note.Frequency, t);

            float value;
            if (partials is null)
            {
                value = Oscillator.Sample(instrument.Wave, phases[0], ref noise);
                phases[0] += f * dt;
            }
            else
            {
                value = 0f;
                for (int k = 0; k < phases.Length; k++)
                {
                    var (ratio, amplitude) = partials[k];
                    float pf = f * ratio;
                    if (pf < nyquist)
                    {
                        float fade = instrument.PartialDecay > 0f ? MathF.Exp(-instrument.PartialDecay * Math.Max(0f, ratio - 1f) * t) : 1f;
                        value += amplitude * fade * Oscillator.Sine(phases[k]);
                    }
                    phases[k] += pf * dt;
                }
            }
            if (phases[0] > 1e6) for (int k = 0; k < phases.Length; k++) phases[k] -= Math.Floor(phases[k]);
            if (instrument.LowPassHz > 0f) value = low.Process(value);
            if (instrument.HighPassHz > 0f) value = high.Process(value);
            into[index] += value * gain * gainScale;
        }
    }

    private static float Frequency(Instrument instrument, float baseFrequency, float t)
    {
        float f = baseFrequency;
        if (instrument.SweepOctaves != 0f && instrument.SweepSeconds > 0f && t < instrument.SweepSeconds)
        {
            float left = 1f - t / instrument.SweepSeconds;
            f *= MathF.Pow(2f, instrument.SweepOctaves * left * left);
        }
        if (instrument.VibratoCents != 0f && instrument.VibratoHz > 0f)
            f *= MathF.Pow(2f, instrument.VibratoCents / 1200f * MathF.Sin(2f * MathF.PI * instrument.VibratoHz * t));
        return f;
    }

    public static void Render(Span<float> into, int sampleRate, Instrument instrument, IEnumerable<Note> notes, uint seed = 1, bool wrap = false)
    {
        uint i = 0;
        foreach (var note in notes) Render(into, sampleRate, instrument, note, seed + i++, wrap);
    }

    /// <summary>
    /// A feedback echo: each repeat comes <paramref name="delaySeconds"/> later at <paramref name="feedback"/> of the
    /// last, mixed in at <paramref name="mix"/>. With <paramref name="wrap"/> the echoes of the end continue at the start.
    /// </summary>
    public static void Echo(Span<float> samples, int sampleRate, float delaySeconds, float feedback, float mix, bool wrap = false)
    {
        int d = Math.Max(1, (int)(delaySeconds * sampleRate));
        int n = samples.Length;
        if (n == 0) return;
        var wet = new float[n];
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        int passes = wrap ? 3 : 1; // later passes carry the wrapped tail round the loop
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                int j = i - d;
                float echoed;
                if (j >= 0) echoed = samples[j] + wet[j];
                else if (wrap && pass > 0) echoed = samples[j + n] + wet[j + n];
                else echoed = 0f;
                wet[i] = echoed * feedback;
            }
        }
        for (int i = 0; i < n; i++) samples[i] += wet[i] * mix;
    }

    public static void LowPass(Span<float> samples, int sampleRate, float cutoffHz)
    {
        var filter = new LowPassFilter(cutoffHz, sampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square level, a measure of loudness.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 1e-9f) return;
        float k = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> so a one-shot starts and ends at zero.</summary>
    public static void FadeEdges(Span<float> samples, int sampleRate, float seconds)
    {
        int n = Math.Min(samples.Length / 2, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            samples[i] *= k;
            samples[samples.Length - 1 - i] *= k;
        }
    }

    /// <summary>A mono clip of the samples.</summary>
    public static AudioClip ToClip(string name, float[] samples, int sampleRate) => new(name, samples, sampleRate, 1);
}

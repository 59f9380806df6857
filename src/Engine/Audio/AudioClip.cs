namespace Rerodazuvev.Engine.Audio;

/// <summary>
/// A recording held in memory: interleaved float samples in [-1, 1] at a sample rate, with one or two channels.
/// Clips are shared assets; the backend converts each one to its own format once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips have one or two channels.");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        // Whole frames only, and never a value a device could not play.
        int usable = samples.Length - samples.Length % channels;
        this.samples = new float[usable];
        for (int i = 0; i < usable; i++)
        {
            float s = samples[i];
            this.samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples (left, right, left ... for two channels).</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}

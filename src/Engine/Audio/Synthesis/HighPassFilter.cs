namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>A one-pole high-pass: removes rumble and thins noise into a hiss or a shaker.</summary>
public struct HighPassFilter
{
    private LowPassFilter low;

    public HighPassFilter(float cutoffHz, int sampleRate) => low = new LowPassFilter(cutoffHz, sampleRate);

    public float Process(float input) => input - low.Process(input);
}

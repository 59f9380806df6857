/*
 * Moves a stored output part of the way to each input, so samples must pass in order through one
 * instance.
 */
namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>A one-pole low-pass: softens everything above the cutoff.</summary>
public struct LowPassFilter
{
    private readonly float a;
    private float y;

    public LowPassFilter(float cutoffHz, int sampleRate)
    {
        // A 1000 Hz cutoff at 48000 Hz gives x ≈ 0.877, a ≈ 0.123.
        float x = MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
        a = 1f - x;
        y = 0f;
    }

    public float Process(float input)
    {
        y += a * (input - y);
        return y;
    }
}

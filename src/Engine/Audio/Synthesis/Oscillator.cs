namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>Basic wave shapes as functions of the phase, counted in cycles (0 to 1 is one period).</summary>
public static class Oscillator
{
    public static float Sine(double phase) => (float)Math.Sin(phase * (2 * Math.PI));

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>A square softened at its edges (a few harmonics short of a hard edge), which sounds less harsh.</summary>
    public static float Square(double phase)
    {
        double s = Math.Sin(phase * (2 * Math.PI));
        return (float)Math.Tanh(4 * s) * 0.999f;
    }

    public static float Saw(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1);
    }

    /// <summary>One sample of <paramref name="wave"/>; noise draws from <paramref name="noise"/>.</summary>
    public static float Sample(Waveform wave, double phase, ref NoiseSource noise) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Square => Square(phase),
        Waveform.Saw => Saw(phase),
        Waveform.Noise => noise.Next(),
        _ => 0f,
    };
}

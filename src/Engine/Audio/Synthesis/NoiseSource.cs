namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>White noise in [-1, 1] from a fixed seed, so a sound comes out the same on every run.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777215f) - 1f;
    }
}

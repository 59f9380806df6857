namespace Rerodazuvev.Engine.Core;

/// <summary>
/// The one source of the game's random draws (visitor looks, spawn points, flight spreads ...). Unseeded it
/// differs every run; <see cref="UseSeed"/> makes the draws of a run repeat exactly, for playing a situation
/// again and for scripted runs. Draws happen on the game loop only.
/// </summary>
public static class GameRandom
{
    [ProcessWide("seeded by whoever starts a run, before it starts; unseeded, the draws go on")]
    private static Random shared = new();

    public static Random Shared => shared;

    /// <summary>The seed in use, or none when the draws differ every run.</summary>
    [ProcessWide("seeded by whoever starts a run, before it starts")]
    public static int? Seed { get; private set; }

    /// <summary>Restarts the draws from <paramref name="seed"/>; call it before the first scene is built.</summary>
    public static void UseSeed(int seed)
    {
        shared = new Random(seed);
        Seed = seed;
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Engine.Audio;

/// <summary>
/// Keeps the clocks of every playing audio source in real time (sound goes on while the game is paused), ends
/// clips that do not loop, passes volume and pitch changes to the backend and lets the backend refill its
/// streams. Added to a world by the first source that plays.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private static readonly SilentAudioBackend Silent = new();
    private readonly List<AudioSource> playing = new();

    /// <summary>The registered backend, or a silent one when the game runs without a device.</summary>
    public static IAudioBackend CurrentBackend => ServiceRegistry.Find<IAudioBackend>() ?? Silent;

    public static AudioSystem For(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Sources with something playing.</summary>
    public int PlayingSources => playing.Count;

    internal void Track(AudioSource source)
    {
        source.tracked = true;
        playing.Add(source);
    }

    public void Step(float deltaTime)
    {
        float real = Timing.Time.UnscaledDeltaTime;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (source.Advance(real)) continue;
            source.tracked = false;
            int last = playing.Count - 1;
            playing[i] = playing[last];
            playing.RemoveAt(last);
        }
        CurrentBackend.Update();
    }
}

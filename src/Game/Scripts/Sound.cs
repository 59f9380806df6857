using Rerodazuvev.Engine.Audio;

namespace Rerodazuvev.Game.Scripts;

/// <summary>One named effect of the audio manager: its clip and how it is played.</summary>
public sealed class Sound
{
    public string name = string.Empty;
    public AudioClip? clip;
    public float volume = 0.75f;
    /// <summary>Relative random spread of the volume: each play draws within ± half of it.</summary>
    public float volumeVariance = 0.1f;
    public float pitch = 1f;
    public float pitchVariance = 0.1f;
    public bool loop;
    /// <summary>Not used: every effect goes to the manager's group.</summary>
    public AudioMixerGroup? mixerGroup;
    public AudioSource? source;

    public static Sound Named(string name, AudioClip? clip, bool loop = false) => new() { name = name, clip = clip, loop = loop };

    public override string ToString() => name;
}

using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// An animal's voice: its kind's call, heard when it is caught, put into an enclosure or walked by. It follows the
/// game's sound switch through <see cref="Mute"/>, which the audio manager sets when the player starts and each
/// time the switch changes; a call already sounding goes quiet at once.
/// </summary>
public sealed class AnimalSoundPlayer : Component, IAnimalSoundPlayer
{
    /// <summary>Calls that are not asked for "always" keep at least this far apart, so a keeper walking to and fro is not deafened.</summary>
    public const float MIN_DELAY_BETWEEN_CALLS = 6f;
    private const float PITCH_SPREAD = 0.08f;

    // A voice's pitch is no draw of the game's: a call never shifts where the seeded spawns and visitors go.
    // Only the frame thread calls.
    private static readonly Random voiceRandom = new(7);

    public AudioClip? call;
    public float volume = 0.7f;

    private bool mute;
    [NotCopied] private AudioSource? source;
    [NotCopied] private float lastCall = float.NegativeInfinity;

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (source.IsAlive()) source.Mute = value;
        }
    }

    protected override void Start()
    {
        Source();
        AudioManager.OnAnimalSoundPlayerStarted(this);
    }

    public bool Call(bool always = false)
    {
        if (mute || call is null || !IsActiveAndEnabled) return false;
        float now = Time.RealtimeSinceStartup;
        if (!always && now - lastCall < MIN_DELAY_BETWEEN_CALLS) return false;
        lastCall = now;
        var s = Source();
        s.Pitch = 1f + (voiceRandom.NextSingle() - 0.5f) * PITCH_SPREAD;
        s.PlayOneShot(call, volume);
        return true;
    }

    private AudioSource Source()
    {
        if (source.IsAlive()) return source;
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.Mute = mute;
        return source;
    }
}

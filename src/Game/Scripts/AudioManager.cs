using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;
using Services = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// The scene's named effects and the background music, the switch that silences them all, and the haptic
/// pulses that go with rewarding moments (through the device's haptics, which respect their own switch).
/// </summary>
public sealed class AudioManager : Component, IAudioPlayer, IHaptics, ISoundSettings
{
    public const string SOUND_PPREF = SavedKeys.Sound;
    public const string BACKGROUND_MUSIC = "BackgroundMusic";

    [ResetPerRun]
    private static AudioManager? current;

    /// <summary>The one of the running world; a removed one, or one of a world no longer running, counts as none.</summary>
    public static AudioManager? instance => SceneServices.Current(current);

    public AudioMixerGroup? mixerGroup;
    public Sound[] sounds = [];
    public bool isSoundActivated = true;

    [NotCopied] private AudioSource[] sources = [];
    [NotCopied] private readonly Random random = GameRandom.Shared;

    protected override void Awake()
    {
        // Read before anything asks for a sound, so a player who switched sound off never hears the music start.
        isSoundActivated = PlayerPrefs.GetInt(SOUND_PPREF, 1) != 0;
        Init();
    }

    protected override void Start()
    {
        isSoundActivated = PlayerPrefs.GetInt(SOUND_PPREF, 1) != 0;
        AdaptAnimalSoundManagerMutedStatus();
    }

    /// <summary>Binds every effect to a source of this object (once per scene start; again is harmless).</summary>
    public void Init()
    {
        if (instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        current = this;
        sources = GetComponents<AudioSource>();
        foreach (var sound in sounds)
        {
            if (sound is null) continue;
            var source = FindSource(sound);
            if (source is null)
            {
                source = GameObject.AddComponent<AudioSource>();
                sources = GetComponents<AudioSource>();
            }
            Bind(sound, source);
        }
    }

    public void Play(string sound)
    {
        if (!isSoundActivated) return;
        var s = Find(sound);
        if (s is null) return;
        if (!s.source.IsAlive()) BindAgain(s);
        if (!s.source.IsAlive()) return;
        Vary(s);
        s.source.Play();
    }

    public void StopPlaying(string sound)
    {
        var s = Find(sound);
        if (s is null || !s.source.IsAlive()) return;
        Vary(s);
        s.source.Stop();
    }

    public bool IsPlaying(string sound) => Find(sound)?.source is { } source && source.IsAlive() && source.IsPlaying;

    public void ActivateSound()
    {
        PlayerPrefs.SetInt(SOUND_PPREF, 1);
        PlayerPrefs.Save();
        isSoundActivated = true;
        Play(BACKGROUND_MUSIC);
        AdaptAnimalSoundManagerMutedStatus();
    }

    /// <summary>Silences the game at once: the music and every effect still sounding stop.</summary>
    public void DesactivateSound()
    {
        PlayerPrefs.SetInt(SOUND_PPREF, 0);
        PlayerPrefs.Save();
        isSoundActivated = false;
        StopPlaying(BACKGROUND_MUSIC);
        foreach (var source in sources)
            if (source.IsAlive()) source.Stop();
        AdaptAnimalSoundManagerMutedStatus();
    }

    /// <summary>Every animal sound player of the scene follows the sound switch.</summary>
    public void AdaptAnimalSoundManagerMutedStatus()
    {
        foreach (var player in FindObjectsByType<IAnimalSoundPlayer>(includeInactive: true))
            player.Mute = !isSoundActivated;
    }

    /// <summary>An animal sound player that has just started takes the current mute state (the stored switch while the scene has no manager).</summary>
    public static void OnAnimalSoundPlayerStarted(IAnimalSoundPlayer player)
        => player.Mute = !(instance?.isSoundActivated ?? PlayerPrefs.GetInt(SOUND_PPREF, 1) != 0);

    void IAudioPlayer.PlaySound(string soundName) => Play(soundName);

    public void LightPulse() => Services.Haptics.Light();

    public void MediumPulse() => Services.Haptics.Medium();

    private Sound? Find(string name)
    {
        foreach (var sound in sounds)
            if (sound is not null && sound.name == name) return sound;
        return null;
    }

    private AudioSource? FindSource(Sound sound)
    {
        string? clipName = sound.clip?.Name;
        foreach (var source in sources)
            if (source.IsAlive() && source.Clip?.Name == clipName) return source;
        return null;
    }

    private void BindAgain(Sound sound)
    {
        var source = FindSource(sound);
        if (source is not null) Bind(sound, source);
    }

    private void Bind(Sound sound, AudioSource source)
    {
        sound.source = source;
        source.Clip = sound.clip;
        source.Loop = sound.loop;
        source.OutputGroup = mixerGroup;
    }

    private void Vary(Sound sound)
    {
        var source = sound.source!;
        source.Volume = sound.volume * (1f + Spread(sound.volumeVariance));
        source.Pitch = sound.pitch * (1f + Spread(sound.pitchVariance));
    }

    private float Spread(float variance) => (random.NextSingle() - 0.5f) * variance;
}

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>) and
/// any number of overlapping one-shots. Playback time follows real time times the pitch, so
/// <see cref="IsPlaying"/> turns false when a clip that does not loop reaches its end, with or without a device.
/// Muting keeps the clip running silently, as does a muted or silent output group.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool playOnAwake;
    private AudioMixerGroup? outputGroup;

    [NotCopied] private Voice main;
    [NotCopied] private readonly List<Voice> oneShots = new(2);
    [NotCopied] private bool playing;
    [NotCopied] private bool paused;
    [NotCopied] private IAudioBackend? backend;
    [NotCopied] internal bool tracked;

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public float Time;
        public float VolumeScale;
        public bool StartedLooping;
        public float SentVolume;
        public float SentPitch;
    }

    public AudioClip? Clip { get => clip; set => clip = value; }

    /// <summary>Linear gain from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate and pitch together (1 unchanged, 2 an octave up and twice as fast).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 4f) : 1f;
    }

    public bool Loop { get => loop; set => loop = value; }
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>Whether the clip starts by itself each time the source becomes active (false unless set).</summary>
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    public AudioMixerGroup? OutputGroup { get => outputGroup; set => outputGroup = value; }

    /// <summary>The main clip is playing (also while paused it counts as not playing).</summary>
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => playing ? main.Time : 0f;

    /// <summary>One-shots still sounding.</summary>
    public int ActiveOneShots => oneShots.Count;

    /// <summary>The gain sent to the device: volume × group, or 0 when muted.</summary>
    public float EffectiveVolume => mute ? 0f : volume * (outputGroup?.EffectiveVolume ?? 1f);

    /// <summary>Plays <see cref="Clip"/> from its beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        StopMain();
        if (clip is null) return;
        if (!IsActiveAndEnabled)
        {
            Logging.Log.Warning($"AudioSource on '{Name}' is not active; \"{clip.Name}\" was not played.");
            return;
        }
        var b = Backend();
        main = StartVoice(b, clip, 1f, loop);
        playing = true;
        paused = false;
        Track();
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever is playing, at <paramref name="volumeScale"/> of the volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled) return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        oneShots.Add(StartVoice(Backend(), oneShot, scale, false));
        Track();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = 0; i < oneShots.Count; i++) StopVoice(oneShots[i]);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        if (backend is null) return;
        if (playing && main.Id != 0) backend.Pause(main.Id);
        for (int i = 0; i < oneShots.Count; i++) if (oneShots[i].Id != 0) backend.Pause(oneShots[i].Id);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        if (backend is null) return;
        if (playing && main.Id != 0) backend.Resume(main.Id);
        for (int i = 0; i < oneShots.Count; i++) if (oneShots[i].Id != 0) backend.Resume(oneShots[i].Id);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    // ---- bookkeeping, driven by the audio system --------------------------------------------------------

    /// <summary>Moves the clocks on by <paramref name="realDelta"/> seconds; false when nothing is left playing.</summary>
    internal bool Advance(float realDelta)
    {
        if (!paused && realDelta > 0f)
        {
            float step = realDelta * pitch;
            if (playing) AdvanceMain(step);
            for (int i = oneShots.Count - 1; i >= 0; i--)
            {
                var v = oneShots[i];
                v.Time += step;
                if (v.Time >= v.Clip.Length)
                {
                    StopVoice(v);
                    oneShots.RemoveAt(i);
                }
                else oneShots[i] = v;
            }
        }
        SyncLevels();
        return playing || oneShots.Count > 0;
    }

    private void AdvanceMain(float step)
    {
        main.Time += step;
        float length = main.Clip.Length;
        if (main.Time < length) return;
        if (!loop)
        {
            StopMain();
            return;
        }
        if (length <= 0f) { main.Time = 0f; return; }
        main.Time %= length;
        if (!main.StartedLooping)
        {
            // Loop was switched on while it played: start a looping voice where the clip wrapped.
            var b = backend ?? Backend();
            StopVoice(main);
            var restarted = StartVoice(b, main.Clip, 1f, true, main.Time);
            main = restarted;
        }
    }

    private void SyncLevels()
    {
        if (backend is null) return;
        float gain = EffectiveVolume;
        if (playing) Sync(ref main, gain);
        for (int i = 0; i < oneShots.Count; i++)
        {
            var v = oneShots[i];
            Sync(ref v, gain);
            oneShots[i] = v;
        }
    }

    private void Sync(ref Voice v, float gain)
    {
        if (v.Id == 0) return;
        float wanted = gain * v.VolumeScale;
        if (wanted != v.SentVolume) { backend!.SetVolume(v.Id, wanted); v.SentVolume = wanted; }
        if (pitch != v.SentPitch) { backend!.SetPitch(v.Id, pitch); v.SentPitch = pitch; }
    }

    private Voice StartVoice(IAudioBackend b, AudioClip c, float volumeScale, bool looping, float startTime = 0f)
    {
        backend = b;
        float gain = EffectiveVolume * volumeScale;
        int id = b.Start(c, gain, pitch, looping, startTime);
        if (paused && id != 0) b.Pause(id);
        return new Voice { Id = id, Clip = c, Time = startTime, VolumeScale = volumeScale, StartedLooping = looping, SentVolume = gain, SentPitch = pitch };
    }

    private void StopVoice(in Voice v)
    {
        if (v.Id != 0) backend?.Stop(v.Id);
    }

    private void StopMain()
    {
        if (playing) StopVoice(main);
        playing = false;
        paused = false;
        main = default;
    }

    private void Track()
    {
        if (tracked) return;
        AudioSystem.For(GameObject.World).Track(this);
    }

    private static IAudioBackend Backend() => AudioSystem.CurrentBackend;
}

namespace Rerodazuvev.Engine.Audio;

/// <summary>
/// Plays nothing and remembers what would be playing: the backend without a sound device, and the one tests
/// inspect.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, SilentVoice> voices = new();
    private readonly List<string> started = new();
    private int nextId = 1;

    /// <summary>Voices started and not yet stopped, in start order.</summary>
    public IReadOnlyList<SilentVoice> Voices => voices.Values.OrderBy(v => v.Id).ToList();

    /// <summary>The name of every clip ever started, in order.</summary>
    public IReadOnlyList<string> StartedClips => started;

    public bool IsPlaying(string clipName) => voices.Values.Any(v => v.Clip.Name == clipName && !v.Paused);

    public SilentVoice? Find(string clipName) => voices.Values.OrderBy(v => v.Id).FirstOrDefault(v => v.Clip.Name == clipName);

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        int id = nextId++;
        voices[id] = new SilentVoice(id, clip, volume, pitch, loop, startTime);
        started.Add(clip.Name);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void Update() { }
}

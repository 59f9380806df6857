using Raylib_cs;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip becomes 16-bit PCM once; one-pass voices play as
/// sounds (with aliases, so the same effect can overlap itself), looping voices as streams refilled from the
/// clip, so music loops without a gap. Without a working device every call does nothing. What the sound stack
/// prints while the device opens and closes, and what it complains of while it plays (<see cref="SoundStackMessages"/>),
/// goes to the log at debug level, not to the terminal.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per half of a stream's double buffer (a quarter second at 32 kHz, ample for a frame's hitch).</summary>
    private const int StreamFrames = 8192;
    /// <summary>How many copies of one clip may sound at once; beyond that the oldest is cut.</summary>
    private const int MaxCopiesPerClip = 6;

    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> pcm = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundVoice> soundVoices = new();
    private readonly Dictionary<int, StreamVoice> streamVoices = new();
    private readonly bool ready;
    private bool disposed;
    private int nextId = 1;

    private sealed class ClipSounds
    {
        public readonly List<Sound> Copies = new();       // the first owns the samples, the rest are aliases
        public readonly List<int> Owners = new();         // voice playing on each copy, or 0
    }

    private sealed class SoundVoice
    {
        public required ClipSounds Sounds;
        public required int Copy;
        public bool Paused;
    }

    private sealed class StreamVoice
    {
        public required AudioStream Stream;
        public required short[] Samples;
        public required int Channels;
        public required short[] Buffer;
        public int Frame;
        public bool Paused;
    }

    /// <summary>Opens the default sound device; on failure the backend stays silent and says so once.</summary>
    public RaylibAudioBackend()
    {
        try
        {
            ready = NativeChatter.Quieten("Sound device", () =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or InvalidOperationException)
        {
            ready = false;
        }
        if (!ready) Log.Warning("No sound device is available; the game runs silent.");
        else SoundStackMessages.TryInstall();
    }

    /// <summary>Whether a device is open and sound is heard.</summary>
    public bool IsReady => ready && !disposed;

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (!IsReady || clip.FrameCount == 0) return 0;
        return loop ? StartStream(clip, volume, pitch, startTime) : StartSound(clip, volume, pitch);
    }

    public void Stop(int voice)
    {
        if (!IsReady) return;
        if (soundVoices.Remove(voice, out var s))
        {
            Raylib.StopSound(s.Sounds.Copies[s.Copy]);
            s.Sounds.Owners[s.Copy] = 0;
        }
        else if (streamVoices.Remove(voice, out var st))
        {
            Raylib.StopAudioStream(st.Stream);
            Raylib.UnloadAudioStream(st.Stream);
        }
    }

    public void Pause(int voice)
    {
        if (!IsReady) return;
        if (soundVoices.TryGetValue(voice, out var s))
        {
            s.Paused = true;
            Raylib.PauseSound(s.Sounds.Copies[s.Copy]);
        }
        else if (streamVoices.TryGetValue(voice, out var st))
        {
            st.Paused = true;
            Raylib.PauseAudioStream(st.Stream);
        }
    }

    public void Resume(int voice)
    {
        if (!IsReady) return;
        if (soundVoices.TryGetValue(voice, out var s))
        {
            s.Paused = false;
            Raylib.ResumeSound(s.Sounds.Copies[s.Copy]);
        }
        else if (streamVoices.TryGetValue(voice, out var st))
        {
            st.Paused = false;
            Raylib.ResumeAudioStream(st.Stream);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsReady) return;
        float v = Math.Clamp(volume, 0f, 1f);
        if (soundVoices.TryGetValue(voice, out var s)) Raylib.SetSoundVolume(s.Sounds.Copies[s.Copy], v);
        else if (streamVoices.TryGetValue(voice, out var st)) Raylib.SetAudioStreamVolume(st.Stream, v);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!IsReady) return;
        float p = Math.Clamp(pitch, 0.05f, 4f);
        if (soundVoices.TryGetValue(voice, out var s)) Raylib.SetSoundPitch(s.Sounds.Copies[s.Copy], p);
        else if (streamVoices.TryGetValue(voice, out var st)) Raylib.SetAudioStreamPitch(st.Stream, p);
    }

    /// <summary>Refills the looping streams; the engine's audio system calls it once per frame.</summary>
    public void Update()
    {
        if (!IsReady) return;
        foreach (var st in streamVoices.Values)
        {
            if (st.Paused) continue;
            while (Raylib.IsAudioStreamProcessed(st.Stream)) Feed(st);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        if (ready)
        {
            foreach (var st in streamVoices.Values)
            {
                Raylib.StopAudioStream(st.Stream);
                Raylib.UnloadAudioStream(st.Stream);
            }
            foreach (var clip in sounds.Values)
            {
                for (int i = clip.Copies.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(clip.Copies[i]);
                if (clip.Copies.Count > 0) Raylib.UnloadSound(clip.Copies[0]);
            }
            NativeChatter.Quieten("Sound device", () =>
            {
                Raylib.CloseAudioDevice();
                return true;
            });
        }
        streamVoices.Clear();
        soundVoices.Clear();
        sounds.Clear();
        disposed = true;
    }

    // ---- one-pass voices --------------------------------------------------------------------------------

    private int StartSound(AudioClip clip, float volume, float pitch)
    {
        var set = SoundsOf(clip);
        if (set is null) return 0;
        int copy = FreeCopy(set);
        var sound = set.Copies[copy];
        int id = nextId++;
        set.Owners[copy] = id;
        soundVoices[id] = new SoundVoice { Sounds = set, Copy = copy };
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.PlaySound(sound);
        return id;
    }

    /// <summary>A copy of the clip not in use, a new alias, or (all busy) the one that started longest ago.</summary>
    private int FreeCopy(ClipSounds set)
    {
        for (int i = 0; i < set.Copies.Count; i++)
        {
            int owner = set.Owners[i];
            if (owner == 0) return i;
            // The engine ends voices itself, but a copy that has gone quiet (and is not paused) is free anyway.
            if (!Raylib.IsSoundPlaying(set.Copies[i]) && !(soundVoices.TryGetValue(owner, out var v) && v.Paused))
            {
                soundVoices.Remove(owner);
                set.Owners[i] = 0;
                return i;
            }
        }
        if (set.Copies.Count < MaxCopiesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(set.Copies[0]);
            if (Raylib.IsSoundValid(alias))
            {
                set.Copies.Add(alias);
                set.Owners.Add(0);
                return set.Copies.Count - 1;
            }
        }
        int oldest = 0;
        for (int i = 1; i < set.Owners.Count; i++) if (set.Owners[i] < set.Owners[oldest]) oldest = i;
        soundVoices.Remove(set.Owners[oldest]);
        Raylib.StopSound(set.Copies[oldest]);
        set.Owners[oldest] = 0;
        return oldest;
    }

    private ClipSounds? SoundsOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var set)) return set;
        var samples = PcmOf(clip);
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's buffer
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"The sound \"{clip.Name}\" could not be prepared for the device.");
            return null;
        }
        set = new ClipSounds();
        set.Copies.Add(sound);
        set.Owners.Add(0);
        sounds[clip] = set;
        return set;
    }

    // ---- looping voices ---------------------------------------------------------------------------------

    private int StartStream(AudioClip clip, float volume, float pitch, float startTime)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning($"The looping sound \"{clip.Name}\" could not be streamed to the device.");
            return 0;
        }
        var voice = new StreamVoice
        {
            Stream = stream,
            Samples = PcmOf(clip),
            Channels = clip.Channels,
            Buffer = new short[StreamFrames * clip.Channels],
            Frame = Math.Clamp((int)(startTime * clip.SampleRate), 0, clip.FrameCount - 1),
        };
        // Both halves of the double buffer are empty at first.
        while (Raylib.IsAudioStreamProcessed(stream)) Feed(voice);
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        Raylib.SetAudioStreamPitch(stream, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.PlayAudioStream(stream);
        int id = nextId++;
        streamVoices[id] = voice;
        return id;
    }

    /// <summary>Copies the next buffer's worth of the clip, wrapping round its end, into the stream.</summary>
    private static void Feed(StreamVoice v)
    {
        int frames = v.Samples.Length / v.Channels;
        int written = 0;
        while (written < StreamFrames)
        {
            int run = Math.Min(StreamFrames - written, frames - v.Frame);
            Array.Copy(v.Samples, v.Frame * v.Channels, v.Buffer, written * v.Channels, run * v.Channels);
            written += run;
            v.Frame += run;
            if (v.Frame >= frames) v.Frame = 0;
        }
        fixed (short* data = v.Buffer) Raylib.UpdateAudioStream(v.Stream, data, StreamFrames);
    }

    private short[] PcmOf(AudioClip clip)
    {
        if (pcm.TryGetValue(clip, out var data)) return data;
        var samples = clip.Samples;
        data = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) data[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        pcm[clip] = data;
        return data;
    }
}

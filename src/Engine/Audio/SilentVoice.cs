/*
 * Holds the arguments of one Start call; the backend then changes volume, pitch and pause in
 * place, while the rest stays fixed.
 */
namespace Rerodazuvev.Engine.Audio;

/// <summary>A voice the silent backend would be playing.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(int id, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartTime = startTime;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; }
    /// <summary>
    /// Keeps the offset passed to Start; no playback clock advances it.
    /// </summary>
    public float StartTime { get; }
    public bool Paused { get; internal set; }
}

namespace Rerodazuvev.Engine.Audio;

/// <summary>
/// What plays sound on the device. The engine's <see cref="AudioSystem"/> decides what plays, keeps the time and
/// ends clips; the backend only starts, changes and stops voices. Register one with
/// <c>ServiceRegistry.Register&lt;IAudioBackend&gt;</c>; without one nothing is heard.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="startTime"/> seconds and returns a voice id (0 if it cannot play).</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame, after the engine's audio bookkeeping (refills streamed voices).</summary>
    void Update();
}

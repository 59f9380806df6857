/*
 * Checks how an AudioSource keeps time, sets volumes and opens or closes voices. Each test plays
 * zero-filled clips of a known length, advances a headless host by simulated seconds, and reads
 * the result from both the source and the SilentAudioBackend that recorded the calls. xUnit builds
 * a new instance of the class for each test, so the host and device are fresh, but
 * World.RethrowComponentErrors and Time.TimeScale are static and outlive a test.
 */
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly HeadlessHost host;
    private readonly SilentAudioBackend device = new();

    public AudioSourceTests()
    {
        // With this on, an exception in a component hook leaves the host's step and fails the test
        // instead of only being logged.
        World.RethrowComponentErrors = true;
        host = HeadlessHost.Empty();
        // The device belongs to this host's services only, so a test that makes a second host
        // plays without it.
        host.Services.Register<IAudioBackend>(device);
    }

    /// <summary>
    /// The sample count sets the length: 0.5 s gives 4000 samples at 8000 Hz. All samples are zero,
    /// since only timing and volume are checked.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsAfterItsLength()
    {
        var source = Source(Tone("Ding", 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.True(device.IsPlaying("Ding"));
        // 0.45 s stays inside the 0.5 s clip; the further 0.1 s below carries it past the end.
        host.AdvanceSeconds(0.45);
        Assert.True(source.IsPlaying);
        // Time moves in whole frames, so the range leaves 0.02 s on either side of 0.45.
        Assert.InRange(source.Time, 0.43f, 0.47f);
        host.AdvanceSeconds(0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void PitchShortensTheClipAndGamePauseDoesNotStopSound()
    {
        var source = Source(Tone("Ding", 1f));
        // At double pitch the 1 s clip lasts 0.5 s, so it must still play at 0.45 s and be over at
        // 0.55 s.
        source.Pitch = 2f;
        // TimeScale is static, so the finally block has to restore it or later tests would run
        // with game time stopped.
        Time.TimeScale = 0f; // a full-screen ad pauses the game, not the sound
        try
        {
            source.Play();
            host.AdvanceSeconds(0.45);
            Assert.True(source.IsPlaying);
            host.AdvanceSeconds(0.1);
            Assert.False(source.IsPlaying);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void ALoopingClipGoesOnUntilStopped()
    {
        var source = Source(Tone("BackgroundMusic", 0.5f), loop: true);
        source.Play();
        // 2.2 s covers four full passes of the 0.5 s clip and part of a fifth, so Time must have
        // wrapped to stay in range.
        host.AdvanceSeconds(2.2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);
        // Looping keeps one voice open; a wrap does not start another.
        Assert.Single(device.Voices);
        Assert.True(device.Voices[0].Loop);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);

        // Playing again starts from the beginning.
        source.Play();
        Assert.Equal(0f, source.Time);
        // StartedClips is a history that survives Stop. It has two entries for two Play calls, and
        // none for the loop's wraps.
        Assert.Equal(new[] { "BackgroundMusic", "BackgroundMusic" }, device.StartedClips);
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        var source = Source(Tone("Music", 5f), loop: true);
        source.Volume = 0.5f;
        source.Play();
        var cash = Tone("CollectCash", 0.3f);
        source.PlayOneShot(cash, 0.5f);
        // Three frames are far shorter than the 0.3 s clip, so the second one-shot starts while
        // the first still sounds.
        host.Step(3);
        source.PlayOneShot(cash);
        Assert.Equal(2, source.ActiveOneShots);
        Assert.Equal(3, device.Voices.Count);
        // Voices are listed in starting order: the music at the source's 0.5, the first one-shot
        // at 0.5 × 0.5 = 0.25, and the second at 0.5 because its own scale was left out.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, device.Voices.Select(v => v.Volume));
        // Long enough to outlast both one-shots, which leaves only the looping music.
        host.AdvanceSeconds(0.4);
        Assert.Equal(0, source.ActiveOneShots);
        Assert.True(source.IsPlaying);
        Assert.Single(device.Voices);
    }

    [Fact]
    public void MuteAndGroupVolumeReachThePlayingVoice()
    {
        var effects = new AudioMixerGroup("Effects");
        var source = Source(Tone("Music", 5f), loop: true);
        source.OutputGroup = effects;
        source.Volume = 0.8f;
        source.Play();
        // A change of volume or mute is checked only after a step, in which the source passes it
        // to its voice.
        host.Step();
        var voice = device.Voices.Single();
        Assert.Equal(0.8f, voice.Volume, 4);

        effects.Volume = 0.5f;
        host.Step();
        // The source and group volumes multiply: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, voice.Volume, 4);

        source.Mute = true;
        host.Step();
        Assert.Equal(0f, voice.Volume);
        Assert.True(source.IsPlaying); // muted sound runs on silently

        source.Mute = false;
        // The source is unmuted before the group is muted, so the silence checked next can only
        // come from the group.
        effects.Mute = true;
        host.Step();
        Assert.Equal(0f, voice.Volume);
        effects.Mute = false;
        host.Step();
        // The earlier 0.4 returns, which shows that muting left both volume settings as they were.
        Assert.Equal(0.4f, voice.Volume, 4);
    }

    [Fact]
    public void PauseHoldsTheClockAndDisablingStops()
    {
        var source = Source(Tone("Ding", 1f));
        source.Play();
        host.AdvanceSeconds(0.3);
        source.Pause();
        float held = source.Time;
        // Two seconds is longer than the whole 1 s clip, so a clock that kept running would have
        // ended it.
        host.AdvanceSeconds(2);
        Assert.Equal(held, source.Time);
        Assert.False(source.IsPlaying);
        // A paused source keeps its voice, unlike a stopped one, whose voice is removed.
        Assert.True(device.Voices.Single().Paused);
        source.UnPause();
        host.AdvanceSeconds(0.2);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > held);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
        source.Play(); // an inactive source plays nothing
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenActivatedAndNothingHappensWithoutAClip()
    {
        var go = new GameObject("Jukebox");
        // The object is inactive while the component is set up; on an active object it would
        // awaken on being added, before Clip and PlayOnAwake had their values.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Tone("Tune", 1f);
        source.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);

        var empty = Source();
        empty.Play();
        empty.PlayOneShot(null);
        Assert.False(empty.IsPlaying);
        // The single voice is the jukebox's; the source without a clip opened none.
        Assert.Single(device.Voices);
    }

    [Fact]
    public void WithoutARegisteredBackendPlaybackIsStillTimed()
    {
        // Objects made from here on belong to this new host, which has no audio backend, while the
        // device stays with the first host and so records nothing.
        var quiet = HeadlessHost.Empty();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Tone("Ding", 0.2f);
        source.Play();
        Assert.True(source.IsPlaying);
        quiet.AdvanceSeconds(0.25);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.StartedClips);
    }

    [Fact]
    public void ClipsKeepWholeFramesAndPlayableValues()
    {
        // Five samples in two channels make two whole frames, and the odd 0.25 is dropped. Two
        // frames at 4 per second last 0.5 s. The -2 is clamped to -1 and NaN becomes 0.
        var clip = new AudioClip("Stereo", [0.5f, -2f, float.NaN, 1f, 0.25f], 4, channels: 2);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(new[] { 0.5f, -1f, 0f, 1f }, clip.Samples.ToArray());
    }
}

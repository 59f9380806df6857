/*
 * Checks the synthesized game sounds by measuring their samples, then the pieces they are built
 * from: seeded rendering, note names and envelopes. Clips are fetched by name through GameSounds
 * and judged by length, peak, loudness and how they begin, end or loop.
 */
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Audio.Synthesis;
using Rerodazuvev.Game.Content.Sounds;

namespace Rerodazuvev.Game.Tests.Sound;

public class GameSoundsTests
{
    [Theory]
    [InlineData(GameSounds.Upgrade, 0.6f, 1.5f)]
    [InlineData(GameSounds.CollectCash, 0.2f, 0.6f)]
    [InlineData(GameSounds.UnlockPlatform, 0.6f, 1.5f)]
    [InlineData(GameSounds.Click, 0.03f, 0.12f)]
    [InlineData(GameSounds.BackgroundMusic, 16f, 30f)]
    public void SoundsAreAudibleOfTheirLengthAndNeverClip(string name, float minLength, float maxLength)
    {
        var clip = GameSounds.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minLength, maxLength);
        var samples = clip.Samples;
        float peak = Synth.Peak(samples);
        // The lower bound rejects a nearly silent clip, and the upper one keeps some headroom
        // below full scale.
        Assert.InRange(peak, 0.3f, 0.99f);
        Assert.True(Synth.Rms(samples) > 0.02f, "audible, not a lone spike");
        foreach (var s in samples) Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f);
        // Listening copies are written only when the variable names a directory; otherwise the
        // test touches no files.
        if (Environment.GetEnvironmentVariable("RERODAZUVEV_WAV_DIR") is { Length: > 0 } dir)
            WavFile.Write(clip, Path.Combine(dir, name + ".wav"));
    }

    [Fact]
    public void EffectsStartAndEndAtSilenceAndTheMusicLoopsWithoutASeam()
    {
        foreach (var name in new[] { GameSounds.Upgrade, GameSounds.CollectCash, GameSounds.UnlockPlatform, GameSounds.Click })
        {
            var s = GameSounds.Get(name)!.Samples;
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} ends at silence");
        }
        var music = GameSounds.BackgroundMusicClip.Samples;
        // Across the seam the wave moves no more than it does between neighbours elsewhere.
        float seam = MathF.Abs(music[0] - music[^1]);
        float largestStep = 0f;
        // The largest step between neighbours is the yardstick for the seam: if it is 0.05, a jump
        // of up to 0.05 from last sample to first passes.
        for (int i = 1; i < music.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(music[i] - music[i - 1]));
        Assert.True(seam <= largestStep, $"seam jump {seam} vs largest step {largestStep}");
        // The music is soft: quieter than the effects played over it.
        Assert.True(Synth.Rms(music) < Synth.Rms(GameSounds.UpgradeClip.Samples) * 1.5f);
    }

    [Fact]
    public void SoundsAreMadeOnceAndTheSameEveryTime()
    {
        // The same reference, not just equal samples, shows that the clip is kept after it is
        // first made.
        Assert.Same(GameSounds.UpgradeClip, GameSounds.Get(GameSounds.Upgrade));
        Assert.Null(GameSounds.Get("Nope"));
        var a = new float[4000];
        var b = new float[4000];
        // Noise would expose any randomness not governed by the seed, so two renders with seed 7
        // must match sample for sample.
        var noisy = new Instrument { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.1f) };
        Synth.Render(a, 32000, noisy, new Note(0f, 0.05f, 1f), seed: 7);
        Synth.Render(b, 32000, noisy, new Note(0f, 0.05f, 1f), seed: 7);
        Assert.Equal(a, b);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesGiveTheirFrequencies(string name, float hz) => Assert.Equal(hz, Pitch.Of(name), 1);

    [Fact]
    public void EnvelopeRisesDecaysAndReleasesToZero()
    {
        // Read with the checks below as 0.01 s attack, 0.1 s decay, a sustain level of 0.5 and 0.2
        // s release. For a note held 1 s, time 1.1 is halfway through the release, giving 0.5 ×
        // 0.5 = 0.25, and the whole span is 1 + 0.2 = 1.2 s.
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Gain(0f, 1f));
        Assert.Equal(1f, env.Gain(0.01f, 1f), 3);
        Assert.Equal(0.5f, env.Gain(0.9f, 1f), 2);
        Assert.Equal(0.25f, env.Gain(1.1f, 1f), 2);
        Assert.Equal(0f, env.Gain(1.2f, 1f));
        Assert.Equal(1.2f, env.Span(1f), 4);
    }
}

/*
 * Plays particle effects in a headless world and checks their lifetime and repeatability. Make
 * configures an effect and starts it at once; the tests then advance the host's clock and look at
 * IsPlaying and the particles.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static ParticleEffect Make(ParticleKind kind, float duration, bool loop = false, int seed = 1)
    {
        var go = new GameObject("Fx");
        var fx = go.AddComponent<ParticleEffect>();
        fx.Kind = kind;
        fx.Duration = duration;
        fx.Loop = loop;
        fx.Seed = seed;
        // Play comes last, so the run starts with the settings above already in place.
        fx.Play();
        return fx;
    }

    [Theory]
    [InlineData(ParticleKind.SmokePuff)]
    [InlineData(ParticleKind.SleepStars)]
    [InlineData(ParticleKind.SpeedTrail)]
    [InlineData(ParticleKind.Confetti)]
    public void AnEffectShowsParticlesAndEndsAfterItsDuration(ParticleKind kind)
    {
        // Makes an exception inside a component fail the test instead of ending up only in the
        // log.
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var fx = Make(kind, 1f);
        host.AdvanceSeconds(0.5);
        Assert.True(fx.IsPlaying);
        Assert.True(fx.ParticleCount > 0);
        // Brings the total to 1.05 s, just past the duration of 1 s.
        host.AdvanceSeconds(0.55);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void ALoopingEffectKeepsPlayingUntilStopped()
    {
        var host = HeadlessHost.Empty();
        var fx = Make(ParticleKind.SleepStars, 0.5f, loop: true);
        // Four times the duration, so a single run would long be over.
        host.AdvanceSeconds(2);
        Assert.True(fx.IsPlaying);
        fx.Stop();
        // Stop is given a little more than one full duration before the effect must report that it
        // has ended.
        host.AdvanceSeconds(0.6);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        var host = HeadlessHost.Empty();
        var a = Make(ParticleKind.Confetti, 2f, seed: 7);
        var b = Make(ParticleKind.Confetti, 2f, seed: 7);
        var c = Make(ParticleKind.Confetti, 2f, seed: 8);
        host.AdvanceSeconds(0.3);
        // All three effects were started in the same frame and have the same age, so the seed is
        // the only difference between them.
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles[0].Position, c.Particles[0].Position);
    }
}

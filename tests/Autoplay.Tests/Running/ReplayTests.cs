/*
 * Records headless runs to a file and checks both playback and the reading of broken recordings.
 * The first test compares the digest from Finish with those of two playbacks, so the game must
 * step the same way each time. The second makes one short recording and derives its bad cases from
 * it: cut, altered, not a recording at all, and from another build.
 */
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Hosting.Replays;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Autoplay.Tests.Running;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test gets its own folder, deleted in Dispose.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("rerodazuvev-replay-test-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void ARecordedTutorialPlaysBackToTheSameSavedGameEveryTime()
    {
        string path = Path.Combine(directory, "tutorial.rzreplay");
        string recorded;
        using (var run = new HeadlessAutoplay(tutorialDone: false, recordTo: path))
        {
            Assert.True(run.PlayUntil(() => run.Preferences.Saved.Ints.ContainsKey(GameManager.ONBOARDING_DONE_PPREF), maxGameSeconds: 10 * 60),
                "the autoplayer finished the tutorial");
            // The limit counts from the start of the run, not from this call, hence the time
            // already played plus 20.
            run.PlayUntil(() => false, run.GameSeconds + 20); // a little play after it, into the rewarded offers
            // Finish returns the digest the playbacks must match, and is called before the file is
            // read back.
            recorded = run.Finish();
        }

        var replay = ReplayFile.Read(path);
        Assert.True(replay.ClosedCleanly);
        var first = HeadlessReplay.Play(replay);
        var second = HeadlessReplay.Play(ReplayFile.Read(path));
        Assert.Equal(recorded, first.Digest);
        Assert.Equal(recorded, second.Digest);
        Assert.Equal(replay.Frames.Count, first.Frames);
    }

    [Fact]
    public void ARecordingCutShortOrDamagedOrFromAnotherBuildIsToldApart()
    {
        string path = Path.Combine(directory, "short.rzreplay");
        using (var run = new HeadlessAutoplay(seed: 3, recordTo: path))
        {
            run.PlayUntil(() => false, 5);
            run.Finish();
        }
        byte[] whole = File.ReadAllBytes(path);
        var good = ReplayFile.Parse(whole);
        Assert.True(good.ClosedCleanly);
        // Five seconds at 60 frames each: 5 × 60 = 300.
        Assert.Equal(300, good.Frames.Count);

        // A run killed while recording keeps the whole seconds it wrote, and says it never closed.
        var cut = ReplayFile.Parse(whole.AsSpan(0, whole.Length - 40));
        Assert.False(cut.ClosedCleanly);
        // The lost 40 bytes cost the whole last second: 300 - 60 = 240 frames.
        Assert.Equal(240, cut.Frames.Count);

        var flipped = (byte[])whole.Clone();
        // One bit flipped inside the file must be refused with an error, unlike a missing end,
        // which still gives its frames.
        flipped[^200] ^= 0x10;
        Assert.Contains("damaged", Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(flipped)).Message);
        Assert.Contains("not a recording", Assert.Throws<ReplayFileException>(() => ReplayFile.Parse("{\"Ints\":{}}"u8)).Message);

        var header = good.Header;
        // Everything but the build is taken from the good recording, so the refusal can only come
        // from the build. Play makes this check.
        var other = new Replay(new ReplayHeader { Build = "0.0.1+elsewhere", Seed = header.Seed, Width = header.Width, Height = header.Height, Files = header.Files },
            good.Frames, good.ShutdownClockTicks);
        var refused = Assert.Throws<ReplayFileException>(() => HeadlessReplay.Play(other));
        Assert.Contains("0.0.1+elsewhere", refused.Message);
    }
}

/*
 * Checks how raw pointer and key input becomes per-frame down, held and up states. Most tests go
 * through the host: a probe component writes one string per Update from GameInput, and the test
 * compares the whole list of frames. The tap test instead feeds BeginFrame directly, which lets it
 * choose the pressed and held signals of each frame separately. Axis values are read straight from
 * GameInput after a step.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Tests.Core;

namespace Rerodazuvev.Engine.Tests.Input;

public class InputStateTests : EngineTest
{
    /// <summary>What the components saw in each frame's Update.</summary>
    private sealed class InputReader : Component
    {
        public readonly List<string> Frames = new();
        public Key Watched = Key.Space;
        /// <summary>
        /// Writes six flags per frame: down, held and up for the pointer, then the same for the
        /// watched key, with a dash for false. "DH- ---" is the first frame of a pointer press with
        /// the key idle.
        /// </summary>
        protected internal override void Update()
            => Frames.Add($"{(GameInput.PointerDown ? "D" : "-")}{(GameInput.PointerHeld ? "H" : "-")}{(GameInput.PointerUp ? "U" : "-")} " +
                          $"{(GameInput.GetKeyDown(Watched) ? "d" : "-")}{(GameInput.GetKey(Watched) ? "h" : "-")}{(GameInput.GetKeyUp(Watched) ? "u" : "-")}");
    }

    /// <summary>
    /// Runs one frame and then clears the recording, so Frames holds only what the test itself
    /// causes.
    /// </summary>
    private static (HeadlessHost, InputReader) Start()
    {
        var host = HeadlessHost.Empty();
        var reader = new GameObject("reader").AddComponent<InputReader>();
        host.Step();
        reader.Frames.Clear();
        return (host, reader);
    }

    [Fact]
    public void PointerEdgesLastOneFrame()
    {
        var (host, reader) = Start();
        host.PressPointer(new Vector2(100, 50));
        host.Step(2);
        Assert.Equal(new Vector2(100, 50), GameInput.PointerPosition);
        host.ReleasePointer();
        host.Step(2);
        // The two steps after the press give DH- and -H-, the two after the release give --U and
        // ---, and Click runs two frames of its own, which makes six.
        host.Click(new Vector2(3, 4));
        Assert.Equal(["DH- ---", "-H- ---", "--U ---", "--- ---", "DH- ---", "--U ---"], reader.Frames);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsShownAsADownThenAnUp()
    {
        var (host, reader) = Start();
        host.Tap(new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 20), GameInput.PointerPosition);
        // Each Tap takes two frames, so the second one starts only after the first has shown its
        // up.
        host.Tap(new Vector2(10, 20));
        host.Step();
        Assert.Equal(["DH- ---", "--U ---", "DH- ---", "--U ---", "--- ---"], reader.Frames);
    }

    [Theory]
    // Each frame: pressed since the last frame, held now. Shown: down, held, up.
    [InlineData("ph -h -h --", "DH- -H- -H- --U")]   // a held press is not a tap
    [InlineData("p- p- --", "DH- --U DH-")]          // two taps in a row: the second is shown after the first ends
    [InlineData("p- ph -h --", "DH- --U DH- --U")]   // pressed again and held while the tap ends
    [InlineData("-h p- -- --", "DH- --U DH- --U")]   // released and tapped again within one frame: both show
    [InlineData("-h ph -h", "DH- --U DH-")]          // released and pressed again within one frame
    public void TapsNeverMergeWithTheNextPress(string input, string shown)
    {
        var host = HeadlessHost.Empty();
        var state = host.Host.Input;
        var frames = new List<string>();
        foreach (var frame in input.Split(' '))
        {
            // The press signal is separate from the held one, so "p-" means pressed and released
            // between two frames. In "-h p- -- --" the second frame ends the first press with --U,
            // the waiting tap shows as DH- in the third and ends in the fourth.
            state.BeginFrame(Vector2.Zero, frame[1] == 'h', _ => false, pointerPressed: frame[0] == 'p');
            frames.Add($"{(state.PointerDown ? "D" : "-")}{(state.PointerHeld ? "H" : "-")}{(state.PointerUp ? "U" : "-")}");
        }
        // Adds one idle frame when a row shows more frames than it feeds in.
        if (frames.Count < shown.Split(' ').Length)
        {
            state.BeginFrame(Vector2.Zero, false, _ => false);
            frames.Add($"{(state.PointerDown ? "D" : "-")}{(state.PointerHeld ? "H" : "-")}{(state.PointerUp ? "U" : "-")}");
        }
        Assert.Equal(shown, string.Join(' ', frames));
    }

    [Fact]
    public void KeyEdgesLastOneFrame()
    {
        var (host, reader) = Start();
        host.HoldKey(Key.Space);
        host.Step(2);
        host.ReleaseKey(Key.Space);
        host.Step(2);
        // TapKey also spans two frames: the key reads as down and held in the first and as up in
        // the second.
        host.TapKey(Key.Space);
        Assert.Equal(["--- dh-", "--- -h-", "--- --u", "--- ---", "--- dh-", "--- --u"], reader.Frames);
    }

    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.Left, Key.W }, -1f, 1f)]
    public void AxesFollowArrowsAndWasd(Key[] held, float horizontal, float vertical)
    {
        var (host, _) = Start();
        // Keys for one direction do not add up: A with Left gives -1, not -2. Opposite keys
        // cancel, so Left with D gives 0.
        foreach (var k in held) host.HoldKey(k);
        host.Step();
        Assert.Equal(horizontal, GameInput.GetAxis("Horizontal"));
        Assert.Equal(vertical, GameInput.GetAxis("Vertical"));
        // An unknown axis name reads as zero instead of throwing.
        Assert.Equal(0f, GameInput.GetAxis("Sideways"));
        foreach (var k in held) host.ReleaseKey(k);
        // One frame after the release the axis is exactly zero; it does not fade out.
        host.Step();
        Assert.Equal(0f, GameInput.GetAxis("Horizontal"));
    }
}

/*
 * Feeds KeyFrames a script of polls and compares the held state it returns for each. One instance
 * serves a whole script, because an answer can depend on earlier steps: in "p:1 p:0 -:1" the
 * second tap is shown only on the third step, after one released frame.
 */
using Rerodazuvev.Desktop.Input;

namespace Rerodazuvev.Desktop.Tests.Input;

public class KeyFramesTests
{
    // Each step: (down now, pressed since the last frame) → shown held.
    [Theory]
    [InlineData("a held key stays held", "dp:1 d:1 d:1 -:0")]
    [InlineData("a tap shorter than a frame shows for one frame", "p:1 -:0")]
    [InlineData("two taps in two frames in a row are two presses", "p:1 p:0 -:1 -:0")]
    [InlineData("released and pressed again between two polls", "dp:1 dp:0 d:1 d:1")]
    [InlineData("taps a frame apart stay as they are", "p:1 -:0 p:1 -:0")]
    public void EveryPressTheWindowSawIsAPressTheGameSees(string what, string steps)
    {
        var keys = new KeyFrames(2);
        foreach (var step in steps.Split(' '))
        {
            var (input, shown) = (step.Split(':')[0], step.Split(':')[1] == "1");
            Assert.True(shown == keys.Next(1, input.Contains('d'), input.Contains('p')), $"{what}: {steps} at {step}");
        }
    }
}

/*
 * Checks how OptionParser reads --render-scale and --bench-frames, on their own and together with
 * --screenshot. Success gives options and a null error; refusal gives null options and a message.
 */
using Rerodazuvev.Desktop.Options;

namespace Rerodazuvev.Desktop.Tests.Options;

public class RenderScaleOptionTests
{
    /// <summary>
    /// Both ends of the range are accepted, and without the option the scale is null, so a caller
    /// can tell "not given" from 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--render-scale", "0.5" }, 0.5f)]
    [InlineData(new[] { "--render-scale=1" }, 1f)]
    [InlineData(new[] { "--render-scale", "0.25" }, 0.25f)]
    [InlineData(new[] { "--render-scale", ".75" }, 0.75f)]
    [InlineData(new string[0], null)]
    public void TheScaleIsReadWhenGiven(string[] args, float? scale)
    {
        var (options, error) = OptionParser.Parse(args);
        Assert.Null(error);
        Assert.Equal(scale, options!.RenderScale);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false: a test for "below
    /// 0.25 or above 1" would let it through. "0,5" shows that a comma is not read as a decimal
    /// point.
    /// </summary>
    [Theory]
    [InlineData("--render-scale=0.2", "from 0.25 to 1")]
    [InlineData("--render-scale=1.5", "from 0.25 to 1")]
    [InlineData("--render-scale=0", "from 0.25 to 1")]
    [InlineData("--render-scale=-0.5", "from 0.25 to 1")]
    [InlineData("--render-scale=0,5", "from 0.25 to 1")]
    [InlineData("--render-scale=NaN", "from 0.25 to 1")]
    [InlineData("--render-scale=half", "from 0.25 to 1")]
    [InlineData("--render-scale", "needs a scale")]
    [InlineData("--render-scale --dev", "not the option '--dev'")]
    [InlineData("--bench-frames=0", "--bench-frames needs a whole number")]
    [InlineData("--bench-frames", "needs a number of frames")]
    public void ABadValueIsRefusedWithAMessage(string line, string message)
    {
        var (options, error) = OptionParser.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Fact]
    public void AMeasuringRunIsUncappedAndMaySaveItsLastFrame()
    {
        var (options, error) = OptionParser.Parse(["--bench-frames", "500", "--screenshot", "last.png"]);
        Assert.Null(error);
        Assert.Equal(500, options!.BenchFrames);
        // --unlimited is not on the command line; --bench-frames alone turns it on, and it also
        // lets --screenshot stand without --frames.
        Assert.True(options.Unlimited);
        Assert.Equal("last.png", options.Screenshot);
    }
}

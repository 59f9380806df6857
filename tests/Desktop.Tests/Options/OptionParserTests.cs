/*
 * Passes argument arrays to OptionParser.Parse and checks the pair it returns: options with a null
 * error on success, or null options with a message on refusal. Refused lines are split on spaces,
 * so none of their values can contain one; the accepted line is given as an array because its
 * directory name does.
 */
using Rerodazuvev.Desktop.Options;

namespace Rerodazuvev.Desktop.Tests.Options;

public class OptionParserTests
{
    /// <summary>
    /// A switch refuses even the empty value of "--unlimited=", and a value option never takes a
    /// following "--" option as its value, whether joined by "=" or by a space.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen=no", "takes no value")]
    [InlineData("--help=1", "takes no value")]
    [InlineData("--dev=false", "takes no value")]
    [InlineData("--unlimited=", "takes no value")]
    [InlineData("--show-fps=yes", "takes no value")]
    [InlineData("--msaa=0", "takes no value")]
    [InlineData("--no-msaa=1", "takes no value")]
    [InlineData("--autoplay=1", "takes no value")]
    [InlineData("--data-dir --fullscreen", "not the option '--fullscreen'")]
    [InlineData("--data-dir=--fullscreen", "not the option '--fullscreen'")]
    [InlineData("--lang --dev", "not the option '--dev'")]
    [InlineData("--frames --screenshot /tmp/x.png", "not the option '--screenshot'")]
    [InlineData("--frames 10 --screenshot", "needs a file name")]
    [InlineData("--data-dir", "needs a directory")]
    [InlineData("--scene=", "needs a scene")]
    [InlineData("--width abc", "--width needs a number of pixels from 160")]
    [InlineData("--frames 10 --screenshot shot.jpg", "PNG")]
    [InlineData("--screenshot a.png", "needs --frames")]
    [InlineData("--fullscreen yes", "Unknown option 'yes'")]
    [InlineData("--record", "needs a file name")]
    [InlineData("--replay run.rzreplay --seed 4", "takes no --record, --autoplay, --seed")]
    [InlineData("--replay run.rzreplay --record again.rzreplay", "takes no --record")]
    [InlineData("--replay run.rzreplay --autoplay", "takes no --record, --autoplay")]
    [InlineData("--decline-offers", "needs --autoplay")]
    public void ABadCommandLineIsRefusedWithAMessage(string line, string message)
    {
        var (options, error) = OptionParser.Parse(line.Split(' '));
        Assert.Null(options);
        // A fragment is enough here, so the rest of the wording can change without breaking the
        // cases.
        Assert.Contains(message, error);
    }

    [Fact]
    public void SwitchesAndValuesAreReadWhereverTheyStand()
    {
        // "-odd name" is taken as the directory although it starts with a dash; only the two-dash
        // form is refused as a value in the cases above.
        var (options, error) = OptionParser.Parse(["--dev", "--data-dir", "-odd name", "--record", "@bug.rzreplay", "--frames=30", "--autoplay", "--fullscreen", "--screenshot", "s.png", "--lang", "pt-BR", "--decline-offers"]);
        Assert.Null(error);
        // The whole object is compared, so an option missing from this list must keep its default.
        Assert.Equal(new DesktopOptions
        {
            DeveloperKeys = true,
            Autoplay = true,
            DeclineOffers = true,
            DataDir = "-odd name",
            Frames = 30,
            Fullscreen = true,
            Screenshot = "s.png",
            Language = "pt-BR",
            Record = "@bug.rzreplay",
        }, options);
    }

    [Fact]
    public void DeveloperKeysAndAutoplayAreOffUnlessAskedFor()
    {
        var options = OptionParser.Parse([]).Options!;
        Assert.False(options.DeveloperKeys);
        Assert.False(options.Autoplay);
    }
}

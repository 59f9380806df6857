/*
 * Runs OptionParser.Parse on the seed option, with the value as a separate argument or joined by
 * an equals sign. Success gives options and a null error; refusal gives null options and a message
 * that names the option.
 */
using Rerodazuvev.Desktop.Options;

namespace Rerodazuvev.Desktop.Tests.Options;

public class SeedOptionTests
{
    [Theory]
    [InlineData(new[] { "--seed", "42" }, 42)]
    [InlineData(new[] { "--seed=0" }, 0)]
    [InlineData(new string[0], null)]
    public void TheSeedIsReadWhenGiven(string[] args, int? seed)
    {
        var (options, error) = OptionParser.Parse(args);
        Assert.Null(error);
        Assert.Equal(seed, options!.Seed);
    }

    /// <summary>
    /// The last row is a whole number but lies above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed=-1")]
    [InlineData("--seed=abc")]
    [InlineData("--seed=99999999999")]
    public void ABadSeedIsRefusedWithAMessage(string arg)
    {
        var (options, error) = OptionParser.Parse([arg]);
        Assert.Null(options);
        Assert.Contains("--seed", error);
    }
}

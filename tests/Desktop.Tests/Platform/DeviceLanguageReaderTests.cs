/*
 * Checks the order in which DeviceLanguageReader.Read looks for a language. The environment
 * lookup, the platform flag and the UI culture are passed in, so the rows give the same result on
 * any machine.
 */
using Rerodazuvev.Desktop.Platform;

namespace Rerodazuvev.Desktop.Tests.Platform;

public class DeviceLanguageReaderTests
{
    /// <summary>
    /// Null, empty and blank values are passed over, but "C" is taken as it stands although LANG
    /// names a real language. With nothing set, Linux gives an empty string and not the culture.
    /// </summary>
    [Theory]
    [InlineData("de", "fr_FR.UTF-8", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "de")]
    [InlineData(null, "fr_FR.UTF-8", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "fr_FR.UTF-8")]
    [InlineData(null, "", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "ru_RU.UTF-8")]
    [InlineData(null, null, null, "tr_TR.UTF-8", true, "tr_TR.UTF-8")]
    [InlineData(" ", "  ", null, "ru_RU.UTF-8", true, "ru_RU.UTF-8")]
    [InlineData(null, "C", null, "de_DE.UTF-8", true, "C")]
    [InlineData(null, null, null, null, true, "")]
    [InlineData(null, null, null, null, false, "hu-HU")]
    [InlineData("xx", null, null, null, false, "xx")]
    public void TheOptionComesFirstThenLcAllLcMessagesAndLangThenTheUiCultureOffLinux(
        string? option, string? lcAll, string? lcMessages, string? lang, bool isLinux, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        string read = DeviceLanguageReader.Read(option, name => environment.GetValueOrDefault(name), isLinux, () => "hu-HU");
        Assert.Equal(expected, read);
    }
}

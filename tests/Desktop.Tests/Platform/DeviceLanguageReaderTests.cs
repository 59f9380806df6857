/*
 * Checks which source DeviceLanguageReader takes the language from and what it does with a value
 * that is not a locale name. The private Read helper supplies the environment, the platform and
 * the UI culture as arguments, so the results do not depend on the machine, and returns the
 * warnings along with the value.
 */
using Rerodazuvev.Desktop.Platform;

namespace Rerodazuvev.Desktop.Tests.Platform;

public class DeviceLanguageReaderTests
{
    /// <summary>
    /// "hu-HU" stands for the UI culture and appears nowhere else as input, so a result of "hu-HU"
    /// shows that the fallback was used.
    /// </summary>
    private static (string Read, List<string> Warnings) Read(string? option, string? lcAll, string? lcMessages, string? lang, bool isLinux = true)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var warnings = new List<string>();
        string read = DeviceLanguageReader.Read(option, name => environment.GetValueOrDefault(name), isLinux, () => "hu-HU", warnings.Add);
        return (read, warnings);
    }

    /// <summary>
    /// An empty LC_ALL and a blank option are passed over, but "C" counts as set and hides LANG.
    /// With nothing set, Linux gives an empty string and other systems the UI culture.
    /// </summary>
    [Theory]
    [InlineData("de", "fr_FR.UTF-8", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "de")]
    [InlineData(null, "fr_FR.UTF-8", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "fr_FR.UTF-8")]
    [InlineData(null, "", "ru_RU.UTF-8", "tr_TR.UTF-8", true, "ru_RU.UTF-8")]
    [InlineData(null, null, null, "tr_TR.UTF-8", true, "tr_TR.UTF-8")]
    [InlineData(" ", null, null, "ru_RU.UTF-8", true, "ru_RU.UTF-8")]
    [InlineData(null, "C", null, "de_DE.UTF-8", true, "C")]
    [InlineData(null, null, null, "sr_RS.UTF-8@latin", true, "sr_RS.UTF-8@latin")]
    [InlineData(null, null, null, null, true, "")]
    [InlineData(null, null, null, null, false, "hu-HU")]
    [InlineData("xx", null, null, null, false, "xx")]
    public void TheOptionComesFirstThenLcAllLcMessagesAndLangThenTheUiCultureOffLinux(
        string? option, string? lcAll, string? lcMessages, string? lang, bool isLinux, string expected)
    {
        var (read, warnings) = Read(option, lcAll, lcMessages, lang, isLinux);
        Assert.Equal(expected, read);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The first variable that is set decides, even when it is bad: "@@@" in LC_MESSAGES gives
    /// English although LANG holds a valid name. A lone tab in LC_ALL also counts as set, unlike a
    /// blank option.
    /// </summary>
    [Theory]
    [InlineData("en US", null, null)]
    [InlineData(null, "@@@", "de_DE.UTF-8")]
    [InlineData(null, null, "x=y;z")]
    [InlineData("\t", null, null)]
    [InlineData(null, null, "\n")]
    [InlineData(null, null, "de_DE.UTF-8\n[Info] forged")]
    [InlineData(null, null, "a")]
    public void AValueThatIsNotALocaleNameGivesEnglishWithOneWarningAndKeepsTheProcessCultureSafe(string? lcAll, string? lcMessages, string? lang)
    {
        var (read, warnings) = Read(null, lcAll, lcMessages, lang);
        Assert.Equal("en", read);
        var warning = Assert.Single(warnings);
        Assert.Contains("is not a locale name; the game uses English.", warning);
        // Two of the values hold a line break, which must not carry over and split the warning.
        Assert.DoesNotContain('\n', warning);

        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // EnvironmentNamesACulture has to reject the same values that Read rejects; the valid LANG
        // after it shows that the answer is not simply false each time.
        Assert.False(DeviceLanguageReader.EnvironmentNamesACulture(name => environment.GetValueOrDefault(name)));
        Assert.True(DeviceLanguageReader.EnvironmentNamesACulture(name => name == "LANG" ? "pt_BR.UTF-8" : null));
    }
}

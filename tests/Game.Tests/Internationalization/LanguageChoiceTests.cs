/*
 * Checks how I18N turns a device language into a text table, falls back to English, and limits its
 * warnings. The constructor and Dispose run around each test case, because the chosen language and
 * the device language are static and would otherwise leak into the next one. Between them a log
 * sink gathers the language warnings, which the tests compare with the exact number or texts
 * expected.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Internationalization;

public class LanguageChoiceTests : GameTest, IDisposable
{
    /// <summary>
    /// Filled from the log sink under a lock, since messages can arrive from other threads.
    /// </summary>
    private readonly List<string> warnings = new();
    private readonly IDisposable sink;

    public LanguageChoiceTests()
    {
        HeadlessHost.Empty(); // fresh preferences: no language an earlier test chose is stored
        DeviceLanguage.Current = "";
        // Only the language's warnings: a writer thread of an earlier test may still log something of its own.
        sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning && (e.Message.StartsWith("Language ", StringComparison.Ordinal) || e.Message.StartsWith("Translation missing", StringComparison.Ordinal))) lock (warnings) warnings.Add(e.Message); });
    }

    public void Dispose()
    {
        sink.Dispose();
        DeviceLanguage.Current = "";
        // Forgets the chosen language, so a later test can start from the state before any choice.
        StaticState.Reset(typeof(I18N));
    }

    /// <summary>
    /// The part before the region, encoding or modifier decides, whatever its case or surrounding
    /// blanks: "fr_CA@euro" gives "fr" and " vi_VN " gives "vi". Null and languages without a table
    /// give "en".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("fr_CA@euro", "fr")]
    [InlineData("RU", "ru")]
    [InlineData(" vi_VN ", "vi")]
    [InlineData("tr_TR.ISO-8859-9", "tr")]
    [InlineData("hu", "hu")]
    [InlineData("nb_NO", "en")]
    [InlineData("fi_FI.UTF-8", "en")]
    [InlineData("ja-JP", "en")]
    [InlineData("zh-Hans-CN", "en")]
    [InlineData("hi_IN", "en")]
    [InlineData("uk_UA", "en")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("xx", "en")]
    public void TheDeviceLanguageGivesTheTableOfItsLanguagePart(string? device, string code)
        => Assert.Equal(code, I18N.LanguageCodeFor(device));

    [Fact]
    public void BeforeAnyChoiceAndForAnUnknownCodeTheTextsAreEnglish()
    {
        Assert.Equal("", I18N.gameLang);
        Assert.Equal("Locked", I18N.Get("TextLocked"));

        I18N.SetLang("de");
        Assert.Equal("Gesperrt", I18N.Get("TextLocked"));
        // German is active here, so null must switch back to English rather than keep the last
        // choice.
        I18N.SetLang(null);
        Assert.Equal("en", I18N.gameLang);
        I18N.SetLang("klingon");
        Assert.Equal("en", I18N.gameLang);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Three lookups of two keys give two warnings: the repeated TextNope adds none.
    /// </summary>
    [Fact]
    public void AKeyNoTableHasReadsAsMissingWithOneWarningPerKey()
    {
        I18N.SetLang("fr");
        Assert.Equal("Translation missing for TextNope", I18N.Get("TextNope"));
        Assert.Equal("Translation missing for TextNope", I18N.Get("TextNope"));
        Assert.Equal("Translation missing for TextOther", I18N.Get("TextOther"));
        Assert.Equal(2, warnings.Count);
        Assert.Contains("TextNope", warnings[0]);
    }

    [Fact]
    public void ADeviceLanguageWithoutATableShowsEnglishAndSaysSoOnceWhenTheChoiceChanges()
    {
        DeviceLanguage.Current = "xx";
        Assert.True(I18N.CheckAndSetUserLanguage());
        Assert.True(I18N.CheckAndSetUserLanguage());
        Assert.Equal("en", I18N.gameLang);
        Assert.Equal(["Language 'xx' has no table; showing English"], warnings);

        DeviceLanguage.Current = "ru_RU.UTF-8";
        I18N.CheckAndSetUserLanguage();
        Assert.Equal("ru", I18N.gameLang);
        // Russian was active just before, so falling back for "C" is a new change and warns again.
        // The two choices after it add nothing, which leaves two warnings in all.
        DeviceLanguage.Current = "C";
        I18N.CheckAndSetUserLanguage();
        DeviceLanguage.Current = "en_GB.UTF-8";
        I18N.CheckAndSetUserLanguage();
        DeviceLanguage.Current = "";
        I18N.CheckAndSetUserLanguage();
        Assert.Equal(["Language 'xx' has no table; showing English", "Language 'C' has no table; showing English"], warnings);
        Assert.Equal("en", I18N.gameLang);
    }
}

/*
 * Guards the translation data itself: the tables in I18N.langs and the game's own labels in
 * GameTexts. No scene is started; the tests walk the tables and compare them with the English one.
 * Codes fixes the expected languages and their order, and English comes first, so Skip(1) yields
 * the translated ones. The checks cover matching keys, line breaks, placeholders, characters the
 * font can draw and typographic rules for Romanian and French.
 */
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Tests.Internationalization;

public class StringTableTests
{
    /// <summary>
    /// The order counts: it is compared with the order of I18N.langs, and English must stay first
    /// because Skip(1) is used to leave it out.
    /// </summary>
    private static readonly string[] Codes =
        ["en", "fr", "bg", "cs", "da", "nl", "et", "de", "is", "id", "it", "lv", "lt", "pl", "pt", "ro", "ru", "sk", "es", "sv", "tr", "vi", "hu"];

    private static Dictionary<string, string> English => I18N.langs["en"].lang;

    public static TheoryData<string> OtherCodes() => new(Codes.Skip(1));

    [Fact]
    public void TheTablesAreTheTwentyThreeLanguagesInTheirOrderEachWithTheEnglishKeysInOrder()
    {
        Assert.Equal(Codes, I18N.langs.Keys);
        Assert.Equal(90, English.Count);
        foreach (var (code, table) in I18N.langs)
        {
            // The keys are compared as sequences, so a row in a different position fails just as a
            // missing one does.
            Assert.Equal(English.Keys, table.lang.Keys);
            Assert.All(table.lang, row => Assert.False(string.IsNullOrWhiteSpace(row.Value), $"{code} {row.Key} is empty"));
            // ConvertLangToString goes from a table back to its code, so each table must lead to
            // the code it is filed under; null gives null.
            Assert.Equal(code, I18N.ConvertLangToString(table));
        }
        Assert.Null(I18N.ConvertLangToString(null));
    }

    [Theory]
    [InlineData("en", "TextLocked", "Locked")]
    [InlineData("fr", "TextLocked", "Verouillé")]
    [InlineData("de", "TextLocked", "Gesperrt")]
    [InlineData("es", "TextLocked", "bloqueado")]
    [InlineData("ru", "TextLocked", "Заблокировано")]
    [InlineData("fr", "TextSavane", "Savane")]
    [InlineData("de", "TextSavane", "Savanne")]
    [InlineData("es", "TextSavane", "Sabana")]
    [InlineData("fr", "TextWelcomeBack", "Content de te revoir!")]
    [InlineData("de", "TextWelcomeBack", "Willkommen zurück!")]
    [InlineData("es", "TextWelcomeBack", "¡Bienvenido de nuevo!")]
    [InlineData("fr", "TextFor3Minutes", "Pendant {0} minutes")]
    [InlineData("de", "TextFor3Minutes", "Für {0} Minuten")]
    [InlineData("es", "TextFor3Minutes", "Durante {0} minutos")]
    [InlineData("en", "TextArctic", "Artic")]
    [InlineData("en", "TextFor3Minutes", "For {0} minutes")]
    [InlineData("en", "TextGirafe", "Girafe")]
    [InlineData("en", "TextTrex", "TRex")]
    [InlineData("en", "TextSettings", "Settings")]
    [InlineData("de", "TextSettings", "Einstellungen")]
    [InlineData("tr", "TextWelcome", "HOŞ GELDİNİZ")]
    public void FixedRowsReadExactly(string code, string key, string text) => Assert.Equal(text, I18N.langs[code].lang[key]);

    [Fact]
    public void OnlyTheFirstOnboardingTextAndTheEnglishLastOneBreakTheLine()
    {
        foreach (var (code, table) in I18N.langs)
        {
            foreach (var (key, text) in table.lang)
            {
                int breaks = CountOf(text, "\r\n");
                // One break is expected in TextOnboarding0 of each language and in the English
                // TextOnboarding16, and none elsewhere.
                int expected = key == "TextOnboarding0" || (code == "en" && key == "TextOnboarding16") ? 1 : 0;
                Assert.True(expected == breaks, $"{code} {key} has {breaks} line breaks");
                // Equal counts of pairs, \n and \r rule out a lone character. A text with one
                // "\r\n" and one stray "\n" has 1 pair but 2 \n, and fails.
                Assert.Equal(breaks, text.Count(c => c == '\n'));
                Assert.Equal(breaks, text.Count(c => c == '\r'));
            }
            var first = table.lang["TextOnboarding0"];
            int at = first.IndexOf("\r\n", StringComparison.Ordinal);
            // The break takes two characters, so the upper bound demands text after it. In
            // "Hi\r\nyou" the break is at 2 and the length is 7, and 2 < 5 holds; "Hi\r\n" gives 2
            // < 2 and fails.
            Assert.True(at > 0 && at < first.Length - 2, $"{code}: the break follows the greeting");
            Assert.Contains("Rerodazuvev", first[..at]);
        }
    }

    [Theory]
    [MemberData(nameof(OtherCodes))]
    public void EveryOtherTableIsTranslatedAndLeavesTheOffersMinutesToTheGame(string code)
    {
        var table = I18N.langs[code].lang;
        // Indexing English by the row's key relies on the tables sharing the same keys. Some words
        // are spelled alike in two languages, so fewer than 20 equal texts are tolerated.
        int same = table.Count(row => row.Value == English[row.Key]);
        Assert.True(same < 20, $"{code} repeats {same} English texts");
        // The minutes are filled in by the game, so a translation must keep {0} exactly once; the
        // 150 of the bonus is written out in the text.
        Assert.Equal(1, CountOf(table["TextFor3Minutes"], "{0}"));
        Assert.Contains("150", table["TextClaim150bonus"]);
        Assert.NotEqual("Artic", table["TextArctic"]);
    }

    [Fact]
    public void EveryLetterOfEveryTextIsInTheFontsLoadedRanges()
    {
        // Each text carries a label saying where it came from, so a failure names the language and
        // the row or label.
        var texts = I18N.langs.SelectMany(t => t.Value.lang.Select(row => (Where: $"{t.Key} {row.Key}", Text: row.Value)))
            .Concat(Codes.SelectMany(code => GameTexts.EnglishTexts.Select(e => (Where: $"{code} own '{e}'", Text: GameTexts.For(code, e)))));
        foreach (var (where, text) in texts)
            foreach (var rune in text.Normalize(System.Text.NormalizationForm.FormC).EnumerateRunes())
            {
                if (rune.Value is '\r' or '\n') continue;
                Assert.True(FontRanges.Contains(rune.Value), $"{where}: U+{rune.Value:X4} is not in the font");
            }
    }

    [Fact]
    public void RomanianUsesCommaBelowAndFrenchPunctuationUsesNoBreakSpaces()
    {
        var romanian = string.Concat(I18N.langs["ro"].lang.Values);
        // These four letters carry a cedilla, while Romanian is written with a comma below. They
        // look nearly alike but are different code points.
        Assert.DoesNotContain(romanian, c => c is 'ş' or 'ţ' or 'Ş' or 'Ţ');
        Assert.Contains('ț', romanian);
        foreach (var text in I18N.langs["fr"].lang.Values)
            Assert.DoesNotMatch(@" [!?:]", text);
        Assert.Equal("Récupérer le bonus de 150\u00A0%", I18N.langs["fr"].lang["TextClaim150bonus"]);
    }

    [Fact]
    public void TheGamesOwnLabelsHaveEveryLanguageAndKeepTheirPlaceholders()
    {
        foreach (var english in GameTexts.EnglishTexts)
            foreach (var code in Codes.Skip(1))
            {
                var text = GameTexts.For(code, english);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{code} '{english}'");
                Assert.Equal(english.Contains("{0}"), text.Contains("{0}"));
            }
        Assert.Equal("BOOT", GameTexts.For("de", "BOAT"));
        Assert.Equal("BOAT", GameTexts.For("en", "BOAT"));
        // An unknown language or an unknown label gives back the label as it was passed in.
        Assert.Equal("BOAT", GameTexts.For("xx", "BOAT"));
        Assert.Equal("no such label", GameTexts.For("de", "no such label"));
    }

    private static int CountOf(string text, string part)
    {
        int n = 0;
        // Each search resumes after the last match, so matches do not overlap and part must not be
        // empty. For "a\r\nb\r\n" and "\r\n" the matches are at 1 and 4, the next search starts at
        // 6 and finds nothing, and the result is 2.
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}

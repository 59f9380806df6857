/*
 * Checks the goal sentences against what they depend on: the translation tables, where a text must
 * keep its English placeholders, and the font, which must hold the characters of a padlock's line.
 * The first test takes goal texts and scene titles through GameTexts language by language; the
 * second builds a line with BuyFirst and looks up its characters in FontRanges. Neither test
 * starts a game.
 */
using System.Text.RegularExpressions;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.Goals;

public class GoalTextsTests
{
    [Fact]
    public void EveryGoalTextHasEveryLanguageWithTheSamePlaceholdersAndFormats()
    {
        var texts = GoalTexts.All.Concat(GameCatalogue.Biomes.Where(b => b.HasScene).Select(b => b.Title));
        foreach (var english in texts)
        {
            Assert.True(GameTexts.Has(english), $"'{english}' has its translations");
            var holes = Placeholders(english);
            foreach (var code in I18N.langs.Keys)
            {
                var text = GameTexts.For(code, english);
                Assert.Equal(holes, Placeholders(text));
                // Throws when a translation has a broken brace or asks for a third argument; a {2}
                // would fail here even if the English had it too.
                _ = string.Format(text, "Camel", "Savanna");
            }
        }
    }

    [Fact]
    public void ThePadlocksArrowsAreLettersOfTheFont()
    {
        // Eight set bits ask for eight directions, hence eight arrows; with no bit set the line is
        // empty, without its opening words.
        var line = GoalTexts.BuyFirst(0xFF);
        Assert.Equal(8, line.Count(c => c is >= '\u2190' and <= '\u2199'));
        Assert.All(line.EnumerateRunes(), r => Assert.True(FontRanges.Contains(r.Value), $"U+{r.Value:X4}"));
        Assert.Equal(string.Empty, GoalTexts.BuyFirst(0));
    }

    /// <summary>
    /// Sorted, so a language may turn "{0} … {1}" into "{1} … {0}", while a lost or doubled
    /// placeholder still shows as a difference.
    /// </summary>
    private static string[] Placeholders(string text)
        => Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order().ToArray();
}

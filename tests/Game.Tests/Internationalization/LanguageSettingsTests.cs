/*
 * Checks which language the game shows and how a player's choice changes it. ZooPlay starts a
 * headless zoo with a given device language, an optional --lang value and, through its
 * preferences, an optional stored code. The tests then read I18N.gameLang and the texts in the
 * world. The settings are static and outlive a test, so Dispose puts them back after each one.
 * Reloading scene 0 within a test shows what survives a new scene.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Internationalization;

public class LanguageSettingsTests : GameTest, IDisposable
{
    public void Dispose()
    {
        // These values are static, so a language left by one test would otherwise decide what the
        // next one starts with.
        DeviceLanguage.Current = "";
        DeviceLanguage.Asked = "";
        StaticState.Reset(typeof(I18N));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]      // the device alone
    [InlineData("de_DE.UTF-8", "ru", null, "ru")]      // the stored choice beats the device
    [InlineData("de_DE.UTF-8", "ru", "fr", "fr")]      // --lang beats both
    [InlineData("de_DE.UTF-8", null, "pt-BR", "pt")]
    [InlineData("de_DE.UTF-8", "xx", null, "de")]      // a stored code without a table is passed over
    [InlineData("ja_JP.UTF-8", null, null, "en")]
    [InlineData("de_DE.UTF-8", "ru", "ja", "en")]      // an unsupported --lang shows English, not the choice
    public void TheLanguageAskedForAtStartBeatsTheStoredChoiceWhichBeatsTheDevice(string device, string? stored, string? asked, string expected)
    {
        var prefs = ZooPlay.TutorialDone();
        if (stored is not null)
        {
            // The choice is written to the store before the game exists, because the zoo has to
            // find it there while starting.
            var data = prefs.Load();
            data.Strings[I18N.LANGUAGE_PPREF] = stored;
            prefs.Save(data);
        }
        var warnings = new List<string>();
        // The sink is added before the zoo is built so that it also catches a warning from the
        // first load. It stays attached through the reload, which makes the count cover both
        // scenes.
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning && e.Message.Contains("has no table")) warnings.Add(e.Message); });
        var zoo = new ZooPlay(prefs, deviceLanguage: device, asked: asked);
        Assert.Equal(expected, I18N.gameLang);
        // An unsupported language is said once, however many scenes start.
        zoo.Host.Scenes.RequestLoad(0);
        zoo.Host.RunUntil(() => zoo.Game is { isReady: true }, 10, "the zoo to load again");
        // In these rows English is reached only by falling back, from ja_JP or from --lang ja, and
        // each gives one warning over two loads. The stored code "xx" falls through to German with
        // no warning, so it counts 0.
        Assert.Equal(expected == "en" ? 1 : 0, warnings.Count);
    }

    [Fact]
    public void TheLanguageRowListsEveryLanguageByItsOwnNameAndAChoiceChangesTheTextsAtOnceAndIsKept()
    {
        var zoo = new ZooPlay(ZooPlay.TutorialDone(), deviceLanguage: "en_GB.UTF-8", asked: "fr");
        var hud = zoo.Host.World.FindObjectOfType<Scripts.UI.LanguageSettings>(includeInactive: true)!;
        // First() throws when no such text exists. That matters for the Assert.All further down,
        // which passes on an empty sequence.
        var settingsTitle = TextsNamed(zoo, "TextSettings").First();
        Assert.Equal("Paramètres", settingsTitle.Value);

        zoo.Tap(zoo.Host.World.FindObjectOfType<Scripts.UI.UIManager>()!.buttonSetting!.GetComponent<Button>()!);
        Assert.Equal("Français", hud.currentName!.Value);
        zoo.Tap(hud.GetComponent<Button>()!);
        Assert.True(hud.picker!.ActiveInHierarchy);
        // The name prefix leaves out any other button the picker may hold.
        var names = hud.picker.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("Language_"))
            .Select(b => b.GetComponentInChildren<Text>()!.Value).ToList();
        Assert.Equal(I18N.langs.Count, names.Count);
        Assert.Contains("Deutsch", names);
        Assert.Contains("Русский", names);
        Assert.Contains("Tiếng Việt", names);
        // Both sides are sorted, so the two lists must hold the same codes but may keep them in
        // different orders.
        Assert.Equal(I18N.langs.Keys.Order(), LanguageNames.All.Select(l => l.Code).Order());

        zoo.Tap(hud.picker.GetComponentsInChildren<Button>().Single(b => b.Name == "Language_de"));
        Assert.False(hud.picker.ActiveSelf);
        Assert.Equal("de", I18N.gameLang);
        Assert.Equal("Deutsch", hud.currentName.Value);
        Assert.All(TextsNamed(zoo, "TextSettings"), t => Assert.Equal("Einstellungen", t.Value));
        Assert.Contains(zoo.Host.World.FindObjectsOfType<Text>(includeInactive: true), t => t.Value == "Sprache");
        // Reading through the backend shows that the choice reached the store, not just the
        // running game.
        Assert.Equal("de", zoo.Host.Backend.Load().Strings[I18N.LANGUAGE_PPREF]);

        // The next scene keeps the choice, though the game was started with --lang fr.
        zoo.Host.Scenes.RequestLoad(0);
        zoo.Host.RunUntil(() => zoo.Game is { isReady: true }, 10, "the zoo to load again");
        Assert.Equal("de", I18N.gameLang);
    }

    [Fact]
    public void TheTutorialsOpenBubbleSpeaksTheChosenLanguageAtOnce()
    {
        var zoo = new ZooPlay(deviceLanguage: "en_GB.UTF-8");
        var tutorial = zoo.Host.World.FindObjectOfType<Scripts.Onboarding.OnboardingManager>()!;
        zoo.Host.RunUntil(() => tutorial.panelMessageOnboarding!.ActiveInHierarchy, 5, "the tutorial's first bubble");
        // The string is kept now because the same Text object shows the Russian afterwards.
        string english = tutorial.onboardingBubbleMessage!.Value;

        zoo.Host.World.FindObjectOfType<Scripts.UI.LanguageSettings>(includeInactive: true)!.Choose("ru");
        string russian = tutorial.onboardingBubbleMessage.Value;
        Assert.NotEqual(english, russian);
        // Looking among the Russian table's values proves a real translation without tying the
        // test to one onboarding key.
        Assert.Contains(russian, I18N.langs["ru"].lang.Values);
    }

    private static IEnumerable<Text> TextsNamed(ZooPlay zoo, string name)
        => zoo.Host.World.FindObjectsOfType<Text>(includeInactive: true).Where(t => t.GameObject.Name == name);
}

/*
 * Tests how translated texts reach the objects of a scene. The first test builds a few texts in an
 * empty host and calls I18N.TranslateAllText itself; the others start a whole zoo and read what
 * its panels show after loading. Texts are looked up by object name with inactive ones included,
 * since most panels are closed. The language is static state, so Dispose resets it after each
 * test.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Internationalization;

public class TranslateAllTextTests : GameTest, IDisposable
{
    public void Dispose()
    {
        // Both hold static state, which would carry the German or French of one test into the
        // next.
        DeviceLanguage.Current = "";
        StaticState.Reset(typeof(I18N));
    }

    [Fact]
    public void KeyNamedTextsEvenInactiveOnesTakeTheTableTextOwnLabelsTheirTranslationAndOthersKeepTheirs()
    {
        var host = HeadlessHost.Empty();
        var panel = new GameObject("PanelTravel");
        // The four texts stand for four cases: the object's name is a table key, the value is one
        // of the game's own labels, neither applies, and a name that looks like a key but is in no
        // table.
        var locked = TextIn(panel, "TextLocked", "Locked");
        var title = TextIn(panel, "Title", "BOAT");
        var plain = TextIn(panel, "Plain", "Hello");
        var notAKey = TextIn(panel, "TextNotInAnyTable", "Stay");
        // The parent is switched off before translating, so the texts are reached only if the pass
        // includes inactive objects.
        panel.SetActive(false);

        host.DeviceLanguage = "de_AT.UTF-8";
        I18N.TranslateAllText();
        // "Gesperrt" comes from the name TextLocked and "BOOT" from the value BOAT, while the last
        // two keep their text. de_AT shows that the region does not matter.
        Assert.Equal(["Gesperrt", "BOOT", "Hello", "Stay"], new[] { locked, title, plain, notAKey }.Select(t => t.Value));

        // A second pass in another language starts from the scene's English, not from the German.
        host.DeviceLanguage = "fr";
        I18N.TranslateAllText();
        Assert.Equal(["Verouillé", "BATEAU", "Hello", "Stay"], new[] { locked, title, plain, notAKey }.Select(t => t.Value));
    }

    [Fact]
    public void TheGermanZooShowsItsPanelsInGermanAndAChangedDeviceLanguageTakesEffectAtTheNextLoad()
    {
        var zoo = new ZooPlay(deviceLanguage: "de_DE.UTF-8");
        Assert.Equal("de", I18N.gameLang);
        Assert.Equal("Einstellungen", TextNamed(zoo, "TextSettings"));
        Assert.Equal("Vibration", TextNamed(zoo, "TextVibration"));
        // The settings panel's and the data-use question's.
        Assert.All(AllTexts(zoo).Where(t => t.GameObject.Name == "TextPrivacy"), t => Assert.Equal("Datenschutzerklärung", t.Value));
        Assert.Equal("Auffüllen", TextNamed(zoo, "TextFill"));
        Assert.Equal("Anzahl der Besucher", TextNamed(zoo, "TextNumber"));
        Assert.Contains(AllTexts(zoo), t => t.Value == "TIER HINZUFÜGEN");
        // The name is rendered through the enclosure panel, so this checks the text made at run
        // time and not one placed in the scene.
        Assert.Equal("Elefant", AnimalNameShownFor(zoo, ResourceType.ELEPHANT));
        // The speed offer's numbers come from the bonus itself, in every language.
        Assert.Equal(("Für 5 Minuten", "x1.35"), (TextNamed(zoo, "TextFor3Minutes"), TextNamed(zoo, "SpeedFactor")));
        // A single English label left on any object, open or closed, fails here.
        Assert.DoesNotContain(AllTexts(zoo), t => t.Value is "ADD ANIMAL" or "BOAT" or "UPGRADE" or "Per visitor" or "ON" or "Sound");

        // Setting the device language is followed by a reload, and the French texts are checked
        // only after it.
        zoo.Host.DeviceLanguage = "fr_FR.UTF-8";
        zoo.Host.Scenes.RequestLoad(0);
        zoo.Host.Step(2);
        zoo.Host.RunUntil(() => zoo.Game is { isReady: true }, 10, "the zoo to load again");
        Assert.Equal("fr", I18N.gameLang);
        Assert.Equal("Paramètres", TextNamed(zoo, "TextSettings"));
        Assert.Equal("Pendant 5 minutes", TextNamed(zoo, "TextFor3Minutes"));
    }

    [Fact]
    public void AnEnglishDeviceKeepsTheGamesEnglish()
    {
        var zoo = new ZooPlay(deviceLanguage: "en_US.UTF-8");
        Assert.Equal("Settings", TextNamed(zoo, "TextSettings"));
        Assert.Equal("Polar Bear", AnimalNameShownFor(zoo, ResourceType.POLARBEAR));
        Assert.Equal(("For 5 minutes", "x1.35"), (TextNamed(zoo, "TextFor3Minutes"), TextNamed(zoo, "SpeedFactor")));
        Assert.Contains(AllTexts(zoo), t => t.Value == "ADD ANIMAL");
    }

    private static Text TextIn(GameObject parent, string name, string value)
    {
        var text = new GameObject(name, parent.Transform).AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>The name the enclosure panel shows for an enclosure of <paramref name="kind"/>.</summary>
    private static string AnimalNameShownFor(ZooPlay zoo, ResourceType kind)
    {
        // An existing enclosure is borrowed and given the wanted type just for the render, then
        // gets its own type back so that the zoo is left as it was. The zeros and null serve
        // because only the name is read.
        var enclosure = zoo.Enclosures.First();
        var shown = enclosure.animalType;
        enclosure.animalType = kind;
        zoo.EnclosurePanel.InitRender(enclosure, 0, 0, 0, 0, 0, 0, 0, 0, null);
        enclosure.animalType = shown;
        return zoo.EnclosurePanel.animalNameText!.Value;
    }

    private static IEnumerable<Text> AllTexts(ZooPlay zoo) => zoo.Host.World.FindObjectsOfType<Text>(includeInactive: true);

    /// <summary>The text every object called <paramref name="name"/> shows (the settings' title and the pause menu's button share one).</summary>
    private static string TextNamed(ZooPlay zoo, string name)
        => Assert.Single(AllTexts(zoo).Where(t => t.GameObject.Name == name).Select(t => t.Value).Distinct());
}

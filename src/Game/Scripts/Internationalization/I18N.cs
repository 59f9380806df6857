using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>
/// The player's language and the string table. At every scene start the language is, in this order, the one
/// asked for at start-up (<see cref="DeviceLanguage.Asked"/>), the one the player chose in the settings (stored
/// under <see cref="LANGUAGE_PPREF"/>), or the device's; scene texts named after a key show that key's text,
/// and the game's own labels come from <see cref="GameTexts"/>.
/// </summary>
public static class I18N
{
    public const string defaultLang = "en";
    public const string noTranslationText = "Translation missing for ";
    /// <summary>The language the player chose in the settings: a table's code.</summary>
    public const string LANGUAGE_PPREF = Saves.SavedKeys.Language;

    /// <summary>The code of the language in use; empty until the first choice.</summary>
    [ResetPerRun("")]
    public static string gameLang { get; private set; } = string.Empty;

    public static readonly IReadOnlyDictionary<string, Lang> langs = BuildTables();

    [ResetPerRun]
    private static readonly HashSet<string> reportedMissingKeys = new(StringComparer.Ordinal);
    [ProcessWide("a cache of texts; the same key always makes the same text")]
    private static readonly Dictionary<string, string> missingTexts = new(StringComparer.Ordinal);
    [ProcessWide("kept by text; a text that has gone takes its entry with it")]
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, string> sceneTexts = new();
    [ResetPerRun]
    private static string? lastAskedLanguage;

    private static Dictionary<string, Lang> BuildTables() => new(StringComparer.Ordinal)
    {
        ["en"] = new English(),
        ["fr"] = new French(),
        ["bg"] = new Bulgarian(),
        ["cs"] = new Czech(),
        ["da"] = new Danish(),
        ["nl"] = new Dutch(),
        ["et"] = new Estonian(),
        ["de"] = new German(),
        ["is"] = new Icelandic(),
        ["id"] = new Indonesian(),
        ["it"] = new Italian(),
        ["lv"] = new Latvian(),
        ["lt"] = new Lithuanian(),
        ["pl"] = new Polish(),
        ["pt"] = new Portuguese(),
        ["ro"] = new Romanian(),
        ["ru"] = new Russian(),
        ["sk"] = new Slovak(),
        ["es"] = new Spanish(),
        ["sv"] = new Swedish(),
        ["tr"] = new Turkish(),
        ["vi"] = new Vietnamese(),
        ["hu"] = new Hungarian(),
    };

    /// <summary>The table in use: English until a language has been chosen.</summary>
    private static Lang Current => langs.TryGetValue(gameLang, out var table) ? table : langs[defaultLang];

    /// <summary>The text of <paramref name="key"/> in the language in use, or "Translation missing for " and the key.</summary>
    public static string Get(string key)
    {
        if (key is not null && Current.lang.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text)) return text;
        return MissingText(key ?? string.Empty);
    }

    /// <summary>Whether the tables have a text under <paramref name="key"/>.</summary>
    public static bool HasKey(string? key) => key is not null && langs[defaultLang].lang.ContainsKey(key);

    public static void SetLang(string? lang) => gameLang = lang is not null && langs.ContainsKey(lang) ? lang : defaultLang;

    /// <summary>
    /// Chooses the table: the language asked for at start-up, else the player's stored choice, else the device
    /// language. A language without a table shows English, with one warning each time the language asked for
    /// changes. True once a language is in use.
    /// </summary>
    public static bool CheckAndSetUserLanguage()
    {
        string wanted = WantedLanguage();
        string code = LanguageCodeFor(wanted);
        if (wanted != lastAskedLanguage)
        {
            lastAskedLanguage = wanted;
            if (code == defaultLang && wanted.Length > 0 && PrimaryCode(wanted) != defaultLang)
                Log.Warning($"Language '{LogText.Value(wanted)}' has no table; showing English");
        }
        SetLang(code);
        return gameLang.Length > 0;
    }

    /// <summary>The start-up option's language, else the stored choice (when a table has it), else the device's.</summary>
    private static string WantedLanguage()
    {
        if (DeviceLanguage.Asked.Length > 0) return DeviceLanguage.Asked;
        string chosen = !PlayerPrefs.HasStore ? string.Empty : PlayerPrefs.GetString(LANGUAGE_PPREF, string.Empty);
        return langs.ContainsKey(chosen) ? chosen : DeviceLanguage.Current;
    }

    /// <summary>
    /// The player chose <paramref name="code"/> in the settings: it is stored, beats the device language from now
    /// on (and the start-up option for the rest of this run), and every text of the scene changes to it at once.
    /// An unknown code changes nothing.
    /// </summary>
    public static bool ChooseLanguage(string code)
    {
        if (!langs.ContainsKey(code)) return false;
        PlayerPrefs.SetString(LANGUAGE_PPREF, code);
        PlayerPrefs.Save();
        DeviceLanguage.Asked = string.Empty;
        TranslateAllText();
        return true;
    }

    /// <summary>
    /// The table's code for a device language such as "de_DE.UTF-8", "pt-BR" or "C": its language part,
    /// lower case, when a table has it; "en" for everything else.
    /// </summary>
    public static string LanguageCodeFor(string? deviceLanguage)
    {
        string code = PrimaryCode(deviceLanguage);
        return langs.ContainsKey(code) ? code : defaultLang;
    }

    /// <summary>The code a table is registered under, or null.</summary>
    public static string? ConvertLangToString(Lang? lang)
    {
        if (lang is null) return null;
        foreach (var (code, table) in langs)
            if (ReferenceEquals(table, lang) || table.GetType() == lang.GetType()) return code;
        return null;
    }

    /// <summary>
    /// Chooses the language, then puts every text of the scene into it, inactive ones included: a text
    /// object named after a key shows that key's text; any other shows the game's own translation of its
    /// scene text, or keeps it.
    /// </summary>
    public static void TranslateAllText()
    {
        CheckAndSetUserLanguage();
        var world = World.Current;
        if (world is null) return;
        var texts = new List<Text>();
        foreach (var root in world.Roots.ToArray())
        {
            texts.Clear();
            root.GameObject.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var text in texts) TranslateText(text);
        }
    }

    /// <summary>One scene text in the language in use.</summary>
    public static void TranslateText(Text text)
    {
        string name = text.GameObject.Name;
        if (Current.lang.ContainsKey(name))
        {
            text.Value = text.GameObject.GetComponent<TextArguments>() is { } arguments ? arguments.Fill(Get(name)) : Get(name);
            return;
        }
        // The scene text as built, so a second pass in another language starts from the English again.
        string source = sceneTexts.GetValue(text, t => t.Value);
        if (GameTexts.Has(source)) text.Value = GameTexts.For(gameLang, source);
    }

    /// <summary>One of the game's own English labels ("BOAT", "Max") in the language in use; other texts unchanged.</summary>
    public static string Translate(string english) => GameTexts.For(gameLang, english);

    private static string PrimaryCode(string? deviceLanguage)
    {
        if (string.IsNullOrWhiteSpace(deviceLanguage)) return string.Empty;
        var span = deviceLanguage.AsSpan().Trim();
        int end = span.IndexOfAny('.', '@');
        if (end >= 0) span = span[..end];
        end = span.IndexOfAny('_', '-');
        if (end >= 0) span = span[..end];
        return span.ToString().ToLowerInvariant();
    }

    private static string MissingText(string key)
    {
        if (reportedMissingKeys.Add(key)) Log.Warning($"{noTranslationText}{key} in '{Current.GetType().Name}'.");
        if (!missingTexts.TryGetValue(key, out var text)) missingTexts[key] = text = noTranslationText + key;
        return text;
    }
}

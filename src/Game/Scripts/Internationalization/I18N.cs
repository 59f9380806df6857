using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>
/// The player's language and the string table. The language follows the device at every scene start;
/// scene texts named after a key show that key's text, and the game's own labels come from
/// <see cref="GameTexts"/>. Nothing is stored.
/// </summary>
public static class I18N
{
    public const string defaultLang = "en";
    public const string noTranslationText = "Translation missing for ";

    /// <summary>The code of the language in use; empty until the first choice.</summary>
    public static string gameLang { get; private set; } = string.Empty;

    public static readonly IReadOnlyDictionary<string, Lang> langs = BuildTables();

    private static readonly HashSet<string> reportedMissingKeys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> missingTexts = new(StringComparer.Ordinal);
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, string> sceneTexts = new();
    private static string? lastDeviceLanguage;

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

    /// <summary>Chooses the table from the device language; true once a language is in use.</summary>
    public static bool CheckAndSetUserLanguage()
    {
        string device = DeviceLanguage.Current;
        string code = LanguageCodeFor(device);
        if (device != lastDeviceLanguage)
        {
            lastDeviceLanguage = device;
            if (code == defaultLang && device.Length > 0 && PrimaryCode(device) != defaultLang)
                Log.Warning($"Language '{LogText.Value(device)}' has no table; showing English");
        }
        SetLang(code);
        return gameLang.Length > 0;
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
            text.Value = Get(name);
            return;
        }
        // The scene text as built, so a second pass in another language starts from the English again.
        string source = sceneTexts.GetValue(text, t => t.Value);
        if (GameTexts.Has(source)) text.Value = GameTexts.For(gameLang, source);
    }

    /// <summary>One of the game's own English labels ("BOAT", "Max") in the language in use; other texts unchanged.</summary>
    public static string Translate(string english) => GameTexts.For(gameLang, english);

    /// <summary>Back to a run's start: no language chosen, no line written yet.</summary>
    internal static void ResetProcessState()
    {
        gameLang = string.Empty;
        lastDeviceLanguage = null;
        reportedMissingKeys.Clear();
    }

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

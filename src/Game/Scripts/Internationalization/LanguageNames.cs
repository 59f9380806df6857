namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>Every language of <see cref="I18N.langs"/> by its own name, in the order a player reads the list.</summary>
public static class LanguageNames
{
    public static readonly IReadOnlyList<(string Code, string Name)> All =
    [
        ("id", "Bahasa Indonesia"),
        ("bg", "Български"),
        ("cs", "Čeština"),
        ("da", "Dansk"),
        ("de", "Deutsch"),
        ("et", "Eesti"),
        ("en", "English"),
        ("es", "Español"),
        ("fr", "Français"),
        ("is", "Íslenska"),
        ("it", "Italiano"),
        ("lv", "Latviešu"),
        ("lt", "Lietuvių"),
        ("hu", "Magyar"),
        ("nl", "Nederlands"),
        ("pl", "Polski"),
        ("pt", "Português"),
        ("ro", "Română"),
        ("ru", "Русский"),
        ("sk", "Slovenčina"),
        ("sv", "Svenska"),
        ("vi", "Tiếng Việt"),
        ("tr", "Türkçe"),
    ];

    /// <summary>The own name of the language <paramref name="code"/>; English's for a code without a table.</summary>
    public static string Of(string code)
    {
        foreach (var (c, name) in All)
            if (c == code) return name;
        return "English";
    }
}

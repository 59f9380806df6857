namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Translated overlay texts by key ("TextElephant"). The string table installs <see cref="Lookup"/>; until
/// then, and for keys it does not know, the caller's fallback is shown.
/// </summary>
public static class UITranslations
{
    public static Func<string, string?>? Lookup { get; set; }

    public static string Get(string key, string fallback)
    {
        var text = Lookup?.Invoke(key);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}

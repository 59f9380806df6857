using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Translated overlay texts by key ("TextElephant"), read from the string table; for keys it does not know
/// the caller's fallback is shown.
/// </summary>
public static class UITranslations
{
    [ProcessWide("where the HUD's texts are looked up; tests may put their own")]
    public static Func<string, string?>? Lookup { get; set; } = key => I18N.HasKey(key) ? I18N.Get(key) : null;

    public static string Get(string key, string fallback)
    {
        var text = Lookup?.Invoke(key);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// Turns an English text drawn by the engine itself (the house ads) into the player's language. The game
/// installs its string table here; until then the text is shown as given.
/// </summary>
public static class TextTranslation
{
    [ProcessWide("the game's translator, given once at set-up")]
    private static Func<string, string> translate = Unchanged;

    public static Func<string, string> Translate
    {
        get => translate;
        set => translate = value ?? Unchanged;
    }

    private static string Unchanged(string english) => english;
}

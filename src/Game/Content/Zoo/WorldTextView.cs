using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>Lets the game write a text hanging in the world (a price sign) like any other text.</summary>
public sealed class WorldTextView : Component, ITextView
{
    /// <summary>
    /// The longest text that fits its board at the sizes set on the world text; a longer one is drawn smaller
    /// in proportion, so "1070" stays on a board made for "130". 0 leaves the sizes alone.
    /// </summary>
    public int fitCharacters;

    private bool sizesKept;
    private float fontSize, minFontSize, maxFontSize;

    public string Text
    {
        get => GetComponent<WorldText>()?.Text ?? string.Empty;
        set
        {
            var text = GetComponent<WorldText>();
            if (text is null) return;
            text.Text = value;
            if (fitCharacters > 0) Fit(text, value.Length);
        }
    }

    private void Fit(WorldText text, int length)
    {
        if (!sizesKept)
        {
            fontSize = text.FontSize;
            minFontSize = text.MinFontSize;
            maxFontSize = text.MaxFontSize;
            sizesKept = true;
        }
        float scale = length > fitCharacters ? fitCharacters / (float)length : 1f;
        text.FontSize = fontSize * scale;
        text.MinFontSize = minFontSize * scale;
        text.MaxFontSize = maxFontSize * scale;
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>Lets the game write a text hanging in the world (a price sign) like any other text.</summary>
public sealed class WorldTextView : Component, ITextView
{
    public string Text
    {
        get => GetComponent<WorldText>()?.Text ?? string.Empty;
        set
        {
            var text = GetComponent<WorldText>();
            if (text is not null) text.Text = value;
        }
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>A UI text as the game's components write it.</summary>
public sealed class TextView : Component, ITextView
{
    public Text? target;

    public string Text
    {
        get => target.IsAlive() ? target.Value : string.Empty;
        set { if (target.IsAlive()) target.Value = value; }
    }
}

using System.Numerics;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>A button on the screen as the player sees it: its label, its picture, where it is and whether it looks pressable.</summary>
public readonly record struct SeenButton(string Label, string Picture, UIRect Rect, bool Enabled, string ObjectName)
{
    /// <summary>The middle of the button in pointer coordinates (origin bottom-left).</summary>
    public Vector2 Centre => Rect.Center;

    public override string ToString() => $"[{(Label.Length > 0 ? Label : Picture.Length > 0 ? Picture : ObjectName)}{(Enabled ? "" : " (off)")}]";
}

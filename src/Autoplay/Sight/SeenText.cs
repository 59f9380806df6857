using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>A text drawn on the screen this frame, with its box turned into pointer coordinates (origin bottom-left).</summary>
public readonly record struct SeenText(string Value, ScreenRect DrawnBox)
{
    public Vector2 Centre => new(DrawnBox.X + DrawnBox.Width / 2f, Engine.Core.Screen.Height - (DrawnBox.Y + DrawnBox.Height / 2f));
}

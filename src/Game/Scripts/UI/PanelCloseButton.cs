using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>Marks a panel's close button, the one Escape presses when its panel is in front.</summary>
public sealed class PanelCloseButton : Component
{
}

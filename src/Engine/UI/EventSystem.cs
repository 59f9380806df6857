using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;

namespace Rerodazuvev.Engine.UI;

/// <summary>Questions the game asks the running world's UI about the pointer.</summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a raycast target of a screen-space canvas.</summary>
    public static bool IsPointerOverUI() => UISystem.Current?.IsPointerOverUI() ?? false;

    /// <summary>The same as <see cref="IsPointerOverUI"/>, under the name the game's components use.</summary>
    public static bool IsPointerOverGameObject() => IsPointerOverUI();

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public static GameObject? PointerTarget() => UISystem.Current?.RaycastTop(GameInput.PointerPosition);
}

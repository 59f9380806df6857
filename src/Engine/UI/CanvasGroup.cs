using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its opacity (multiplied down through nested groups), whether its buttons can be
/// used, and whether its elements stop the pointer at all. A group that is not interactable still stops the
/// pointer (the UI counts as under it) but nothing inside it receives pointer events.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    /// <summary>Groups above this one do not apply to its subtree.</summary>
    public bool IgnoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Whether every enabled group from <paramref name="t"/> upwards allows interaction.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var node = t; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// Makes every screen canvas of the scene ignore taps for a while (the HUD during the touch feeder's mini-game,
/// so no panel or scene change frees the keeper under the flying camera), then puts each back as it was.
/// </summary>
public sealed class ScreenUiLock
{
    private readonly List<(CanvasGroup Group, bool WasInteractable)> locked = new();

    public bool IsLocked => locked.Count > 0;

    public void Lock()
    {
        if (IsLocked) return;
        foreach (var canvas in Component.FindObjectsByType<Canvas>())
        {
            if (!canvas.IsRoot || canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            var group = canvas.GameObject.GetComponent<CanvasGroup>() ?? canvas.GameObject.AddComponent<CanvasGroup>();
            locked.Add((group, group.Interactable));
            group.Interactable = false;
        }
    }

    public void Unlock()
    {
        foreach (var (group, wasInteractable) in locked)
            if (group.IsAlive()) group.Interactable = wasInteractable;
        locked.Clear();
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.UI;

/// <summary>
/// A clickable element: <see cref="OnClick"/> runs when the pointer goes down and up on it. A button that is not
/// <see cref="Interactable"/> (or sits in a canvas group that is not) ignores clicks and shows its disabled tint.
/// The tint of the current state (normal, hover, pressed, disabled) is multiplied into <see cref="TargetGraphic"/>,
/// by default the image on the same object. Listeners belong to the running game: a template copy starts without.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    private Graphic? targetGraphic;

    public bool Interactable = true;
    public ColorBlock Colors = ColorBlock.Default;
    public readonly UIEvent OnClick = new();

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        _ = RectTransform;
        TargetGraphic = targetGraphic.IsAlive() ? targetGraphic : GetComponent<Image>();
        UISystem.For(GameObject.World);
    }

    /// <summary>Clickable: interactable itself and inside no canvas group that turns interaction off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            var ui = GameObject.World.GetSystem<UISystem>();
            if (ui is null) return SelectionState.Normal;
            if (ui.IsPressing(GameObject)) return SelectionState.Pressed;
            return ui.IsHovering(GameObject) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public Color CurrentTint => Colors.For(State);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}

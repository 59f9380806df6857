using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>
/// A press-and-hold element: true while a pointer is down on it. <see cref="OnPressed"/> and
/// <see cref="OnReleased"/> follow the processed value, so an invert stage swaps them and a delay stage delays them.
/// </summary>
public sealed class Button : InputElement<bool>, IPointerDownHandler, IPointerUpHandler
{
    public readonly UIEvent OnPressed = new();
    public readonly UIEvent OnReleased = new();

    public override bool CurrentRawValue { get; set; }

    protected override void Awake()
    {
        base.Awake();
        OnInputChanged.AddListener((old, _) =>
        {
            if (old) OnReleased.Invoke();
            else OnPressed.Invoke();
        });
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        CurrentRawValue = true;
        UpdateInput(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        CurrentRawValue = false;
        UpdateInput(false);
    }
}

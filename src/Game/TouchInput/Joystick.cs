using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>
/// A stick on its own rectangle: the pointer that presses it owns it until it lets go (a second finger cannot
/// steal it), and its offset from the background's centre, up to <see cref="maxKnobDistance"/>, is the raw value in
/// the unit disc. The knob shows the output of the chain's stage named by <see cref="valueFetchStageGuid"/>, or
/// the raw value.
/// </summary>
public sealed class Joystick : GenericJoystick<Vector3>, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const string FOREIGN_STAGE_ERROR = "Can't set fetch stage that doesn't belong to this joystick";
    private const int NoPointer = -1;

    public readonly UIEvent OnInputStarted = new();
    public readonly UIEvent OnInputEnded = new();

    public string valueFetchStageGuid = "";
    public bool moveToTouchPosition = true;
    public bool resetInputOnPointerUp = true;
    public float maxKnobDistance = 150f;
    public RectTransform? knob;
    public RectTransform? back;
    public int pointerIdDraggingJoystick = NoPointer;

    private bool badRadiusLogged;

    public override Vector3 CurrentRawValue { get; set; }

    public RectTransform? Knob { get => knob; set => knob = value; }
    public RectTransform? Back { get => back; set => back = value; }

    public BaseInputProcessor? ValueFetchStage
    {
        get => GetProcessorWithGuid(valueFetchStageGuid);
        set
        {
            if (value is null) valueFetchStageGuid = "";
            else if (processors.Contains(value) && value.GameObject == GameObject) valueFetchStageGuid = value.guid;
            else Log.Error(FOREIGN_STAGE_ERROR);
        }
    }

    public BaseInputProcessor? GetProcessorWithGuid(string id)
    {
        foreach (var processor in processors)
            if (processor.IsAlive() && processor.guid == id) return processor;
        return null;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (pointerIdDraggingJoystick != NoPointer) return;
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect is null || !rect.ScreenPointToLocal(eventData.Position, out var local)) return;
        if (moveToTouchPosition && back.IsAlive()) back.AnchoredPosition = local;
        pointerIdDraggingJoystick = eventData.PointerId;
        UpdatePosition(eventData);
        OnInputStarted.Invoke();
    }

    public void OnDrag(PointerEventData eventData) => UpdatePosition(eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != pointerIdDraggingJoystick) return;
        Release();
    }

    // A stick switched off under the finger lets go, or it would stay owned by a pointer it never hears again.
    protected override void OnDisable()
    {
        if (pointerIdDraggingJoystick != NoPointer) Release();
    }

    private void Release()
    {
        pointerIdDraggingJoystick = NoPointer;
        if (resetInputOnPointerUp) CurrentRawValue = Vector3.Zero;
        OnInputEnded.Invoke();
    }

    private void UpdatePosition(PointerEventData eventData)
    {
        if (!knob.IsAlive() || eventData.PointerId != pointerIdDraggingJoystick) return;
        var frame = knob.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (frame is null || !frame.ScreenPointToLocal(eventData.Position, out var p)) return;
        if (maxKnobDistance <= 0f)
        {
            if (!badRadiusLogged) Log.Warning($"Joystick '{Name}' has a knob radius of {maxKnobDistance}; it reads zero.");
            badRadiusLogged = true;
            CurrentRawValue = Vector3.Zero;
            return;
        }
        if (p.LengthSquared() > maxKnobDistance * maxKnobDistance) p = Vector2.Normalize(p) * maxKnobDistance;
        CurrentRawValue = new Vector3(p.X / maxKnobDistance, p.Y / maxKnobDistance, 0f);
    }

    protected override void Update()
    {
        base.Update();
        if (!knob.IsAlive()) return;
        var v = GetProcessorWithGuid(valueFetchStageGuid) is IInputProcessor<Vector3> stage ? stage.CurrentOutput : CurrentRawValue;
        knob.AnchoredPosition = new Vector2(v.X * maxKnobDistance, v.Y * maxKnobDistance);
    }
}

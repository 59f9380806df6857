namespace Rerodazuvev.Engine.UI;

/// <summary>Every frame the pointer moves while this element is being dragged. Sent by the UI event system before the frame's Updates.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

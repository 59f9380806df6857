namespace Rerodazuvev.Engine.UI;

/// <summary>The pointer dragging this element went up. Sent by the UI event system before the frame's Updates.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

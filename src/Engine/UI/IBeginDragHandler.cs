namespace Rerodazuvev.Engine.UI;

/// <summary>The pointer pressed on this element moved further than the drag threshold. Sent by the UI event system before the frame's Updates.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

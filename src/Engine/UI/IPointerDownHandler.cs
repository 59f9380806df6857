namespace Rerodazuvev.Engine.UI;

/// <summary>The pointer went down on this element (or a child that does not handle it). Sent by the UI event system before the frame's Updates.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

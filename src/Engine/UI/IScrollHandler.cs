namespace Rerodazuvev.Engine.UI;

/// <summary>The mouse wheel turned over this element. Sent by the UI event system before the frame's Updates.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

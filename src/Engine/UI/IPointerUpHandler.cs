namespace Rerodazuvev.Engine.UI;

/// <summary>The pointer that went down on this element went up (wherever it is now). Sent by the UI event system before the frame's Updates.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

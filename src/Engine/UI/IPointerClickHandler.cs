namespace Rerodazuvev.Engine.UI;

/// <summary>The pointer went down and up on this element without a drag taken by another element. Sent by the UI event system before the frame's Updates.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.UI;

/// <summary>What a pointer handler is told. Positions are window pixels, origin bottom-left, y up.</summary>
public sealed class PointerEventData
{
    internal PointerEventData()
    {
    }

    /// <summary>An event of one pointer at <paramref name="position"/>, as a second finger or a test sends it.</summary>
    public PointerEventData(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = position;
        PressPosition = position;
    }

    /// <summary>The pointer's identifier: 0 for the mouse or the first finger.</summary>
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Mouse wheel movement this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The element that took the press (the down or click handler), until the pointer goes up.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The element being dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }
}

using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>An invisible touch area: it draws nothing but takes pointer hits, so any rectangle can be a control.</summary>
public sealed class RaycastZone : Graphic
{
    protected override void Emit(DrawList2D list, in UIPaint paint)
    {
    }
}

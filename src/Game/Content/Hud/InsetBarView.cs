using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// A progress bar placed by the inset of its right edge from the end of its track, in layout units: an inset
/// of <see cref="trackLength"/> is an empty bar, 0 a full one.
/// </summary>
public sealed class InsetBarView : Component, IProgressBarView
{
    public Image? fill;
    public float trackLength = 560f;

    public void SetRightEdgeInset(float layoutUnits)
    {
        if (!fill.IsAlive() || trackLength <= 0f) return;
        fill.FillAmount = Math.Clamp(1f - layoutUnits / trackLength, 0f, 1f);
    }
}

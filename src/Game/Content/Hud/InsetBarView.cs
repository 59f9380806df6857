using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>
/// A progress bar placed by the inset of its right edge from the end of its track, in layout units: an inset
/// of <see cref="emptyInset"/> shows an empty bar, <see cref="fullInset"/> a full one.
/// </summary>
public sealed class InsetBarView : Component, IProgressBarView
{
    [Required] public Image fill = null!;
    public float emptyInset = 560f;
    public float fullInset;

    public void SetRightEdgeInset(float layoutUnits)
    {
        float span = emptyInset - fullInset;
        if (span <= 0f) return;
        fill.FillAmount = Math.Clamp((emptyInset - layoutUnits) / span, 0f, 1f);
    }
}

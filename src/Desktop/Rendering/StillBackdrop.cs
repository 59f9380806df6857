namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Decides when a picture that holds still (what lies under a panel's dimmer, or a whole frame) is kept and shown
/// again instead of drawn: once the same picture was asked for on consecutive frames it is kept, and then copied
/// until anything in it changes (its signature: the HUD's commands, the world texts, the camera, the window's size
/// or scale). The scene's own movement behind a panel is not part of that: it holds still while the panel is open.
/// A picture that changes every frame (a dimmer fading in) is drawn live at no extra cost; one kept and changed
/// before it was ever shown again makes the next keep wait twice as long (up to <see cref="LongestWait"/> frames),
/// so a picture that changes every other frame costs next to nothing either.
/// </summary>
public sealed class StillBackdrop
{
    public enum Step { DrawLive, Keep, ShowKept }

    public const int LongestWait = 32;

    private int lastSignature;
    private bool seenLast;
    private int steadyFrames;
    private int wait = 1;
    private int keptSignature;
    private bool kept;
    private bool keptShown;

    /// <param name="signature">What the picture is made of this frame.</param>
    public Step Decide(int signature)
    {
        if (kept && keptSignature == signature)
        {
            keptShown = true;
            wait = 1;
            return Step.ShowKept;
        }
        if (kept && !keptShown) wait = Math.Min(wait * 2, LongestWait);
        kept = false;
        steadyFrames = seenLast && lastSignature == signature ? steadyFrames + 1 : 0;
        lastSignature = signature;
        seenLast = true;
        return steadyFrames >= wait ? Step.Keep : Step.DrawLive;
    }

    /// <summary>The picture of <paramref name="signature"/> was kept.</summary>
    public void Kept(int signature)
    {
        keptSignature = signature;
        kept = true;
        keptShown = false;
    }

    /// <summary>Nothing to keep this frame (no dimmer): the next one starts afresh.</summary>
    public void Forget()
    {
        kept = false;
        seenLast = false;
        steadyFrames = 0;
        wait = 1;
    }
}

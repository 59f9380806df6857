namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Decides when the picture under a panel's dimmer (the scene, its world texts, the HUD and the dimmer itself)
/// is kept and shown again instead of drawn: once the same picture was asked for two frames running it is drawn
/// into a kept picture, which is then copied until anything under the dimmer changes (the HUD's commands, the
/// world texts, the camera, the window's size or scale). The scene's own movement behind a panel is not part of
/// that: it holds still while the panel is open. A dimmer that changes every frame (fading in) is drawn live,
/// so it costs nothing extra.
/// </summary>
public sealed class StillBackdrop
{
    public enum Step { DrawLive, Keep, ShowKept }

    private int lastSignature;
    private bool seenLast;
    private int keptSignature;
    private bool kept;

    /// <param name="signature">What the picture under the dimmer is made of this frame.</param>
    public Step Decide(int signature)
    {
        if (kept && keptSignature == signature) return Step.ShowKept;
        kept = false;
        bool steady = seenLast && lastSignature == signature;
        lastSignature = signature;
        seenLast = true;
        return steady ? Step.Keep : Step.DrawLive;
    }

    /// <summary>The picture of <paramref name="signature"/> was drawn into the kept picture.</summary>
    public void Kept(int signature)
    {
        keptSignature = signature;
        kept = true;
    }

    /// <summary>No dimmer this frame: the next one starts afresh.</summary>
    public void Forget()
    {
        kept = false;
        seenLast = false;
    }
}

namespace Rerodazuvev.Desktop.Input;

/// <summary>
/// Which keys each frame shows held, from what the window says between two frames: the keys down now and those
/// pressed since the last frame (a tap shorter than a frame is only in the window's queue). A key shown held last
/// frame and pressed again since (released and pressed between two polls, as quick taps during a long frame are)
/// shows its release now and the new press in the next frame, so no press is lost.
/// </summary>
public sealed class KeyFrames(int keyCount)
{
    private readonly bool[] shown = new bool[keyCount];
    private readonly bool[] waiting = new bool[keyCount];

    /// <summary>Whether key <paramref name="key"/> shows held this frame; call once a frame for every key.</summary>
    public bool Next(int key, bool down, bool pressedSinceLastFrame)
    {
        bool held;
        if (waiting[key])
        {
            waiting[key] = false;
            held = true;
        }
        else if (pressedSinceLastFrame && shown[key])
        {
            waiting[key] = true;
            held = false;
        }
        else held = down || pressedSinceLastFrame;
        shown[key] = held;
        return held;
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Input;

namespace Rerodazuvev.Autoplay.Hands;

/// <summary>
/// What the autoplayer's hands do in the coming frame: where the pointer is (window pixels, origin bottom-left,
/// as the game's input reads it), whether it is held, whether it went down since the last frame, and the keys
/// held. The host that runs the frame copies this into the game's input, exactly as it copies a mouse.
/// </summary>
public sealed class PlayerHands
{
    private readonly HashSet<Key> keys = new();

    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down since the last frame (a press that may already be released: a quick tap).</summary>
    public bool PointerPressed { get; private set; }

    public bool IsKeyHeld(Key key) => keys.Contains(key);

    public void Press(Vector2 at)
    {
        Pointer = at;
        if (!PointerHeld) PointerPressed = true;
        PointerHeld = true;
    }

    public void MoveTo(Vector2 to) => Pointer = to;

    public void Release() => PointerHeld = false;

    /// <summary>Puts the pointer down and up between two frames: the game sees the press, then the release.</summary>
    public void Tap(Vector2 at)
    {
        Pointer = at;
        PointerPressed = true;
        PointerHeld = false;
    }

    public void HoldKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    public void ReleaseAll()
    {
        PointerHeld = false;
        keys.Clear();
    }

    /// <summary>Called by the host once it handed this frame's input to the game.</summary>
    public void FrameSent() => PointerPressed = false;
}

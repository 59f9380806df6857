using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Input;

/// <summary>The current frame's input as components read it.</summary>
public static class GameInput
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    internal static InputState State = new();

    /// <summary>The running host's whole input state, for what is drawn over the game (a full-screen ad reads the presses the game's view withholds).</summary>
    public static InputState Current => State;

    public static Vector2 PointerPosition => State.PointerPosition;
    /// <summary>The pointer (left mouse button or finger) is pressed.</summary>
    public static bool PointerHeld => State.PointerHeld;
    /// <summary>The pointer went down this frame.</summary>
    public static bool PointerDown => State.PointerDown;
    /// <summary>The pointer went up this frame.</summary>
    public static bool PointerUp => State.PointerUp;
    public static float Scroll => State.Scroll;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    /// <summary>A developer shortcut's key went down this frame, and the shortcuts are on (<see cref="InputState.DeveloperKeys"/>).</summary>
    public static bool GetDeveloperKeyDown(Key key) => State.GetDeveloperKeyDown(key);
    public static float GetAxis(string axis) => State.GetAxis(axis);
}

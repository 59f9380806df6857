using System.Numerics;
using Raylib_cs;
using Rerodazuvev.Engine.Input;
using EngineKey = Rerodazuvev.Engine.Input.Key;

namespace Rerodazuvev.Desktop.Input;

/// <summary>Copies the window's mouse and keyboard into the engine's input at the start of each frame.</summary>
public sealed class RaylibInput
{
    private static readonly KeyboardKey[] map = BuildMap();
    private static readonly HashSet<KeyboardKey> tappedThisFrame = new();
    private readonly Func<EngineKey, bool> isHeld;
    private readonly KeyFrames keys = new(map.Length);
    private readonly bool[] heldThisFrame = new bool[map.Length];

    /// <summary>Listens to the open window's button presses, so a click shorter than a frame is not lost.</summary>
    public RaylibInput()
    {
        isHeld = key => (int)key > 0 && (int)key < heldThisFrame.Length && heldThisFrame[(int)key];
        MouseButtonHook.TryInstall();
    }

    /// <summary>Frame step 2: pointer in bottom-left-origin pixels, the left button as the pointer, keys and wheel.</summary>
    public void Fill(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A press released again before this poll is only in the hook's count: the engine shows it as a
        // press in this frame and its release in the next.
        bool pressed = MouseButtonHook.TakePressed() | Raylib.IsMouseButtonPressed(MouseButton.Left);
        // Keys pressed and released between two polls are only in the window's queue of pressed keys.
        tappedThisFrame.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            tappedThisFrame.Add(k);
        for (int i = 1; i < map.Length; i++)
            heldThisFrame[i] = map[i] != KeyboardKey.Null && keys.Next(i, Raylib.IsKeyDown(map[i]), tappedThisFrame.Contains(map[i]));
        input.BeginFrame(pointer, held, isHeld, Raylib.GetMouseWheelMove(), pressed);
        bool alt = Down(KeyboardKey.LeftAlt) || Down(KeyboardKey.RightAlt);
        FullscreenToggleAsked = tappedThisFrame.Contains(KeyboardKey.F11) || (tappedThisFrame.Contains(KeyboardKey.Enter) && alt);
    }

    /// <summary>F11, or Alt+Enter, went down since the last frame: the window goes full screen or back.</summary>
    public bool FullscreenToggleAsked { get; private set; }

    private static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key) || tappedThisFrame.Contains(key);

    private static KeyboardKey[] BuildMap()
    {
        var m = new KeyboardKey[(int)EngineKey.F12 + 1];
        for (int i = 0; i < 26; i++) m[(int)EngineKey.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) m[(int)EngineKey.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) m[(int)EngineKey.F1 + i] = KeyboardKey.F1 + i;
        m[(int)EngineKey.Up] = KeyboardKey.Up;
        m[(int)EngineKey.Down] = KeyboardKey.Down;
        m[(int)EngineKey.Left] = KeyboardKey.Left;
        m[(int)EngineKey.Right] = KeyboardKey.Right;
        m[(int)EngineKey.Space] = KeyboardKey.Space;
        m[(int)EngineKey.Enter] = KeyboardKey.Enter;
        m[(int)EngineKey.Escape] = KeyboardKey.Escape;
        m[(int)EngineKey.Tab] = KeyboardKey.Tab;
        m[(int)EngineKey.Backspace] = KeyboardKey.Backspace;
        m[(int)EngineKey.LeftShift] = KeyboardKey.LeftShift;
        m[(int)EngineKey.RightShift] = KeyboardKey.RightShift;
        m[(int)EngineKey.LeftControl] = KeyboardKey.LeftControl;
        m[(int)EngineKey.RightControl] = KeyboardKey.RightControl;
        return m;
    }
}

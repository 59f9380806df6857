namespace Rerodazuvev.Engine.Input;

/// <summary>
/// One frame's input exactly as the backend handed it over: the pointer in bottom-left-origin pixels, whether
/// the button is held or went down since the last frame, the wheel and the keys held (one bit per <see cref="Key"/>).
/// </summary>
public readonly record struct RawInput(float PointerX, float PointerY, bool PointerHeld, bool PointerPressed, float Scroll, ulong Keys)
{
    public bool IsKeyHeld(Key key) => (int)key is > 0 and < 64 && (Keys & (1UL << (int)key)) != 0;
}

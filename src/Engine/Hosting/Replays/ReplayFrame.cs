using Rerodazuvev.Engine.Input;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>
/// Everything from outside the game that one frame depends on: the real time that passed, the window's size and
/// focus, the device clock's reading, and the player's input.
/// </summary>
public readonly record struct ReplayFrame(float Delta, int Width, int Height, bool HasFocus, long ClockTicks, RawInput Input)
{
    /// <summary>The bytes one frame takes in a recording.</summary>
    public const int Size = 4 + 2 + 2 + 1 + 8 + 4 + 4 + 4 + 8;

    private const byte FocusBit = 1, HeldBit = 2, PressedBit = 4;

    public void WriteTo(Span<byte> to)
    {
        var w = new SpanWriter(to);
        w.Single(Delta);
        w.UInt16((ushort)Math.Clamp(Width, 0, ushort.MaxValue));
        w.UInt16((ushort)Math.Clamp(Height, 0, ushort.MaxValue));
        w.Byte((byte)((HasFocus ? FocusBit : 0) | (Input.PointerHeld ? HeldBit : 0) | (Input.PointerPressed ? PressedBit : 0)));
        w.Int64(ClockTicks);
        w.Single(Input.PointerX);
        w.Single(Input.PointerY);
        w.Single(Input.Scroll);
        w.UInt64(Input.Keys);
    }

    public static ReplayFrame ReadFrom(ReadOnlySpan<byte> from)
    {
        var r = new SpanReader(from);
        float delta = r.Single();
        int width = r.UInt16(), height = r.UInt16();
        byte flags = r.Byte();
        long ticks = r.Int64();
        float x = r.Single(), y = r.Single(), scroll = r.Single();
        ulong keys = r.UInt64();
        var input = new RawInput(x, y, (flags & HeldBit) != 0, (flags & PressedBit) != 0, scroll, keys);
        return new ReplayFrame(delta, width, height, (flags & FocusBit) != 0, ticks, input);
    }
}

namespace Rerodazuvev.Engine.Timing;

/// <summary>The device's local clock. Cooldowns that survive restarts read it; tests fake it.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    public FakeClock() : this(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)) { }

    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}

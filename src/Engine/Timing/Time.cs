using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Timing;

/// <summary>The game's clocks for the current frame, kept by the host.</summary>
public sealed class TimeState
{
    public const float MaxFrameDelta = 1f / 3f;
    public const float FixedStep = 0.02f;

    public float TimeScale = 1f;
    /// <summary>The player paused the game: game time stands still whatever the time scale says.</summary>
    public bool Paused;
    /// <summary>Frames per second the game asks the window for; 0 or less leaves it to the platform.</summary>
    public int TargetFrameRate;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double RealTime;
    public int FrameCount;
    public bool InFixedStep;
    public int PhysicsStepCount;
    internal double FixedAccumulator;

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds.</summary>
    public void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        float capped = MathF.Min(realDelta, MaxFrameDelta);
        UnscaledDeltaTime = realDelta;
        float scale = !Paused && float.IsFinite(TimeScale) && TimeScale > 0f ? TimeScale : 0f;
        DeltaTime = capped * scale;
        GameTime += DeltaTime;
        RealTime += realDelta;
        FrameCount++;
        FixedAccumulator += DeltaTime;
    }
}

/// <summary>
/// Game time as components read it. <see cref="DeltaTime"/> is the frame's scaled duration
/// (capped at a third of a second), or the fixed step inside <c>FixedUpdate</c>.
/// </summary>
public static class Time
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    internal static TimeState State = new();

    public static float DeltaTime => State.InFixedStep ? TimeState.FixedStep : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime => TimeState.FixedStep;
    /// <summary>Scaled seconds since the game started.</summary>
    public static float TimeSinceStart => (float)State.GameTime;
    public static double TimeSinceStartPrecise => State.GameTime;
    public static float RealtimeSinceStartup => (float)State.RealTime;
    public static int FrameCount => State.FrameCount;

    /// <summary>Frames per second the game asks for (the window caps its frames there); 0 or less: the platform's choice.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>
    /// The player's pause: game time stops from the next frame on, apart from the time scale, so what
    /// stops time for a while (a full-screen ad) and the pause never undo each other.
    /// </summary>
    public static bool Paused
    {
        get => State.Paused;
        set => State.Paused = value;
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
}

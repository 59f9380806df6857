using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// A small, quickly fading shake of the view (the desktop's stand-in for a phone's vibration). Game code asks
/// for one; the renderer offsets what it draws, never the camera's transform, so aiming and rays are unaffected.
/// </summary>
public static class CameraShake
{
    [ResetPerRun]
    private static float strength;
    [ResetPerRun]
    private static float duration;
    [ResetPerRun(double.NegativeInfinity)]
    private static double startedAt = double.NegativeInfinity;

    /// <summary>Starts a shake of <paramref name="strength"/> world units that fades out over <paramref name="seconds"/> of real time.</summary>
    public static void Request(float strength, float seconds)
    {
        if (!float.IsFinite(strength) || !float.IsFinite(seconds) || strength <= 0f || seconds <= 0f) return;
        double now = Timing.Time.RealtimeSinceStartup;
        float left = CurrentStrength(now);
        CameraShake.strength = MathF.Min(MathF.Max(left, strength), 0.5f);
        duration = MathF.Min(seconds, 2f);
        startedAt = now;
    }

    public static bool IsShaking(double now) => now - startedAt < duration;

    /// <summary>The view offset at real time <paramref name="now"/>, along the camera's right (X) and up (Y).</summary>
    public static Vector2 Offset(double now)
    {
        float s = CurrentStrength(now);
        if (s <= 0f) return Vector2.Zero;
        float t = (float)(now - startedAt);
        return new Vector2(MathF.Sin(t * 71f) + 0.5f * MathF.Sin(t * 113f), MathF.Cos(t * 89f) + 0.5f * MathF.Sin(t * 131f)) * (s / 1.5f);
    }

    private static float CurrentStrength(double now)
    {
        double t = now - startedAt;
        if (t < 0 || t >= duration) return 0f;
        float k = 1f - (float)(t / duration);
        return strength * k * k;
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Haptic pulses on a desktop, where nothing vibrates: each pulse asks for a short camera shake through
/// <see cref="Shake"/> (strength as a camera offset in world units, duration in seconds), which the
/// renderer connects to its camera. No shake while <see cref="Enabled"/> is false.
/// </summary>
public sealed class DesktopHaptics : IHaptics
{
    public const float LightStrength = 0.04f, LightSeconds = 0.08f;
    public const float MediumStrength = 0.1f, MediumSeconds = 0.15f;

    /// <summary>(strength, seconds) of a shake to play; raised on the frame thread.</summary>
    [ProcessWide("the desktop connects it to the view's shake once, at start-up")]
    public static event Action<float, float>? Shake;

    public bool Enabled { get; set; } = true;

    public void Light() => Pulse(LightStrength, LightSeconds);

    public void Medium() => Pulse(MediumStrength, MediumSeconds);

    private void Pulse(float strength, float seconds)
    {
        if (Enabled) Shake?.Invoke(strength, seconds);
    }
}

using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>Records the pulses actually given: none while the switch is off.</summary>
public sealed class FakeHaptics : IHaptics
{
    public bool Enabled { get; set; } = true;
    public List<HapticPulse> Pulses { get; } = new();
    /// <summary>Pulses asked for while the switch was off.</summary>
    public int Suppressed { get; private set; }

    public void Light() => Pulse(HapticPulse.Light);
    public void Medium() => Pulse(HapticPulse.Medium);

    private void Pulse(HapticPulse pulse)
    {
        if (Enabled) Pulses.Add(pulse);
        else Suppressed++;
    }
}

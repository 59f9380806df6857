namespace Rerodazuvev.Engine.Services;

/// <summary>Short haptic pulses on rewarding actions. While <see cref="Enabled"/> is false no pulse is given.</summary>
public interface IHaptics
{
    /// <summary>The global switch (the settings' haptics toggle). On by default.</summary>
    bool Enabled { get; set; }

    void Light();

    void Medium();
}

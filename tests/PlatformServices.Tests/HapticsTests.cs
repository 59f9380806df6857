/*
 * Checks that the desktop haptics, which turn pulses into camera shakes, and their fake both drop
 * pulses while Enabled is false.
 */
using Rerodazuvev.Engine.Services;
using Rerodazuvev.PlatformServices;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.PlatformServices.Tests;

public class HapticsTests
{
    [Fact]
    public void DesktopPulsesShakeTheCameraOnlyWhileSwitchedOn()
    {
        var shakes = new List<(float Strength, float Seconds)>();
        void OnShake(float strength, float seconds) => shakes.Add((strength, seconds));
        // The event is static, so the handler must come off in the finally block or it would keep
        // receiving later pulses.
        DesktopHaptics.Shake += OnShake;
        try
        {
            var haptics = new DesktopHaptics();
            haptics.Light();
            haptics.Medium();
            haptics.Enabled = false;
            haptics.Medium();
            haptics.Enabled = true;
            haptics.Light();
            // Four pulses were sent and the one sent while off is missing, leaving light, medium,
            // light.
            Assert.Equal(3, shakes.Count);
            Assert.True(shakes[1].Strength > shakes[0].Strength);
            Assert.Equal(shakes[0], shakes[2]);
        }
        finally { DesktopHaptics.Shake -= OnShake; }
    }

    [Fact]
    public void TheFakeRecordsOnlyPulsesGivenWhileSwitchedOn()
    {
        var haptics = new FakeHaptics();
        haptics.Medium();
        haptics.Enabled = false;
        haptics.Light();
        haptics.Enabled = true;
        haptics.Light();
        Assert.Equal(new[] { HapticPulse.Medium, HapticPulse.Light }, haptics.Pulses);
        // The dropped pulse is counted, so a test can tell it from one never requested.
        Assert.Equal(1, haptics.Suppressed);
    }
}

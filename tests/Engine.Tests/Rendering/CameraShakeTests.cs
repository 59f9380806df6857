/*
 * Checks that a requested camera shake stays small, ends within its time, and that a NaN strength
 * starts none.
 */
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class CameraShakeTests
{
    [Fact]
    public void AShakeIsSmallAndFadesOutWithinItsTime()
    {
        var host = Engine.Hosting.HeadlessHost.Empty();
        StaticState.Reset(typeof(CameraShake));
        host.Step();
        double start = Engine.Timing.Time.RealtimeSinceStartup;
        CameraShake.Request(0.1f, 0.25f);
        float biggest = 0f;
        // The last sample, at 14/60 = 0.233 s, still falls inside the 0.25 s.
        for (int i = 1; i < 15; i++) biggest = MathF.Max(biggest, CameraShake.Offset(start + i / 60.0).Length());
        Assert.InRange(biggest, 0.01f, 0.2f);
        Assert.Equal(System.Numerics.Vector2.Zero, CameraShake.Offset(start + 0.26));
        // Had this request been taken, its 1 s would still be running at 0.3 s.
        CameraShake.Request(float.NaN, 1f);
        Assert.False(CameraShake.IsShaking(start + 0.3));
    }
}

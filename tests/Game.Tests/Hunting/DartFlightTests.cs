using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class DartFlightTests : GameTest
{
    /// <summary>
    /// At 6 units per second the flight lasts the distance ÷ 6. At 20 frames per second a step is 0.3 units: a
    /// dart left 0.15 units short of its target must land on it rather than hop back and forth over it, or the
    /// hunt would never end.
    /// </summary>
    [Theory]
    [InlineData(60, 12f)]
    [InlineData(20, 12f)]
    [InlineData(20, 12.15f)]
    [InlineData(20, 12.25f)]
    [InlineData(7, 12.2f)]
    public void TheDartFliesItsDistanceAtSixUnitsPerSecondAndTheHuntEndsAtAnyFrameRate(int fps, float distance)
    {
        var scene = new HuntScene(frameSeconds: 1f / fps);
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);

        var aiming = scene.Rig.Aiming;
        var from = new Vector3(3, 5, -4);
        var target = from + Vector3.Normalize(new Vector3(1, 0, 2)) * distance;
        var dart = EngineObject.Instantiate(scene.Rig.DartTemplate, from, Quaternion.Identity);
        dart.SetActive(true);
        var hit = new RaycastHit(target, Vector3.UnitY, distance, scene.Rig.ZoneTrigger);
        double start = scene.Host.Time.GameTime;
        aiming.StartRoutine(aiming.ThrowDart(dart, hit, animal, aimHits: false));

        scene.Host.RunUntil(() => !dart.IsAlive(), 5, "the dart to arrive");
        double flight = scene.Host.Time.GameTime - start;
        Assert.InRange(flight, (distance - 0.1f) / 6f - 0.01, distance / 6f + 1.0 / fps + 0.01);
        Assert.Equal(GamePhase.END_HUNTING, scene.Phase);
        Assert.Equal(60f, scene.Camera.FieldOfView);
    }
}

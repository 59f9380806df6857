using System.Collections.Concurrent;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Animals;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// What moves an animal model: its named pivots for the shared clips, and one animation controller per way of
/// moving (with or without a run), shared by every animal that moves so.
/// </summary>
public static class AnimalRigs
{
    public static readonly BodyParts Parts = BodyParts.Quadruped("Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail");

    [ProcessWide("a cache of controllers; the same key always makes the same one")]
    private static readonly ConcurrentDictionary<bool, AnimatorController> walkers = new();
    [ProcessWide("a cache of controllers; the same key always makes the same one")]
    private static readonly ConcurrentDictionary<(string Kind, bool CanRun), AnimatorController> wild = new();

    /// <summary>Idle and walk (and the run when <paramref name="canRun"/>) driven by "isWalking" and "isRunning", for animals that never lie down.</summary>
    public static AnimatorController Controller(bool canRun)
        => walkers.GetOrAdd(canRun, run => StandardControllers.Animal(Parts, run, run ? "Animal" : "SlowAnimal"));

    /// <summary>
    /// The controller of a wild animal of <paramref name="look"/>'s kind: idle, walk, the run when
    /// <paramref name="canRun"/>, and the sleep ("isDead") that lays it on its side, raised by half its width so
    /// it lies on the ground rather than in it.
    /// </summary>
    public static AnimatorController Controller(AnimalLook look, bool canRun)
        => wild.GetOrAdd((look.Kind, canRun), key =>
            StandardControllers.Animal(Parts, key.CanRun, "Wild" + key.Kind, sleepLift: SleepLift(look)));

    /// <summary>How high the lying model's pivot rises so its flank, not its middle, meets the ground.</summary>
    private static float SleepLift(AnimalLook look)
    {
        // Turned on its side about the feet, the body's middle comes down to the feet's height.
        return look.BodySize.X * 0.5f;
    }

    /// <summary>
    /// How far the model reaches across the ground from its pivot, in any direction it may turn: the farthest
    /// horizontal corner of its parts' boxes.
    /// </summary>
    /// <summary>The ground the model covers about its pivot: its parts' boxes, half as wide as the widest and from the tail to the nose.</summary>
    public static AnimalFootprint Footprint(GameObject model)
    {
        float side = 0f, front = 0f, back = 0f;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var b = MeshCollider.ToLocalSpace(part.LocalBounds, part.Transform, model.Transform);
            side = MathF.Max(side, MathF.Max(-b.Min.X, b.Max.X));
            front = MathF.Max(front, b.Max.Z);
            back = MathF.Max(back, -b.Min.Z);
        }
        return new AnimalFootprint(side, front, back);
    }

    public static float Reach(GameObject model)
    {
        float reach = 0f;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var b = MeshCollider.ToLocalSpace(part.LocalBounds, part.Transform, model.Transform);
            foreach (float x in new[] { b.Min.X, b.Max.X })
                foreach (float z in new[] { b.Min.Z, b.Max.Z })
                    reach = MathF.Max(reach, MathF.Sqrt(x * x + z * z));
        }
        return reach;
    }
}

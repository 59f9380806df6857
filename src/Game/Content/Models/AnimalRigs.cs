using System.Collections.Concurrent;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// What moves an animal model: its named pivots for the shared clips, and one animation controller per way of
/// moving (with or without a run), shared by every animal that moves so.
/// </summary>
public static class AnimalRigs
{
    public static readonly BodyParts Parts = BodyParts.Quadruped("Body", "Head", "LegFL", "LegFR", "LegBL", "LegBR", "Tail");

    private static readonly ConcurrentDictionary<bool, AnimatorController> controllers = new();

    /// <summary>Idle, walk, the run when <paramref name="canRun"/>, and the lying sleep driven by "isWalking", "isRunning" and "isDead".</summary>
    public static AnimatorController Controller(bool canRun)
        => controllers.GetOrAdd(canRun, run => StandardControllers.Animal(Parts, run, run ? "WildAnimal" : "SlowAnimal"));

    /// <summary>
    /// How far the model reaches across the ground from its pivot, in any direction it may turn: the farthest
    /// horizontal corner of its parts' boxes.
    /// </summary>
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

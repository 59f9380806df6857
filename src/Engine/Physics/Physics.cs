using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Ray and sphere queries against the colliders of the current world. A <c>maxDistance</c> of
/// <see cref="float.PositiveInfinity"/> means no limit; masks are layer masks (see <see cref="Layers"/>).
/// Rays with a zero or non-finite direction, a non-finite origin or a negative or NaN distance hit nothing.
/// A ray that starts inside a collider hits it at distance 0 (so a walkability probe from a keeper who sank
/// slightly into the floor still finds it). Inside the engine's own namespaces write <c>Physics.Physics</c>,
/// since <c>Physics</c> alone names the namespace there.
/// </summary>
public static class Physics
{
    /// <summary>Whether queries asked with <see cref="TriggerInteraction.UseGlobal"/> hit trigger volumes (they do by default).</summary>
    [ProcessWide("how the game's ray casts treat triggers, a setting and not the state of a run")]
    public static bool QueriesHitTriggers { get; set; } = true;

    private static PhysicsSystem? System => World.Current is { } world ? PhysicsSystem.For(world) : null;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        hit = default;
        return System?.Raycast(ray, out hit, maxDistance, layerMask, triggerInteraction) ?? false;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => Raycast(ray, out _, maxDistance, layerMask, triggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, triggerInteraction);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => System?.RaycastAll(ray, maxDistance, layerMask, triggerInteraction) ?? Array.Empty<RaycastHit>();

    /// <summary>Every collider along the ray, nearest first, into a list the caller keeps (no allocation).</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        results.Clear();
        return System?.RaycastAll(ray, results, maxDistance, layerMask, triggerInteraction) ?? 0;
    }

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, triggerInteraction);
        return list.ToArray();
    }

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
    {
        results.Clear();
        return System?.OverlapSphere(center, radius, results, layerMask, triggerInteraction) ?? 0;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, TriggerInteraction triggerInteraction = TriggerInteraction.UseGlobal)
        => System?.CheckSphere(center, radius, layerMask, triggerInteraction) ?? false;
}

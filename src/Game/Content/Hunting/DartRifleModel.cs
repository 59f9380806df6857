using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Hunting;
using static Rerodazuvev.Engine.Rendering.ModelBuilder;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>
/// The keeper's dart rifle, slung across the back: a wooden stock, a dark barrel along the model's +Z with a
/// small scope on top, and a leather sling that hangs between stock and muzzle.
/// </summary>
public static class DartRifleModel
{
    public const string Name = "SniperRifle";
    public const float Length = 1.1f;
    /// <summary>Where it sits on the keeper's body: high on the back, muzzle up over the right shoulder.</summary>
    public static readonly Vector3 BackPosition = new(0f, 1.18f, -0.3f);
    public const float BackTilt = -38f;

    public static GameObject Build(Transform body)
    {
        var rifle = Pivot(body, Name, BackPosition, new Vector3(0f, 0f, BackTilt));
        // The gun is built pointing along +Z, then laid across the back (its length along the body's right).
        var gun = Pivot(rifle.Transform, "Gun", Vector3.Zero, new Vector3(0f, 90f, 0f)).Transform;
        Part(gun, "Stock", PrimitiveShape.Box, HuntMaterials.RifleWood, new Vector3(0f, -0.02f, -0.36f), new Vector3(0.09f, 0.16f, 0.38f));
        Part(gun, "Grip", PrimitiveShape.Box, HuntMaterials.RifleWood, new Vector3(0f, -0.1f, -0.12f), new Vector3(0.07f, 0.14f, 0.08f), new Vector3(-20f, 0f, 0f));
        Part(gun, "Body", PrimitiveShape.Box, HuntMaterials.RifleMetal, new Vector3(0f, 0.02f, -0.05f), new Vector3(0.1f, 0.11f, 0.24f));
        Part(gun, "Barrel", PrimitiveShape.Cylinder, HuntMaterials.RifleMetal, new Vector3(0f, 0.03f, 0.3f), new Vector3(0.05f, 0.5f, 0.05f), new Vector3(90f, 0f, 0f));
        Part(gun, "Scope", PrimitiveShape.Cylinder, HuntMaterials.RifleMetal, new Vector3(0f, 0.12f, -0.02f), new Vector3(0.07f, 0.26f, 0.07f), new Vector3(90f, 0f, 0f));
        Part(gun, "ScopeLens", PrimitiveShape.Disc, HuntMaterials.ScopeGlass, new Vector3(0f, 0.12f, 0.112f), new Vector3(0.06f, 1f, 0.06f), new Vector3(90f, 0f, 0f));
        var stockEnd = Pivot(gun, "SlingStock", new Vector3(0f, -0.08f, -0.5f)).Transform;
        var muzzle = Pivot(gun, "SlingMuzzle", new Vector3(0f, -0.01f, 0.45f)).Transform;
        Sling(rifle.Transform, stockEnd, muzzle);
        return rifle;
    }

    /// <summary>The sling: a short rope between the stock and the muzzle, a little longer than the gap, so it sags.</summary>
    private static void Sling(Transform rifle, Transform stockEnd, Transform muzzle)
    {
        var sling = new GameObject("Sling", rifle);
        var line = sling.AddComponent<LineRenderer>();
        line.Width = 0.035f;
        line.Color = HuntMaterials.Sling;
        var start = sling.AddComponent<RopeAttachment>();
        start.end = RopeEnd.Start;
        var end = sling.AddComponent<RopeAttachment>();
        end.end = RopeEnd.End;
        var rope = sling.AddComponent<VerletRope>();
        rope.pointCount = 10;
        rope.length = Vector3.Distance(stockEnd.Position, muzzle.Position) * 1.12f;
        var initializer = sling.AddComponent<RopeInitializer>();
        initializer.startAttachment = start;
        initializer.endAttachment = end;
        initializer.Initialize(stockEnd, muzzle);
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// A perspective view from its object along its forward (+Z) direction, +X to the right of the picture.
/// Screen points are in pixels of <see cref="Screen"/>, origin at the bottom-left, y pointing up. The
/// desktop draws with exactly this projection, so a projected point lands on the pixel it is drawn at.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    [ProcessWide("kept by world; a world that has gone takes its cameras with it")]
    private static readonly ConditionalWeakTable<World, List<Camera>> enabledByWorld = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500f;

    /// <summary>The first enabled camera tagged "MainCamera" in the running world, else any enabled one, else none.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.Current;
            if (world is null || !enabledByWorld.TryGetValue(world, out var list)) return null;
            Camera? any = null;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == MainCameraTag) return c;
                any ??= c;
            }
            return any;
        }
    }

    protected internal override void OnEnable() => enabledByWorld.GetOrCreateValue(GameObject.World).Add(this);

    protected internal override void OnDisable()
    {
        if (enabledByWorld.TryGetValue(GameObject.World, out var list)) list.Remove(this);
    }

    /// <summary>Pixels per unit of (lateral offset / depth): half the screen height over tan(fov/2).</summary>
    public float FocalPixels => Screen.Height * 0.5f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);

    public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>
    /// World point to screen pixels: x and y from the bottom-left corner, z the distance in front of the
    /// camera along its view direction (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var rot = t.Rotation;
        var d = world - t.Position;
        float cx = Vector3.Dot(d, Vector3.Transform(Vector3.UnitX, rot));
        float cy = Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, rot));
        float cz = Vector3.Dot(d, Vector3.Transform(Vector3.UnitZ, rot));
        float depth = MathF.Abs(cz) < 1e-6f ? MathF.CopySign(1e-6f, cz) : cz;
        float f = FocalPixels;
        return new Vector3(Screen.Width * 0.5f + cx / depth * f, Screen.Height * 0.5f + cy / depth * f, cz);
    }

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var t = Transform;
        var rot = t.Rotation;
        float f = FocalPixels;
        float cx = (screen.X - Screen.Width * 0.5f) / f;
        float cy = (screen.Y - Screen.Height * 0.5f) / f;
        var dir = Vector3.Transform(new Vector3(cx, cy, 1f), rot);
        return new Ray(t.Position, dir);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));
}

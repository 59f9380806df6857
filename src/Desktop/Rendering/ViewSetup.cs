using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The camera of one frame, in the game's space and as the matrices of the mirrored drawing world.
/// The projection is the same as <see cref="Camera.WorldToScreenPoint"/>: +X of the game is screen right.
/// </summary>
public sealed class ViewSetup
{
    public Vector3 Eye, Right, Up, Forward;
    public float Near, Far, TanHalfY, TanHalfX;
    /// <summary>Pixels one world unit covers at a depth of one unit in front of the camera.</summary>
    public float Focal;
    private float kx, ky;
    /// <summary>
    /// The depth the sky is drawn at, between the far plane and the cleared depth: the projection keeps the
    /// scene nearer than this, so the sky fills only the pixels nothing else covered.
    /// </summary>
    public const float SkyDepth = 1f - DepthReserve;
    private const float DepthReserve = 1e-5f;

    /// <summary>Column-major matrices for the graphics library.</summary>
    public readonly float[] View = new float[16];
    public readonly float[] Projection = new float[16];

    public void From(Camera cam, int width, int height, Vector2 shake)
    {
        var t = cam.Transform;
        var rot = t.Rotation;
        Right = Vector3.Transform(Vector3.UnitX, rot);
        Up = Vector3.Transform(Vector3.UnitY, rot);
        Forward = Vector3.Transform(Vector3.UnitZ, rot);
        Eye = t.Position + Right * shake.X + Up * shake.Y;
        Near = MathF.Max(0.01f, cam.Near);
        Far = MathF.Max(Near + 0.1f, cam.Far);
        TanHalfY = MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float aspect = height > 0 ? width / (float)height : 1f;
        TanHalfX = TanHalfY * aspect;
        Focal = 0.5f * height / TanHalfY;
        kx = 1f / MathF.Sqrt(1f + TanHalfX * TanHalfX);
        ky = 1f / MathF.Sqrt(1f + TanHalfY * TanHalfY);

        // Mirror the basis and the eye (x → −x); the mirrored basis is a proper right-handed rotation again.
        var r = Mirror(Right);
        var u = Mirror(Up);
        var f = Mirror(Forward);
        var e = Mirror(Eye);
        View[0] = r.X; View[4] = r.Y; View[8] = r.Z; View[12] = -Vector3.Dot(r, e);
        View[1] = u.X; View[5] = u.Y; View[9] = u.Z; View[13] = -Vector3.Dot(u, e);
        View[2] = -f.X; View[6] = -f.Y; View[10] = -f.Z; View[14] = Vector3.Dot(f, e);
        View[3] = 0; View[7] = 0; View[11] = 0; View[15] = 1;

        Array.Clear(Projection);
        Projection[0] = 1f / TanHalfX;
        Projection[5] = 1f / TanHalfY;
        // Depth runs from −1 at the near plane to 1 − 2·reserve at the far one (instead of 1), leaving room for the sky.
        Projection[10] = (1f - DepthReserve) * (Far + Near) / (Near - Far) + DepthReserve;
        Projection[11] = -1f;
        Projection[14] = (1f - DepthReserve) * 2f * Far * Near / (Near - Far);
    }

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>False when an axis-aligned box lies wholly outside one of the view's six planes.</summary>
    public bool BoxVisible(Vector3 min, Vector3 max)
    {
        var c = (min + max) * 0.5f;
        var e = (max - min) * 0.5f;
        float ahead = Vector3.Dot(Forward, Eye);
        if (Beyond(Forward, ahead + Near)) return false;
        if (Beyond(-Forward, -(ahead + Far))) return false;
        var sideX = Forward * TanHalfX;
        var sideY = Forward * TanHalfY;
        if (Beyond(sideX - Right, Vector3.Dot(sideX - Right, Eye))) return false;
        if (Beyond(sideX + Right, Vector3.Dot(sideX + Right, Eye))) return false;
        if (Beyond(sideY - Up, Vector3.Dot(sideY - Up, Eye))) return false;
        if (Beyond(sideY + Up, Vector3.Dot(sideY + Up, Eye))) return false;
        return true;

        // The box is wholly on the outer side of the plane n·p = offset (n pointing into the view).
        bool Beyond(Vector3 n, float offset) => Vector3.Dot(n, c) + Vector3.Dot(Vector3.Abs(n), e) < offset;
    }

    /// <summary>False when a sphere lies wholly outside the view.</summary>
    public bool SphereVisible(Vector3 centre, float radius) => SphereVisible(centre, radius, out _);

    /// <summary>
    /// False when a sphere lies wholly outside the view; otherwise <paramref name="pixelsPerUnit"/> is how many
    /// pixels a world unit at its centre covers on screen (large when the sphere reaches the camera).
    /// </summary>
    public bool SphereVisible(Vector3 centre, float radius, out float pixelsPerUnit)
    {
        pixelsPerUnit = 0f;
        var d = centre - Eye;
        float z = Vector3.Dot(d, Forward);
        if (z + radius < Near || z - radius > Far) return false;
        float x = Vector3.Dot(d, Right);
        float y = Vector3.Dot(d, Up);
        // Distance to each side plane: the plane through the eye at slope tanHalf, normal (1, -tan)/|..|.
        if ((MathF.Abs(x) - z * TanHalfX) * kx > radius) return false;
        if ((MathF.Abs(y) - z * TanHalfY) * ky > radius) return false;
        pixelsPerUnit = Focal / MathF.Max(z, Near);
        return true;
    }
}

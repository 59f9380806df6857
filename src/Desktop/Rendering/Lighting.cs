using System.Numerics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// The frame's light: one sun plus a sky/ground ambient, evaluated per vertex on the CPU. <see cref="Version"/>
/// changes only when the light does, so cached parts are relit only then.
/// </summary>
public sealed class Lighting
{
    private const float Wrap = 0.2f;
    private Vector3 toLight = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.5f));
    private Vector3 lastDirection;
    private Vector3 sun = new(0.8f);
    private Vector3 sky = new(0.5f);
    private Vector3 ground = new(0.3f);

    public int Version { get; private set; }

    public void Update(DirectionalLight? light)
    {
        Vector3 dir, sunColor;
        if (light is not null)
        {
            dir = -light.Transform.Forward;
            var c = light.Color;
            sunColor = new Vector3(c.R, c.G, c.B) * light.Intensity * 0.78f;
        }
        else
        {
            dir = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.5f));
            sunColor = new Vector3(0.78f);
        }
        var a = RenderSettings.AmbientColor;
        var skyColor = new Vector3(a.R, a.G, a.B) * 0.62f;
        var groundColor = skyColor * RenderSettings.GroundAmbientFactor;
        if (dir != lastDirection || sunColor != sun || skyColor != sky || groundColor != ground)
        {
            lastDirection = dir;
            toLight = dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Vector3.UnitY;
            sun = sunColor;
            sky = skyColor;
            ground = groundColor;
            Version++;
        }
    }

    /// <summary>The lit colour of a surface of <paramref name="albedo"/> facing <paramref name="normal"/> (unit length).</summary>
    public uint Shade(Vector3 normal, Color albedo)
    {
        float ndl = (Vector3.Dot(normal, toLight) + Wrap) / (1f + Wrap);
        if (ndl < 0f) ndl = 0f;
        float hemi = normal.Y * 0.5f + 0.5f;
        var light = ground + (sky - ground) * hemi + sun * ndl;
        return ColorPacking.Pack(albedo.R * light.X, albedo.G * light.Y, albedo.B * light.Z, albedo.A);
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>Shorthands for writing the animal table: mirrored pairs and rods between two points.</summary>
public static class AnimalParts
{
    /// <summary>A right part (+X) and its mirror image on the left, named <paramref name="name"/> + "L"/"R".</summary>
    public static IEnumerable<AnimalPart> Pair(string name, PrimitiveShape shape, string material, Vector3 rightPosition,
        Vector3 scale, Vector3 rightEuler = default, AnimalAnchor anchor = AnimalAnchor.Body)
    {
        var left = rightPosition with { X = -rightPosition.X };
        var leftEuler = rightEuler with { Y = -rightEuler.Y, Z = -rightEuler.Z };
        yield return new AnimalPart(name + "L", shape, material, left, scale, leftEuler, anchor);
        yield return new AnimalPart(name + "R", shape, material, rightPosition, scale, rightEuler, anchor);
    }

    /// <summary>
    /// A cylinder (or a cone, pointing at <paramref name="to"/>) from one point to another, <paramref name="thickness"/> across.
    /// </summary>
    public static AnimalPart Rod(string name, string material, Vector3 from, Vector3 to, float thickness,
        AnimalAnchor anchor = AnimalAnchor.Body, PrimitiveShape shape = PrimitiveShape.Cylinder)
    {
        var d = to - from;
        float length = d.Length();
        return new AnimalPart(name, shape, material, (from + to) * 0.5f, new Vector3(thickness, length, thickness),
            length > 1e-5f ? EulerFromUp(d / length) : default, anchor);
    }

    /// <summary>The same rod on both sides; the points are given for the right side.</summary>
    public static IEnumerable<AnimalPart> RodPair(string name, string material, Vector3 rightFrom, Vector3 rightTo, float thickness,
        AnimalAnchor anchor = AnimalAnchor.Body, PrimitiveShape shape = PrimitiveShape.Cylinder)
    {
        yield return Rod(name + "L", material, rightFrom with { X = -rightFrom.X }, rightTo with { X = -rightTo.X }, thickness, anchor, shape);
        yield return Rod(name + "R", material, rightFrom, rightTo, thickness, anchor, shape);
    }

    /// <summary>Euler angles (degrees) of the rotation that turns +Y onto <paramref name="direction"/> (a unit vector).</summary>
    public static Vector3 EulerFromUp(Vector3 direction)
    {
        var up = Vector3.UnitY;
        float dot = Math.Clamp(Vector3.Dot(up, direction), -1f, 1f);
        if (dot > 0.99999f) return Vector3.Zero;
        if (dot < -0.99999f) return new Vector3(180f, 0f, 0f);
        var axis = Vector3.Normalize(Vector3.Cross(up, direction));
        return MathUtil.ToEuler(Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot)));
    }
}

/*
 * Asserts that put both values in the failure message, for float results that rounding keeps from
 * matching exactly.
 */
using System.Numerics;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>Comparisons of vectors and rotations within float tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>
    /// The absolute dot product lets q and -q pass, as both turn a vector alike.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"Expected {expected}, got {actual}");
}

using System.Numerics;

namespace Rerodazuvev.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}

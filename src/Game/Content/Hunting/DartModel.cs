using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using static Rerodazuvev.Engine.Rendering.ModelBuilder;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>The tranquilliser dart, pointing along its +Z: a needle, a white body and yellow flights that show its spin (red ones would read as a cross, the mark of a miss).</summary>
public static class DartModel
{
    public const string Name = "Dart";

    /// <summary>The dart as an inactive template under <paramref name="parent"/>.</summary>
    public static GameObject BuildTemplate(Transform? parent)
    {
        var dart = new GameObject(Name, parent);
        var t = dart.Transform;
        Part(t, "Needle", PrimitiveShape.Cone, HuntMaterials.DartNeedle, new Vector3(0f, 0f, 0.2f), new Vector3(0.035f, 0.14f, 0.035f), new Vector3(90f, 0f, 0f));
        Part(t, "Body", PrimitiveShape.Capsule, HuntMaterials.DartBody, Vector3.Zero, new Vector3(0.07f, 0.3f, 0.07f), new Vector3(90f, 0f, 0f));
        Part(t, "FlightA", PrimitiveShape.Box, HuntMaterials.DartFlight, new Vector3(0f, 0f, -0.14f), new Vector3(0.2f, 0.015f, 0.1f));
        Part(t, "FlightB", PrimitiveShape.Box, HuntMaterials.DartFlight, new Vector3(0f, 0f, -0.14f), new Vector3(0.015f, 0.2f, 0.1f));
        dart.SetActive(false);
        return dart;
    }
}

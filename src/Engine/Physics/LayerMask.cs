namespace Rerodazuvev.Engine.Physics;

/// <summary>Mask helpers under the name components use when they build a ray's layer filter; see <see cref="Layers"/>.</summary>
public static class LayerMask
{
    public static int GetMask(params string[] layerNames) => Layers.GetMask(layerNames);
    public static int NameToLayer(string? name) => Layers.NameToLayer(name);
    public static string LayerToName(int layer) => Layers.LayerToName(layer);
}

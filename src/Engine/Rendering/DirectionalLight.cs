namespace Rerodazuvev.Engine.Rendering;

/// <summary>Sunlight shining along its object's forward direction. The renderer uses the first active one.</summary>
public sealed class DirectionalLight : Core.Component
{
    public Color Color { get; set; } = Color.FromHex("#FFF1DC");
    public float Intensity { get; set; } = 1f;
}

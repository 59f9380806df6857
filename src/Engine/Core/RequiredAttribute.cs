namespace Rerodazuvev.Engine.Core;

/// <summary>
/// A component's reference that its scene's builder must set: the component does not work without it and does
/// not check it. The scene check walks every component of every built scene and names each one left empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}

namespace Rerodazuvev.Engine.Animation;

/// <summary>A named input of an animator controller and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue);

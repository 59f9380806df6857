namespace Rerodazuvev.Engine.Scenes;

/// <summary>A loaded scene: its build index and name.</summary>
public readonly record struct Scene(int BuildIndex, string Name);

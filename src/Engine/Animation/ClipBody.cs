namespace Rerodazuvev.Engine.Animation;

/// <summary>What a procedural clip does at <paramref name="time"/> seconds into it: offsets written to the pose.</summary>
public delegate void ClipBody(float time, PoseRig pose);

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// Pins one end of the <see cref="VerletRope"/> on the same object to <see cref="target"/>, every physics step.
/// Without a target the end hangs free.
/// </summary>
public sealed class RopeAttachment : Component
{
    public RopeEnd end;
    public Transform? target;
}

using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Physics;

/// <summary>Base of every collision shape. A trigger reports overlaps; a solid one blocks rays and controllers.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

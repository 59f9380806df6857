using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Hunting;

/// <summary>Hangs a rope between two anchors: its start follows one, its end the other; the rope does the rest.</summary>
public sealed class RopeInitializer : Component
{
    public RopeAttachment? startAttachment;
    public RopeAttachment? endAttachment;

    public void Initialize(Transform startAnchor, Transform endAnchor)
    {
        if (startAttachment.IsAlive()) startAttachment.target = startAnchor;
        if (endAttachment.IsAlive()) endAttachment.target = endAnchor;
        (startAttachment ?? endAttachment)?.GetComponent<VerletRope>()?.LayBetweenAttachments();
    }
}

using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Hunting;

/// <summary>Hangs a rope between two anchors: its start follows one, its end the other; the rope does the rest.</summary>
public sealed class RopeInitializer : Component
{
    [Required] public RopeAttachment startAttachment = null!;
    [Required] public RopeAttachment endAttachment = null!;

    public void Initialize(Transform startAnchor, Transform endAnchor)
    {
        startAttachment.target = startAnchor;
        endAttachment.target = endAnchor;
        (startAttachment ?? endAttachment)?.GetComponent<VerletRope>()?.LayBetweenAttachments();
    }
}

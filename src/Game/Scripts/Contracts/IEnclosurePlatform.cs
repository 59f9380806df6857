using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The platform an enclosure stands on, as the enclosure sees it: where its visitors stop to look.</summary>
public interface IEnclosurePlatform
{
    Transform? FindVisitorWaypoint();
}

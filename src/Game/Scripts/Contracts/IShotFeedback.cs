using System.Numerics;

namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>What the player sees and hears when a dart lands: one mark and sound for a hit, others for a miss.</summary>
public interface IShotFeedback
{
    /// <summary>The dart landed at <paramref name="where"/>; <paramref name="hit"/> when it put the animal to sleep.</summary>
    void ShowShot(Vector3 where, bool hit);
}

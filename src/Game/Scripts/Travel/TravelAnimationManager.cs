using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Travel;

/// <summary>The helicopter's take-off: every player of <see cref="helicopterAnimations"/> starts its default clip together.</summary>
public sealed class TravelAnimationManager : Component
{
    public List<AnimationPlayer> helicopterAnimations = new();

    public void PlayTravelAnimations()
    {
        foreach (var player in helicopterAnimations)
            if (player.IsAlive()) player.Play();
    }
}

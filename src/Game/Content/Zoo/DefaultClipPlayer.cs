using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>Starts the default clip of the animation player on the same object when the game asks (a floor's unlock pop).</summary>
public sealed class DefaultClipPlayer : Component, IAnimationPlayer
{
    public void PlayDefault() => GetComponent<AnimationPlayer>()?.Play();
}

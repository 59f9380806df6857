using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Adapters;

/// <summary>Lets the game play the default clip of the <see cref="AnimationPlayer"/> on the same object (the boat's trip).</summary>
public sealed class ClipAnimation : Component, IClipAnimation
{
    [NotCopied] private AnimationPlayer? player;

    private AnimationPlayer? Target => player.IsAlive() ? player : player = GetComponent<AnimationPlayer>();

    public void Play() => Target?.Play();

    public void Stop() => Target?.Stop();

    public void Rewind() => Target?.Rewind();

    public float GetClipLength(string clipName) => Target?.GetClip(clipName)?.Length ?? 0f;
}

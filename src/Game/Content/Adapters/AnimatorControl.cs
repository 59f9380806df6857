/*
 * Forwards speed and float parameters to the Animator on the same object, looked up on demand;
 * without one, Speed reads 0 and writes are dropped.
 */
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Adapters;

/// <summary>Lets walkers (visitors) drive the <see cref="Animator"/> on the same object.</summary>
public sealed class AnimatorControl : Component, IAnimatorControl
{
    [NotCopied] private Animator? animator;

    /// <summary>
    /// Searches again whenever the cached animator is missing or destroyed.
    /// </summary>
    private Animator? Target => animator.IsAlive() ? animator : animator = GetComponent<Animator>();

    public float Speed
    {
        get => Target?.Speed ?? 0f;
        set { if (Target is { } a) a.Speed = value; }
    }

    public void SetFloat(string name, float value) => Target?.SetFloat(name, value);
}

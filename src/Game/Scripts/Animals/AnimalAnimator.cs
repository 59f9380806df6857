using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// Turns an animal's speed into its walk and run animations (the bools "isWalking" and "isRunning"), lays it
/// down asleep ("isDead"), and freezes its pose while the keeper aims. <see cref="Speed"/> is written every frame
/// by the animal's behaviour; the parameters follow after the frame's updates.
/// </summary>
public sealed class AnimalAnimator : Component
{
    public const float WALK_THRESHOLD = 0.1f;
    public const float RUN_THRESHOLD = 1.55f;
    public const string IS_WALKING = "isWalking";
    public const string IS_RUNNING = "isRunning";
    public const string IS_DEAD = "isDead";
    private const string SLEEP_CLIP_MARK = "death";
    private const float SLEEP_DURATION_MARGIN = 0.5f;

    /// <summary>The kind has no run animation: only "isWalking" follows the speed.</summary>
    public bool notAbleToRun;
    public Animator? animator;
    public float initialAnimatorSpeed = 1f;

    [NotCopied] private bool taken;

    /// <summary>Units per second the animal moves at this frame.</summary>
    public float Speed { get; set; }

    protected override void Awake() => TakeAnimator();

    private void TakeAnimator()
    {
        if (taken) return;
        taken = true;
        if (!animator.IsAlive()) animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (animator.IsAlive()) initialAnimatorSpeed = animator.Speed;
    }

    protected override void LateUpdate()
    {
        if (!animator.IsAlive()) return;
        if (notAbleToRun)
        {
            animator.SetBool(IS_WALKING, Speed > WALK_THRESHOLD);
            return;
        }
        bool running = Speed > RUN_THRESHOLD;
        animator.SetBool(IS_WALKING, Speed > WALK_THRESHOLD && !running);
        animator.SetBool(IS_RUNNING, running);
    }

    /// <summary>Lies down asleep and stays so.</summary>
    public void Sleep()
    {
        TakeAnimator();
        if (!animator.IsAlive()) return;
        animator.SetBool(IS_WALKING, false);
        animator.SetBool(IS_RUNNING, false);
        animator.SetBool(IS_DEAD, true);
    }

    public void Freeze()
    {
        TakeAnimator();
        if (animator.IsAlive()) animator.Speed = 0f;
    }

    public void UnFreeze()
    {
        TakeAnimator();
        if (animator.IsAlive()) animator.Speed = initialAnimatorSpeed;
    }

    /// <summary>
    /// Seconds the sleep animation takes to lay the animal down, plus half a second: the first clip whose name holds
    /// "death" (any case), or 0 when the controller has none. The kind does not change the answer.
    /// </summary>
    public float GetDeathAnimationDuration(ResourceType animalType)
    {
        TakeAnimator();
        var clips = animator.IsAlive() ? animator.Controller?.AnimationClips : null;
        if (clips is null) return 0f;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name.Contains(SLEEP_CLIP_MARK, StringComparison.OrdinalIgnoreCase))
                return clips[i].AverageDuration + SLEEP_DURATION_MARGIN;
        return 0f;
    }
}

using System.Collections;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Routines;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>The keeper's cheer after a catch, during which the keeper stands.</summary>
public sealed class PlayerAnimator : Component
{
    public const float VICTORY_ANIMATION_DURATION = 1.7f;

    public Animator? animator;
    public PlayerManager? playerManager;

    public void Init(PlayerManager manager)
    {
        playerManager = manager;
        animator = GetComponentInChildren<Animator>();
    }

    public void Victory()
    {
        if (playerManager.IsAlive()) playerManager.LockMovement();
        else if (animator.IsAlive()) animator.SetFloat("velocity", 0f);
        StartRoutine(VictoryRoutine());
    }

    private IEnumerator VictoryRoutine()
    {
        float victorySpeed = 1f;
        if (animator.IsAlive())
        {
            animator.SetTrigger("Victory");
            victorySpeed = animator.GetFloat("VictorySpeed");
        }
        // A speed of 0 (or a missing parameter) would hold the keeper for ever.
        if (!(victorySpeed > 0f)) victorySpeed = 1f;
        yield return Wait.Seconds(VICTORY_ANIMATION_DURATION / victorySpeed);
        if (playerManager.IsAlive()) playerManager.ResetGamePhase();
    }
}

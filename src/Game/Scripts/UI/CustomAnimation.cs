using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Slides overlay elements to a local position, one slide at a time. The owner (the HUD, a settings switch)
/// creates one and runs each slide as its own timed routine; slides asked for while one moves wait their turn.
/// </summary>
public sealed class CustomAnimation
{
    public const float ARRIVAL_DISTANCE = 0.1f;

    /// <summary>True while one of this animation's slides is moving.</summary>
    public bool isRoutineRunning;

    private int lastStepFrame;

    /// <summary>
    /// Moves the element a fraction speed × unscaled frame time (at most all) of the remaining way every frame,
    /// which eases out and ignores the time scale, until it is within 0.1 of <paramref name="destination"/>
    /// (in its parent's coordinates). It stops there without snapping.
    /// </summary>
    public IEnumerator MoveObjectLerpAnimation(GameObject objectToMove, Vector3 destination, float speed)
        => MoveObjectLerpAnimation(objectToMove.Transform, destination, speed);

    public IEnumerator MoveObjectLerpAnimation(Transform objectToMove, Vector3 destination, float speed)
    {
        // A slide whose owner was deactivated mid-way never clears the flag; after two silent frames the
        // next slide takes over instead of waiting for ever.
        while (isRoutineRunning && Time.FrameCount - lastStepFrame < 2) yield return null;
        isRoutineRunning = true;
        lastStepFrame = Time.FrameCount;

        while (objectToMove.IsAlive() && Vector3.Distance(objectToMove.LocalPosition, destination) > ARRIVAL_DISTANCE)
        {
            float t = Math.Clamp(speed * Time.UnscaledDeltaTime, 0f, 1f);
            objectToMove.LocalPosition = Vector3.Lerp(objectToMove.LocalPosition, destination, t);
            lastStepFrame = Time.FrameCount;
            yield return null;
            lastStepFrame = Time.FrameCount;
        }
        isRoutineRunning = false;
    }
}

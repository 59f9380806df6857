using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>Turns a busy sign round and round on the real clock, so it keeps turning while game time stands still.</summary>
public sealed class UILoaderSpin : Component
{
    public float degreesPerSecond = 300f;
    [NotCopied] private float angle;

    protected override void Update()
    {
        angle = (angle - degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.Euler(0f, 0f, angle);
    }
}

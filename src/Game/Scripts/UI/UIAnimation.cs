using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// A pointer that moves back and forth (or over and over) towards <see cref="target"/>. It waits until the travel
/// panel has put its buttons in order, then a further 0.2 s, so it heads for where its target finally sits.
/// </summary>
public sealed class UIAnimation : Component
{
    public const float SETTLE_DELAY = 0.2f;

    public RectTransform? target;
    public RectTransform? self;
    /// <summary>Seconds per leg.</summary>
    public float duration = 1f;
    public LoopType loopType = LoopType.Yoyo;

    protected override void Start() => StartRoutine(Animate());

    private IEnumerator Animate()
    {
        self = GetComponent<RectTransform>();
        var filler = GameObject.World.FindObjectOfType<ITravelPanelFiller>();
        if (filler is not null)
            yield return Wait.Until(() => (filler is EngineObject e && !e.IsAlive()) || filler.initialized);
        yield return Wait.Seconds(SETTLE_DELAY);
        if (!self.IsAlive() || !target.IsAlive()) yield break;
        Tweens.Move(self, target.Position, duration).SetLoops(-1, loopType);
    }
}

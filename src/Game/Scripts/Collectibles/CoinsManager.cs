using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.Collectibles;

/// <summary>
/// Coins that fly to the gold counter when gold is claimed. A fixed pool of coin images is made once; a claim
/// sends as many idle coins as it can (one per gold, at most the pool), so a large sum never floods the screen.
/// Purely visual: whoever claims the gold credits it.
/// </summary>
public sealed class CoinsManager : Component
{
    [Required] public GameObject animatedCoinTemplate = null!;
    /// <summary>The gold counter's coin icon.</summary>
    [Required] public Transform target = null!;
    public int maxCoins = 20;
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 0.9f;
    public Ease easeType = Ease.OutCubic;
    /// <summary>Horizontal scatter of the start points, in window pixels.</summary>
    public float spread = 60f;
    public Vector3 targetPosition;
    public int finishedAnimations;

    [NotCopied] private readonly Queue<GameObject> coinsQueue = new();
    [NotCopied] private Random random = GameRandom.Shared;

    /// <summary>Coins waiting in the pool.</summary>
    public int IdleCoins => coinsQueue.Count;

    /// <summary>A seeded scatter, for repeatable flights.</summary>
    public void UseRandom(Random source) => random = source;

    protected override void Awake()
    {
        targetPosition = PositionOf(target);
        for (int i = 0; i < maxCoins; i++)
        {
            var coin = Instantiate(animatedCoinTemplate, Transform);
            coin.Name = "Coin";
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
        }
    }

    /// <summary>Sends up to <paramref name="quantity"/> coins from <paramref name="screenPosition"/> (window pixels) to the counter.</summary>
    public void InstantiateGolds(Vector3 screenPosition, int quantity)
    {
        // The counter follows the window's corner, so its position is read again for every claim.
        targetPosition = PositionOf(target);
        for (int i = 0; i < quantity; i++)
        {
            if (coinsQueue.Count == 0) return;
            var coin = coinsQueue.Dequeue();
            if (!coin.IsAlive()) continue;
            coin.SetActive(true);
            float offset = spread * (float)(random.NextDouble() * 2.0 - 1.0);
            var start = new Vector3(screenPosition.X + offset, screenPosition.Y, screenPosition.Z);
            float duration = minAnimDuration + (maxAnimDuration - minAnimDuration) * (float)random.NextDouble();
            var rect = coin.GetComponent<RectTransform>();
            Tween tween;
            if (rect is not null)
            {
                rect.Position = start;
                tween = Tweens.Move(rect, targetPosition, duration);
            }
            else
            {
                coin.Transform.Position = start;
                tween = Tweens.Move(coin.Transform, targetPosition, duration);
            }
            tween.SetEase(easeType).OnComplete(() => Arrive(coin));
        }
    }

    private void Arrive(GameObject coin)
    {
        if (!coin.IsAlive()) return;
        coin.SetActive(false);
        coinsQueue.Enqueue(coin);
        finishedAnimations++;
    }

    private static Vector3 PositionOf(Transform t)
    {
        var rect = t.GameObject.GetComponent<RectTransform>();
        return rect is not null ? rect.Position : t.Position;
    }
}

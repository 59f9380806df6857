using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Tweens;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// The caught animal's icon flying from the animal to its counter. There is one icon, reused by every flight;
/// a new flight takes it over from wherever the last one had got to.
/// </summary>
public sealed class UIAnimalCollect : Component, IAnimalCollectFlight
{
    [Required] public GameObject animatedAnimalTemplate = null!;
    public float minAnimDuration = 0.7f;
    public float maxAnimDuration = 1f;
    public Ease easeType = Ease.OutCubic;
    public float spread = 30f;
    /// <summary>Where the icon flies to (window pixels); the catch sets it to the kind's counter.</summary>
    public Vector3 targetPosition { get; set; }
    /// <summary>The caught kind's icon.</summary>
    public object? sprite { get; set; }
    [Required] public GameObject animalUI = null!;

    [NotCopied] private Tween? flight;
    [NotCopied] private Random random = GameRandom.Shared;

    public bool IsFlying => flight is { IsActive: true };

    public void UseRandom(Random source) => random = source;

    protected override void Awake()
    {
        animalUI = Instantiate(animatedAnimalTemplate, Transform);
        animalUI.Name = "AnimalIcon";
        animalUI.SetActive(false);
    }

    public void SetSprite(object? animalSprite) => sprite = animalSprite;

    public void SetTargetPosition(Vector3 position) => targetPosition = position;

    public void AnimateUIAnimals(Vector3 collectedUIAnimalPosition) => Animate(collectedUIAnimalPosition);

    /// <summary>Shows the icon at <paramref name="collectedUIAnimalPosition"/> (window pixels) and flies it to the counter.</summary>
    public void Animate(Vector3 collectedUIAnimalPosition)
    {
        var icon = animalUI;
        if (!icon.IsAlive()) return;
        // The previous flight's arrival would hide the icon in the middle of this one.
        flight?.Kill();
        var image = icon.GetComponent<Image>() ?? icon.GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null) image.Picture = UIPictures.PathOf(sprite, image.Picture);
        icon.SetActive(true);
        float offset = spread * (float)(random.NextDouble() * 2.0 - 1.0);
        var start = new Vector3(collectedUIAnimalPosition.X + offset, collectedUIAnimalPosition.Y, collectedUIAnimalPosition.Z);
        float duration = minAnimDuration + (maxAnimDuration - minAnimDuration) * (float)random.NextDouble();
        var rect = icon.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.Position = start;
            flight = Tweens.Move(rect, targetPosition, duration);
        }
        else
        {
            icon.Transform.Position = start;
            flight = Tweens.Move(icon.Transform, targetPosition, duration);
        }
        flight.SetEase(easeType).OnComplete(() =>
        {
            if (icon.IsAlive()) icon.SetActive(false);
        });
    }
}

namespace Rerodazuvev.Game.Scripts.Monetization;

/// <summary>The four rotating side offers; <see cref="DEFAULT"/> is none.</summary>
public enum OFFER_TYPE
{
    MOVE_SPEED = 0,
    FREE_ANIMAL = 1,
    EXTRA_CASH = 2,
    FILL_ALL_FOOD = 3,
    DEFAULT = 4,
}

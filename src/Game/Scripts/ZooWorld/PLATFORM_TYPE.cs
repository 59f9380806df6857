namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>What a buyable plot carries; only enclosure plots behave differently.</summary>
public enum PLATFORM_TYPE
{
    DEFAULT = 0,
    ENCLOSURE = 1,
    DECORATION = 2,
}

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>The keeper's accessory slots.</summary>
public enum AccesoryType
{
    HEAD = 0,
    FACE = 1,
    BODY = 2,
}

namespace Rerodazuvev.Game.Content.Models;

/// <summary>Which pivot of the animal rig an extra part hangs from (and so moves with).</summary>
public enum AnimalAnchor
{
    Body,
    Head,
    Tail,
}

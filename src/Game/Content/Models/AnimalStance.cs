namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// How an animal stands. Every stance has the same pivots ("LegFL", "LegFR", "LegBL", "LegBR"), so the walk
/// clips move all kinds: on two-legged kinds the front pair are the arms (or wings), on a snake they are empty.
/// </summary>
public enum AnimalStance
{
    /// <summary>Four legs under a level body.</summary>
    Quadruped,
    /// <summary>Two legs under a level body that leans forward, small arms in front, a long tail (the big lizards).</summary>
    Biped,
    /// <summary>Two legs under a body standing up, arms hanging at the shoulders (apes, penguins).</summary>
    Upright,
    /// <summary>No legs: the body lies on the ground in an S.</summary>
    Legless,
}

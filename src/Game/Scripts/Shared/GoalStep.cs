using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// One next step toward the next enclosure or biome: what to do, the animal kind it is about, the biome it
/// happens in, the gold it costs (or, while saving up, the gold still missing) and where it is (none when it
/// is nowhere to walk to).
/// </summary>
public readonly record struct GoalStep(GoalStepKind Kind, ResourceType Animal = ResourceType.GOLD, BiomeType Biome = BiomeType.SAVANA,
    int Gold = 0, Transform? Target = null)
{
    public static readonly GoalStep None = new(GoalStepKind.None);

    /// <summary>The same words on the hint line (the place may differ).</summary>
    public bool ReadsLike(in GoalStep other) => Kind == other.Kind && Animal == other.Animal && Biome == other.Biome && Gold == other.Gold;
}

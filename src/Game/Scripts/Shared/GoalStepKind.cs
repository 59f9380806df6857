namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>The kinds of next step the hint line can ask for.</summary>
public enum GoalStepKind
{
    /// <summary>Nothing to suggest.</summary>
    None,
    /// <summary>An animal waits in the inventory and its enclosure is open: put it in.</summary>
    PutAnimalIn,
    /// <summary>An open enclosure has no animal: fly to its biome (the way is the helicopter).</summary>
    FlyToCatch,
    /// <summary>In the wanted animal's biome: catch one.</summary>
    Catch,
    /// <summary>In a biome with a caught animal: fly back to the zoo.</summary>
    FlyHome,
    /// <summary>The next enclosure is padlocked: buy a plot beside it.</summary>
    BuyPlotBeside,
    /// <summary>As <see cref="BuyPlotBeside"/>, but more gold is needed first.</summary>
    SaveForPlotBeside,
    /// <summary>The next enclosure can be bought.</summary>
    BuyEnclosure,
    /// <summary>As <see cref="BuyEnclosure"/>, but more gold is needed first.</summary>
    SaveForEnclosure,
}

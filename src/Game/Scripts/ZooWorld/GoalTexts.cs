using System.Globalization;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// The words that tell the player what comes next: what a plot for sale becomes, what a padlock waits for, what
/// opens a locked destination, and the hint line's next step. Each is an English template of the game's own
/// labels, shown in the player's language with the animal's and the place's names put in.
/// </summary>
public static class GoalTexts
{
    public const string PATH = "Path";
    public const string GARDEN = "Garden";
    public const string ENCLOSURE_OF = "{0} enclosure";
    public const string BUY_FIRST = "Buy first: {0}";
    public const string OPENS_WITH = "Buy the {0} enclosure";

    public const string PUT_IN = "Put your {0} into its enclosure";
    public const string NEXT_CATCH_IN = "Next catch: {0}, in the {1}";
    public const string NEXT_CATCH = "Next catch: {0}";
    public const string FLY_HOME_WITH = "Fly back to the zoo with your {0}";
    public const string BUY_PLOT_BESIDE = "Buy the plot beside the {0} enclosure: {1}";
    public const string SAVE_FOR_PLOT_BESIDE = "Collect {0} more gold for the plot beside the {1} enclosure";
    public const string BUY_ENCLOSURE = "Buy the {0} enclosure: {1}";
    public const string SAVE_FOR_ENCLOSURE = "Collect {0} more gold for the {1} enclosure";

    /// <summary>Every template above, in the order of the translation rows.</summary>
    public static readonly string[] All =
    {
        PATH, GARDEN, ENCLOSURE_OF, BUY_FIRST, OPENS_WITH, PUT_IN, NEXT_CATCH_IN, NEXT_CATCH, FLY_HOME_WITH,
        BUY_PLOT_BESIDE, SAVE_FOR_PLOT_BESIDE, BUY_ENCLOSURE, SAVE_FOR_ENCLOSURE,
    };

    /// <summary>
    /// Arrows for the eight neighbours in the order of <see cref="Platform.raycastOrigins"/>, as the camera shows
    /// them: north is up the screen and east is right.
    /// </summary>
    private static readonly string[] neighbourArrows = { "↓", "←", "↑", "→", "↙", "↖", "↗", "↘" };

    /// <summary>The kind's name in the player's language ("Rhinoceros").</summary>
    public static string KindName(ResourceType kind)
        => GameCatalogue.Find(kind) is { } entry ? I18N.Get(entry.NameKey) : kind.ToString();

    /// <summary>The biome's name in the player's language ("Savanna").</summary>
    public static string BiomeName(BiomeType biome)
        => GameCatalogue.Find(biome) is { } entry ? I18N.Translate(entry.Title) : biome.ToString();

    /// <summary>What a plot for sale becomes once bought: a path, a garden or the enclosure of its kind.</summary>
    public static string PlotPurpose(PLATFORM_TYPE type, ResourceType? enclosureKind) => type switch
    {
        PLATFORM_TYPE.ENCLOSURE when enclosureKind is ResourceType kind => Format(ENCLOSURE_OF, KindName(kind)),
        PLATFORM_TYPE.ENCLOSURE => string.Empty,
        PLATFORM_TYPE.DECORATION => I18N.Translate(GARDEN),
        _ => I18N.Translate(PATH),
    };

    /// <summary>The padlock's line: an arrow towards each neighbour still to buy (bit i of <paramref name="missing"/> is sample i).</summary>
    public static string BuyFirst(int missing)
    {
        if (missing == 0) return string.Empty;
        var arrows = new List<string>(neighbourArrows.Length);
        for (int i = 0; i < neighbourArrows.Length; i++)
            if ((missing & (1 << i)) != 0) arrows.Add(neighbourArrows[i]);
        return Format(BUY_FIRST, string.Join(" ", arrows));
    }

    /// <summary>What opens a locked destination: the enclosure of the kind that opens it first.</summary>
    public static string OpensWith(ResourceType kind) => Format(OPENS_WITH, KindName(kind));

    /// <summary>The hint line for a step; empty for none.</summary>
    public static string Describe(in GoalStep step)
    {
        string kind = KindName(step.Animal);
        string gold = GoldTextFormat.Format(step.Gold);
        return step.Kind switch
        {
            GoalStepKind.PutAnimalIn => Format(PUT_IN, kind),
            GoalStepKind.FlyToCatch => Format(NEXT_CATCH_IN, kind, BiomeName(step.Biome)),
            GoalStepKind.Catch => Format(NEXT_CATCH, kind),
            GoalStepKind.FlyHome => Format(FLY_HOME_WITH, kind),
            GoalStepKind.BuyPlotBeside => Format(BUY_PLOT_BESIDE, kind, gold),
            GoalStepKind.SaveForPlotBeside => Format(SAVE_FOR_PLOT_BESIDE, gold, kind),
            GoalStepKind.BuyEnclosure => Format(BUY_ENCLOSURE, kind, gold),
            GoalStepKind.SaveForEnclosure => Format(SAVE_FOR_ENCLOSURE, gold, kind),
            _ => string.Empty,
        };
    }

    private static string Format(string template, params object[] values)
        => string.Format(CultureInfo.InvariantCulture, I18N.Translate(template), values);
}

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>What a plot of the zoo grid is for.</summary>
public enum PlotKind
{
    /// <summary>A cell of a path row (odd rows): paving with grass verges.</summary>
    Path,
    /// <summary>A paved cell of an even row that links two path rows.</summary>
    Connector,
    /// <summary>Grass with trees, benches and flower beds.</summary>
    Decoration,
    /// <summary>An animal enclosure facing the path row to its south.</summary>
    Enclosure,
    /// <summary>Start area: the helicopter pad.</summary>
    Helipad,
    /// <summary>Start area: the plaza where the jetty lands.</summary>
    Plaza,
    /// <summary>Start area: the shop corner.</summary>
    ShopCorner,
}

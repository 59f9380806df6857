using System.Numerics;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>One plot of the zoo grid: its place, what it is for, its area and, for an enclosure, the animal kind.</summary>
public sealed record ZooCell(int I, int J, PlotKind Kind, ZooArea Area, bool DefaultActive, ResourceType? Animal = null)
{
    public Vector3 Centre => ZooLayout.CellCentre(I, J);

    public string PlatformName => ZooLayout.PlatformName(I, J);

    public PLATFORM_TYPE PlatformType => Kind switch
    {
        PlotKind.Enclosure => PLATFORM_TYPE.ENCLOSURE,
        PlotKind.Decoration => PLATFORM_TYPE.DECORATION,
        _ => PLATFORM_TYPE.DEFAULT,
    };

    /// <summary>Visitors walk on "Path"; the keeper also on "Walkable" (grass and enclosure floors).</summary>
    public string NavigationArea => Kind is PlotKind.Enclosure or PlotKind.Decoration ? "Walkable" : "Path";

    public bool IsStart => Kind is PlotKind.Helipad or PlotKind.Plaza or PlotKind.ShopCorner || DefaultActive;
}

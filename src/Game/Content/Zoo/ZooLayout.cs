using System.Numerics;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The zoo island's plots: a grid of 8-unit squares, plot (i, j) centred at (8i, 0, 8j), +Z north. Odd rows are
/// path rows; in even rows odd columns hold enclosures facing south, columns 0 and ±4 link the path rows and
/// the rest are gardens. A cell exists when its centre lies within <see cref="IslandRadius"/> of the origin, or
/// when it touches an enclosure, so that every enclosure can be surrounded by walkable ground.
/// Names and positions never change: saved progress is keyed by them.
/// </summary>
public static class ZooLayout
{
    public const float PlotSize = 8f;
    public const float FloorTop = 1f;
    public const int MinI = -6, MaxI = 6, MinJ = -3, MaxJ = 7;
    public const float IslandRadius = 62f;

    /// <summary>The cheap path plot just north of the start area that the tutorial points at.</summary>
    public static readonly (int I, int J) FirstPlatformToBuy = (0, -1);

    /// <summary>The elephant's enclosure is open from the first start, so the savanna can be visited at once.</summary>
    public static readonly (int I, int J) ElephantPlot = (1, -2);

    public static readonly (int I, int J)[] StartPlots = { (-1, -3), (0, -3), (1, -3), (0, -2), ElephantPlot };

    public static readonly (int I, int J, ResourceType Kind)[] Enclosures =
    {
        (-3, -2, ResourceType.LION), (-1, -2, ResourceType.CAMEL), (1, -2, ResourceType.ELEPHANT), (3, -2, ResourceType.GIRAFE), (5, -2, ResourceType.COW),
        (-5, 0, ResourceType.HORSE), (-3, 0, ResourceType.DEER), (-1, 0, ResourceType.RHINOCEROS), (1, 0, ResourceType.CROCODILE), (3, 0, ResourceType.HIPPO), (5, 0, ResourceType.PANDA),
        (-5, 2, ResourceType.WOLF), (-3, 2, ResourceType.BOAR), (-1, 2, ResourceType.CHIMPANZEE), (1, 2, ResourceType.GORILLA), (3, 2, ResourceType.TIGER), (5, 2, ResourceType.FOX),
        (-5, 4, ResourceType.BEAR), (-3, 4, ResourceType.PENGUIN), (-1, 4, ResourceType.SNAKE), (1, 4, ResourceType.PANTHER), (3, 4, ResourceType.POLARBEAR), (5, 4, ResourceType.ARCTICWOLF),
        (-3, 6, ResourceType.TREX), (-1, 6, ResourceType.TRICERATOPS), (1, 6, ResourceType.VELOCIRAPTOR), (3, 6, ResourceType.STEGOSAURUS),
    };

    /// <summary>The enclosures' kinds from the cheapest plot to the dearest (a plot's price grows with its distance from the origin).</summary>
    public static ResourceType[] EnclosureKindsByPrice()
        => Enclosures.OrderBy(e => CellCentre(e.I, e.J).LengthSquared()).Select(e => e.Kind).ToArray();

    private static readonly Lazy<ZooCell[]> cells = new(BuildCells);

    /// <summary>Every plot, row by row from the south, west to east.</summary>
    public static IReadOnlyList<ZooCell> Cells => cells.Value;

    public static Vector3 CellCentre(int i, int j) => new(i * PlotSize, 0f, j * PlotSize);

    public static string PlatformName(int i, int j) => $"{SavedKeys.PlotPrefix}{i}_{j}";

    public static ZooCell? Find(int i, int j)
    {
        foreach (var c in Cells) if (c.I == i && c.J == j) return c;
        return null;
    }

    /// <summary>The themed area of a kind's enclosure, as the catalogue places it.</summary>
    public static ZooArea AreaOf(ResourceType kind) => ContentCatalogue.AreaOf(kind);

    /// <summary>The enclosure plots whose purchase opens the biome: those of its kinds, in layout order.</summary>
    public static IEnumerable<(int I, int J, ResourceType Kind)> OpeningPlots(BiomeType biome)
        => Enclosures.Where(e => GameCatalogue.Find(e.Kind)?.Biome == biome);

    /// <summary>The area of the enclosure nearest to a point (ties go to the earlier enclosure of the table).</summary>
    public static ZooArea NearestArea(Vector3 point)
    {
        float best = float.MaxValue;
        var area = ZooArea.Savana;
        foreach (var (i, j, kind) in Enclosures)
        {
            float d = Vector3.DistanceSquared(CellCentre(i, j), new Vector3(point.X, 0f, point.Z));
            if (d < best - 1e-3f) { best = d; area = AreaOf(kind); }
        }
        return area;
    }

    private static ZooCell[] BuildCells()
    {
        var list = new List<ZooCell>();
        for (int j = MinJ; j <= MaxJ; j++)
            for (int i = MinI; i <= MaxI; i++)
            {
                if (!Exists(i, j)) continue;
                var kind = KindOf(i, j, out var animal);
                bool start = Array.IndexOf(StartPlots, (i, j)) >= 0;
                var area = animal is ResourceType a ? AreaOf(a) : NearestArea(CellCentre(i, j));
                list.Add(new ZooCell(i, j, kind, area, start, animal));
            }
        return list.ToArray();
    }

    private static bool Exists(int i, int j)
    {
        if (CellCentre(i, j).Length() <= IslandRadius) return true;
        foreach (var (ei, ej, _) in Enclosures)
            if (Math.Abs(ei - i) <= 1 && Math.Abs(ej - j) <= 1) return true;
        return false;
    }

    private static PlotKind KindOf(int i, int j, out ResourceType? animal)
    {
        animal = null;
        if ((i, j) == (-1, -3)) return PlotKind.Helipad;
        if ((i, j) == (0, -3)) return PlotKind.Plaza;
        if ((i, j) == (1, -3)) return PlotKind.ShopCorner;
        if ((j & 1) != 0) return PlotKind.Path;
        foreach (var (ei, ej, kind) in Enclosures)
            if (ei == i && ej == j) { animal = kind; return PlotKind.Enclosure; }
        if (i == 0 || Math.Abs(i) == 4) return PlotKind.Connector;
        return PlotKind.Decoration;
    }
}

using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// Dresses the zoo: grass verges along the paths, gardens on the decoration plots (shown once bought), and the
/// themed trees and rocks of each area along the island's rim, in that area's palette, under its holder.
/// </summary>
public static class AreaDecorator
{
    private const float Half = ZooLayout.PlotSize * 0.5f;
    private const float VergeDepth = 0.8f;

    /// <summary>What a bought plot shows on top of its slab.</summary>
    public static void DecoratePlot(Transform objects, ZooCell cell)
    {
        switch (cell.Kind)
        {
            case PlotKind.Path: PathVerges(objects, cell); break;
            case PlotKind.Connector: ConnectorVerges(objects); break;
            case PlotKind.Decoration: Garden(objects, cell); break;
        }
    }

    private static void PathVerges(Transform objects, ZooCell cell)
    {
        Verge(objects, "VergeNorth", +1, ZooLayout.Find(cell.I, cell.J + 1));
        Verge(objects, "VergeSouth", -1, ZooLayout.Find(cell.I, cell.J - 1));
        if ((cell.I & 1) == 0) ZooProps.Lamp(objects, "Lamp", new Vector3(-Half + 0.5f, ZooLayout.FloorTop, Half - 0.5f));
    }

    /// <summary>
    /// A strip of grass along the north or south edge: none towards another paved cell, open in the middle in
    /// front of an enclosure's gate, whole elsewhere.
    /// </summary>
    private static void Verge(Transform objects, string name, int side, ZooCell? neighbour)
    {
        if (neighbour is { Kind: PlotKind.Connector or PlotKind.Path or PlotKind.Plaza or PlotKind.Helipad or PlotKind.ShopCorner }) return;
        float z = side * (Half - VergeDepth * 0.5f);
        bool gate = side > 0 && neighbour is { Kind: PlotKind.Enclosure };
        if (!gate)
        {
            Strip(objects, name, new Vector3(0f, 0f, z), new Vector3(ZooLayout.PlotSize, 1f, VergeDepth));
            return;
        }
        float gap = EnclosureBuilder.GapHalfWidth;
        float w = Half - gap;
        Strip(objects, name + "West", new Vector3(-(gap + w * 0.5f), 0f, z), new Vector3(w, 1f, VergeDepth));
        Strip(objects, name + "East", new Vector3(gap + w * 0.5f, 0f, z), new Vector3(w, 1f, VergeDepth));
    }

    private static void ConnectorVerges(Transform objects)
    {
        Strip(objects, "VergeWest", new Vector3(-(Half - VergeDepth * 0.5f), 0f, 0f), new Vector3(VergeDepth, 1f, ZooLayout.PlotSize));
        Strip(objects, "VergeEast", new Vector3(Half - VergeDepth * 0.5f, 0f, 0f), new Vector3(VergeDepth, 1f, ZooLayout.PlotSize));
    }

    private static void Strip(Transform objects, string name, Vector3 centre, Vector3 size)
        => ModelBuilder.Part(objects, name, PrimitiveShape.Box, ZooPalette.Verge,
            new Vector3(centre.X, ZooLayout.FloorTop + 0.03f, centre.Z), new Vector3(size.X, 0.06f, size.Z));

    /// <summary>Two trees of the area, a bench facing the path to the south, a flower bed and a bush; the layout varies per plot.</summary>
    private static void Garden(Transform objects, ZooCell cell)
    {
        var look = ZooPalette.For(cell.Area);
        int v = Hash(cell.I, cell.J);
        float flip = (v & 1) == 0 ? 1f : -1f;
        float y = ZooLayout.FloorTop;
        ZooProps.Tree(objects, "TreeA", new Vector3(-2.3f * flip, y, 2.2f), look, 0.9f + (v % 3) * 0.1f, v * 29f);
        ZooProps.Tree(objects, "TreeB", new Vector3(2.4f * flip, y, 1.0f), look, 0.75f, v * 71f);
        ZooProps.Bench(objects, "Bench", new Vector3(0.6f * flip, y, -2.6f));
        ZooProps.FlowerBed(objects, "FlowerBed", new Vector3(-1.9f * flip, y, -0.8f), (v & 2) == 0 ? ZooPalette.Flowers : ZooPalette.FlowersAlt, new Vector3(2.2f, 0f, 1.2f));
        ZooProps.Bush(objects, "Bush", new Vector3(2.6f * flip, y, -2.2f), look, 0.8f);
    }

    /// <summary>
    /// Along every outer edge of the grid (except the start area's beach, where the jetty lands), a tree and a
    /// rock or bush of the nearest area, on the grass between the plots and the sand.
    /// </summary>
    public static void DecorateRim(Func<ZooArea, Transform> holderOf)
    {
        var sides = new (int DI, int DJ)[] { (0, 1), (1, 0), (-1, 0), (0, -1) };
        int n = 0;
        foreach (var cell in ZooLayout.Cells)
        {
            foreach (var (di, dj) in sides)
            {
                if (ZooLayout.Find(cell.I + di, cell.J + dj) is not null) continue;
                if (dj < 0 && Math.Abs(cell.I) <= 1) continue;
                var outward = new Vector3(di, 0f, dj);
                var along = new Vector3(dj, 0f, -di);
                var edge = cell.Centre + outward * (Half + 1.9f);
                int v = Hash(cell.I * 3 + di, cell.J * 5 + dj);
                var treeAt = edge + along * (-1.8f + (v % 3) * 0.4f);
                var otherAt = edge + along * 2.2f + outward * 0.3f;
                var area = ZooLayout.NearestArea(edge);
                var look = ZooPalette.For(area);
                var holder = holderOf(area);
                ZooProps.Tree(holder, $"RimTree{n}", treeAt + Vector3.UnitY * 0.95f, look, 1f + (v % 4) * 0.1f, v * 41f);
                if ((v & 1) == 0) ZooProps.Rock(holder, $"RimRock{n}", otherAt + Vector3.UnitY * 0.95f, look.Rock, 0.9f, v * 23f);
                else ZooProps.Bush(holder, $"RimBush{n}", otherAt + Vector3.UnitY * 0.95f, look, 0.9f);
                n++;
            }
        }
    }

    private static int Hash(int i, int j)
    {
        unchecked
        {
            int h = i * 73856093 ^ j * 19349663;
            return (h ^ (h >> 13)) & 0x7fff;
        }
    }
}

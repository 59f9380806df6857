namespace Rerodazuvev.Game.Content.Biomes;

/// <summary>
/// Ground is built as stacked slabs: a wet shore under the sand, the sand under the grass or the floor. Where a higher
/// slab stands over a lower one, the lower one's top lies inside the higher slab and can never be seen, yet a software
/// rasteriser would still spend a screenful of pixels on each buried layer. This keeps only the parts of a lower slab
/// that reach out from under the slabs over it, each running a little way under their edges so no seam can open.
/// </summary>
public static class BuriedGround
{
    /// <summary>How far a kept piece runs on under the edge of the slab over it.</summary>
    public const float Overlap = 0.5f;

    /// <summary>
    /// The parts of <paramref name="lower"/> not buried under <paramref name="higher"/>: rectangles of the lower slab's
    /// footprint, each higher slab's footprint taken out once shrunk by <see cref="Overlap"/>. Every higher slab must
    /// reach from below the lower slab's top to above it wherever it stands.
    /// </summary>
    public static List<GroundRect> Uncovered(IEnumerable<GroundRect> lower, IEnumerable<GroundRect> higher)
    {
        var pieces = new List<GroundRect>(lower);
        foreach (var over in higher)
        {
            var cut = over.Inflate(-Overlap);
            if (cut.IsEmpty) continue;
            var next = new List<GroundRect>(pieces.Count + 4);
            foreach (var piece in pieces) next.AddRange(Minus(piece, cut, over));
            pieces = next;
        }
        return Merged(pieces);
    }

    /// <summary>
    /// <paramref name="piece"/> without <paramref name="cut"/>, split so that the seams between the rectangles left lie
    /// under <paramref name="over"/>: a piece reaching past the slab over it only across (x) is cut into a west and an
    /// east part of its whole depth first; otherwise into a south and a north part of its whole width first. The
    /// edges left in sight are then whole edges of the piece, drawn exactly as before it was cut.
    /// </summary>
    private static IEnumerable<GroundRect> Minus(GroundRect piece, GroundRect cut, GroundRect over)
    {
        if (!piece.Overlaps(cut) || piece.MinZ < over.MinZ || piece.MaxZ > over.MaxZ) return piece.Minus(cut);
        var turned = new GroundRect(piece.MinZ, piece.MinX, piece.MaxZ, piece.MaxX);
        return turned.Minus(new GroundRect(cut.MinZ, cut.MinX, cut.MaxZ, cut.MaxX)).Select(r => new GroundRect(r.MinZ, r.MinX, r.MaxZ, r.MaxX));
    }

    /// <summary>Pieces of the same width lying end to end along z become one.</summary>
    private static List<GroundRect> Merged(List<GroundRect> pieces)
    {
        pieces.Sort((a, b) => a.MinX != b.MinX ? a.MinX.CompareTo(b.MinX) : a.MaxX != b.MaxX ? a.MaxX.CompareTo(b.MaxX) : a.MinZ.CompareTo(b.MinZ));
        var merged = new List<GroundRect>(pieces.Count);
        foreach (var p in pieces)
        {
            if (merged.Count > 0 && merged[^1] is var last && last.MinX == p.MinX && last.MaxX == p.MaxX && last.MaxZ == p.MinZ)
            {
                merged[^1] = last with { MaxZ = p.MaxZ };
                continue;
            }
            merged.Add(p);
        }
        return merged;
    }
}

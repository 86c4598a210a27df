using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// One hair design written as a chain of pieces in drawing order: strokes and shapes, braids (whose weave is
/// painted over the painted hair) and the grey tie bands on top. The tails and the extra piece are tables of these.
/// </summary>
public sealed class HairDesign
{
    private readonly List<Mask> pieces = [];
    private readonly List<BraidPath> braids = [];
    private readonly List<(float X, float Y, float W, float H)> ties = [];

    public IReadOnlyList<Mask> Pieces => pieces;

    public HairDesign Stroke(float x0, float y0, float cx, float cy, float x1, float y1, float w0, float w1) =>
        Piece(Shapes.Stroke(x0, y0, cx, cy, x1, y1, w0, w1));

    public HairDesign Piece(Mask piece)
    {
        pieces.Add(piece);
        return this;
    }

    public HairDesign Add(IEnumerable<Mask> more)
    {
        pieces.AddRange(more);
        return this;
    }

    /// <summary>A braid along the curve from p0 through p1 to p2 (see <see cref="HairKit.Braid"/>).</summary>
    public HairDesign Braid((float X, float Y) p0, (float X, float Y) p1, (float X, float Y) p2, int knots, float width, float endWidth)
    {
        braids.Add(new(p0, p1, p2, knots, width, endWidth));
        return Add(HairKit.Braid(p0, p1, p2, knots, width, endWidth));
    }

    public HairDesign Tie(float x, float y, float w, float h)
    {
        ties.Add((x, y, w, h));
        return this;
    }

    /// <summary>
    /// Paints the braids' weave over <paramref name="hair"/> (the painted pieces) and the ties on top; mirrored, at
    /// the places the mirrored pieces took.
    /// </summary>
    public void PaintDetails(PixelCanvas c, Mask hair, Ramp ramp, bool mirrored)
    {
        float X(float x) => mirrored ? CharacterCanvas.Width - x : x;
        foreach (var b in braids)
        {
            HairKit.PaintBraid(c, hair, ramp, (X(b.P0.X), b.P0.Y), (X(b.P1.X), b.P1.Y), (X(b.P2.X), b.P2.Y), b.Knots, b.Width, b.EndWidth);
        }

        foreach (var (x, y, w, h) in ties)
        {
            HairKit.PaintTie(c, X(x), y, w, h);
        }
    }

    private readonly record struct BraidPath((float X, float Y) P0, (float X, float Y) P1, (float X, float Y) P2, int Knots, float Width, float EndWidth);
}

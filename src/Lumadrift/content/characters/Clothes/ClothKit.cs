/*
 * Builds garment shapes as pixel masks and paints them, so an item drawing is a short list of
 * calls. The mask builders only return shapes; a caller joins or cuts them, passes the result to
 * Piece for shading and outline, and then lays a pattern or trim on the same mask. Patterns are
 * held inside the shrunken mask, which leaves the outline alone. Nothing is kept between calls, so
 * paint order decides the picture: what is painted later covers what lies under it.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Clothes;

/// <summary>
/// The garment pieces, cut from the body's own silhouettes so every cloth fits every figure, and the
/// patterns laid on them. Masks are returned so details can be clipped to them.
/// </summary>
public static class ClothKit
{
    /// <summary>
    /// The item drawings import this class statically, so a bare R(...) there is this call, giving
    /// the five tones from outline to highlight.
    /// </summary>
    public static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>The upper garment from the neckline to <paramref name="hem"/>, flaring by <paramref name="flare"/> pixels per side at the hem.</summary>
    public static Mask Top(Neck neck, int hem = 106, int flare = 0)
    {
        var top = BodyShapes.Torso().Grown(1).Where((_, y) => y <= hem);
        if (flare > 0)
        {
            // The flare starts at row 92 and grows evenly to the hem. With flare 1 and hem 106,
            // row 99 gives 7/14 = 0.5, which rounds to the even 0, and row 100 gives 8/14, which
            // rounds to 1, so the added span is 15 per side from row 100 down.
            for (var y = 92; y <= hem; y++)
            {
                // Max keeps the divisor at 1 when the hem is row 92, where the loop still runs
                // once; a hem above that row skips the loop.
                var extra = (int)MathF.Round(flare * (y - 92) / (float)Math.Max(1, hem - 92));
                top.Add(Shapes.Spans(y, 14 + extra));
            }
        }

        return top.Cut(NeckHole(neck));
    }

    /// <summary>
    /// Kept apart from Top so that a collar can be cut with the same hole as its garment and leave
    /// the neck open. A kind without its own arm gets the small round hole.
    /// </summary>
    public static Mask NeckHole(Neck neck) => neck switch
    {
        Neck.Vee => Shapes.Polygon((57, 74), (70, 74), (63.5f, 87)),
        Neck.Square => Shapes.Rect(57, 74, 14, 7),
        Neck.High => Shapes.Rect(59, 70, 10, 5),
        Neck.Wide => Shapes.Ellipse(Shapes.CentreX, 76, 11, 4.5f),
        _ => Shapes.Ellipse(Shapes.CentreX, 76.5f, 6.5f, 4),
    };

    /// <summary>Both sleeves of the given kind (the viewer's left one and its mirror).</summary>
    public static Mask Sleeves(Sleeve kind)
    {
        var arm = BodyShapes.LeftArm().Grown(1);
        // Only the left sleeve is shaped here. Wide ignores the arm's silhouette, Paw keeps the
        // whole arm and adds a ball over the hand, and a kind not listed gives an empty mask, so
        // adding it to a garment changes nothing.
        Mask left = kind switch
        {
            Sleeve.Short => arm.Where((_, y) => y <= 89),
            Sleeve.Puff => Shapes.Ellipse(50, 84, 6, 5.5f).Add(arm.Where((_, y) => y <= 84)),
            Sleeve.Long => arm.Where((_, y) => y <= 100).Add(Shapes.Rect(41, 98, 9, 3)),
            Sleeve.Wide => Shapes.Polygon((50, 78), (56, 80), (53, 92), (51, 104), (38, 106), (42, 92)),
            Sleeve.Paw => arm.Add(Shapes.Ellipse(45.5f, 103.5f, 5, 4.5f)),
            _ => Mask.Canvas(),
        };
        return left.Symmetric();
    }

    public static Mask Shorts(int hem = 116)
    {
        // One span per row from 100 to the hem, a pixel wider per side every six rows: hem 116
        // gives 17 rows going from 14 to 16. A hem above row 99 would make the count negative, and
        // Range throws.
        var m = Shapes.Spans(100, Enumerable.Range(0, hem - 99).Select(i => 14 + (i / 6)).ToArray());
        // Clears columns 63 and 64, either side of the centre line, in the last six rows, which
        // parts the legs.
        return m.Cut(Shapes.Rect(63, hem - 5, 2, 6));
    }

    /// <summary>
    /// The hem must lie below the top, because their difference is the divisor of the flare. Rows
    /// start at 13 per side, one less than Top's 14, which is why Dress asks for one more pixel of
    /// flare.
    /// </summary>
    public static Mask Skirt(int top = 100, int hem = 118, int flare = 6)
    {
        var rows = Enumerable.Range(0, hem - top + 1).Select(i => 13 + (int)MathF.Round(flare * i / (float)(hem - top))).ToArray();
        var m = Shapes.Spans(top, rows);

        // A softly rounded hem.
        m.Cut(Shapes.Rect(0, hem, 128, 2));
        // The last row was cleared and comes back one pixel narrower per side: with the defaults
        // it would be 19 and becomes 18.
        m.Add(Shapes.Spans(hem, rows[^1] - 1));
        return m;
    }

    public static Mask Pants(int hem = 136)
    {
        var legs = BodyShapes.Legs().Grown(1).Where((_, y) => y <= hem);
        // The hip block fills rows 100 to 109 above the legs; it is added after the hem filter, so
        // the hem does not shorten it.
        return legs.Add(Shapes.Spans(100, Enumerable.Repeat(14, 10).ToArray()));
    }

    /// <summary>A one-piece dress: the top and a skirt joined at the waist.</summary>
    public static Mask Dress(Neck neck, int hem = 120, int flare = 7) => Top(neck, 100).Add(Skirt(96, hem, flare + 1));

    public static void Shoes(PixelCanvas c, Shoe kind, Ramp r, Ramp? sole = null)
    {
        // Only the left foot is built; Symmetric adds the right one when the shape is painted.
        var foot = Shapes.Oval(51, 136, 12, 10).Where((_, y) => y <= Anatomy.FeetBottom + 1).Add(Shapes.Rect(54, 134, 9, 4));
        switch (kind)
        {
            case Shoe.Sandal:
                Paint.Shade(c, Shapes.Rect(51, 144, 12, 2).Symmetric(), r, Lighting.Flat);
                Paint.Fill(c, Shapes.Rect(54, 139, 8, 1).Add(Shapes.Rect(53, 141, 9, 1)).Symmetric(), r.Base);
                // Grown surrounds the straps, and the filter keeps just the rows above and below
                // them, so row 140 between the straps still shows what was there.
                Paint.Fill(c, Shapes.Rect(54, 139, 8, 1).Add(Shapes.Rect(53, 141, 9, 1)).Grown().Where((_, y) => y is 138 or 142).Symmetric(), r.Outline);
                return;
            case Shoe.Boot:
                foot.Add(Shapes.Rect(53, 122, 11, 14));
                break;
            case Shoe.Slipper:
                foot = foot.Where((_, y) => y >= 139);
                break;
        }

        // A boot keeps its shaft from row 122; the other kinds are trimmed to row 137, which drops
        // the upper part of the block added to the foot.
        var both = foot.Where((_, y) => y >= (kind == Shoe.Boot ? 122 : 137)).Symmetric();
        Paint.Shade(c, both, r, Lighting.Small);
        var soleRamp = sole ?? (kind == Shoe.Sneaker ? R("f4f1ea") : Darker(r));
        // The sole takes two steps: the rim pixels of the bottom row get the shadow tone, then the
        // inner pixels one row up get the base tone.
        Paint.Fill(c, both.Where((x, y) => y == Anatomy.FeetBottom && both.IsEdge(x, y - 1) == false).Cut(both.Shrunk()), soleRamp.Shadow);
        Paint.Fill(c, both.Where((_, y) => y == Anatomy.FeetBottom - 1).Keep(both.Shrunk()), soleRamp.Base);
        switch (kind)
        {
            case Shoe.Sneaker:
                Paint.Fill(c, Shapes.Rect(56, 139, 3, 1).Add(Shapes.Rect(56, 141, 3, 1)).Symmetric(), soleRamp.Base);
                break;
            case Shoe.MaryJane:
                Paint.Fill(c, Shapes.Rect(53, 138, 10, 1).Symmetric(), r.Outline);
                c.Set(60, 138, soleRamp.Light);
                c.Set(Anatomy.Mirror(60), 138, soleRamp.Light);
                break;
            case Shoe.Loafer:
                Paint.Fill(c, Shapes.Rect(55, 140, 5, 1).Symmetric(), r.Light);
                break;
            case Shoe.Boot:
                Paint.Fill(c, Shapes.Rect(53, 124, 11, 1).Symmetric(), r.Light);
                break;
        }
    }

    /// <summary>Paints a garment piece shaded, with its outline.</summary>
    public static Mask Piece(PixelCanvas c, Mask m, Ramp r, Lighting? l = null)
    {
        // The mask comes back unchanged, so a caller can build, paint and keep a shape in one
        // statement and then decorate it.
        Paint.Shade(c, m, r, l ?? new Lighting(2, 1, 0));
        return m;
    }

    /// <summary>Horizontal stripes of <paramref name="r"/> inside the piece, every <paramref name="period"/> rows.</summary>
    public static void Stripes(PixelCanvas c, Mask piece, Rgba32 colour, int period, int thickness = 1, int phase = 0)
    {
        var inner = piece.Shrunk();
        inner.ForEach((x, y) =>
        {
            // Rows are counted from the top of the canvas, not of the piece, so stripes on
            // separate pieces line up. Period 4, thickness 2 and phase 1 paint rows 79 and 80,
            // then 83 and 84.
            if (((y + phase) % period) < thickness)
            {
                c.Set(x, y, colour);
            }
        });
    }

    public static void VStripes(PixelCanvas c, Mask piece, Rgba32 colour, int period, int thickness = 1, int phase = 0)
    {
        var inner = piece.Shrunk();
        inner.ForEach((x, y) =>
        {
            if (((x + phase) % period) < thickness)
            {
                c.Set(x, y, colour);
            }
        });
    }

    /// <summary>A dot pattern: one pixel every <paramref name="spacing"/> pixels on alternate rows.</summary>
    public static void Dots(PixelCanvas c, Mask piece, Rgba32 colour, int spacing = 4, int size = 1)
    {
        var inner = piece.Shrunk();
        inner.ForEach((x, y) =>
        {
            var row = y / spacing;
            // Odd bands move sideways by half the spacing, rounded down. With spacing 5, row 100
            // has dots at x 50, 55 and 60, and row 105 at 53, 58 and 63.
            var shift = row % 2 == 0 ? 0 : spacing / 2;
            if ((y % spacing) < size && ((x + shift) % spacing) < size)
            {
                c.Set(x, y, colour);
            }
        });
    }

    /// <summary>A check pattern of two colours in squares of <paramref name="size"/>.</summary>
    public static void Check(PixelCanvas c, Mask piece, Rgba32 colour, int size = 3)
    {
        var inner = piece.Shrunk();
        inner.ForEach((x, y) =>
        {
            // The other squares keep the cloth's colour, except for one pixel at their top left
            // corner, which the second test adds. With size 3 at row 99, x 51 to 53 are painted as
            // a square and x 54 as a corner.
            if (((x / size) + (y / size)) % 2 == 0 || (x % size == 0 && y % size == 0))
            {
                c.Set(x, y, colour);
            }
        });
    }

    public static void Buttons(PixelCanvas c, int x, Ramp r, params int[] ys)
    {
        foreach (var y in ys)
        {
            c.Set(x, y, r.Light);
            c.Set(x + 1, y, r.Base);
            c.Set(x, y + 1, r.Shadow);
            c.Set(x + 1, y + 1, r.Outline);
        }
    }

    /// <summary>A line of colour along the bottom edge of the piece (a hem, cuff or trim), <paramref name="rows"/> deep.</summary>
    public static void Hem(PixelCanvas c, Mask piece, Rgba32 colour, int rows = 1)
    {
        piece.ForEach((x, y) =>
        {
            // Looks one row further than the trim is deep, because the lowest row is outline and
            // is skipped; one row of trim thus lies just above the outline. Each bottom edge
            // counts, sleeve ends included, so callers filter the mask to trim only one part.
            for (var k = 1; k <= rows + 1; k++)
            {
                if (!piece[x, y + k] && !piece.IsEdge(x, y))
                {
                    c.Set(x, y, colour);
                    return;
                }
            }
        });
    }

    /// <summary>Scallops (frills) hanging under the piece's bottom edge, every <paramref name="period"/> pixels.</summary>
    public static Mask Frill(Mask piece, int period = 4)
    {
        var m = Mask.Canvas();
        piece.ForEach((x, y) =>
        {
            // Columns divisible by the period stay empty and part the scallops. With period 4, x
            // 64 is a gap, 65 and 67 hang one pixel and 66 hangs two. The result holds only the
            // scallops, still to be painted by the caller.
            if (!piece[x, y + 1] && piece.IsEdge(x, y) && x % period != 0)
            {
                m[x, y + 1] = true;
                if (x % period == period / 2)
                {
                    m[x, y + 2] = true;
                }
            }
        });
        return m;
    }

    public static void Bow(PixelCanvas c, float x, float y, float w, Ramp r)
    {
        var h = w * 0.55f;
        var wings = Shapes.Polygon((x, y), (x - (w / 2), y - (h / 2)), (x - (w / 2), y + (h / 2))).Add(Shapes.Polygon((x, y), (x + (w / 2), y - (h / 2)), (x + (w / 2), y + (h / 2))));
        var tails = Shapes.Polygon((x - 0.5f, y), (x - (w * 0.32f), y + h + 1), (x - (w * 0.1f), y + h + 1)).Add(Shapes.Polygon((x + 0.5f, y), (x + (w * 0.32f), y + h + 1), (x + (w * 0.1f), y + h + 1)));
        // Tails first, then wings, then the knot, so that each covers the ends of the shapes
        // before it.
        Paint.Shade(c, tails, r, Lighting.Small);
        Paint.Shade(c, wings, r, Lighting.Small);
        Paint.Shade(c, Shapes.Ellipse(x, y, 1.5f, 1.7f), r, Lighting.Flat);
        c.Set((int)x, (int)y - 1, r.Light);
    }

    /// <summary>A small motif (heart, star, strawberry...) scattered over the piece.</summary>
    public static void Scatter(PixelCanvas c, Mask piece, Func<int, int, Mask> motif, Ramp r, int spacing, int offset = 0)
    {
        var inner = piece.Shrunk(2);
        for (var y = inner.MinY + offset; y <= inner.MaxY; y += spacing)
        {
            // Every second row of motifs moves by half the spacing; rows and columns count from
            // the piece's own corner, so the pattern moves with the piece.
            var shift = ((y - inner.MinY) / spacing % 2) * (spacing / 2);
            for (var x = inner.MinX + shift + offset; x <= inner.MaxX; x += spacing)
            {
                if (inner[x, y])
                {
                    // Centres lie at least two pixels in, but a motif can reach further, so it is
                    // clipped to stay off the outline.
                    var m = motif(x, y).Keep(piece.Shrunk());
                    Paint.Fill(c, m, r.Base);
                    // Motifs of one or two pixels get no highlight, which would take up much or
                    // all of them.
                    if (m.Count() > 2)
                    {
                        c.Set(m.MinX, m.MinY + 1, r.Light);
                    }
                }
            }
        }
    }

    /// <summary>The ramp a step darker: soles and trims of the same material.</summary>
    private static Ramp Darker(Ramp r) => new(Shade.Step(r.Outline, -0.08f), Shade.Step(r.Shadow, -0.12f), Shade.Step(r.Base, -0.14f), Shade.Step(r.Light, -0.14f), Shade.Step(r.Highlight, -0.14f));
}

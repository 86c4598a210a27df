/*
 * Draws single wares straight onto the shared canvas, mostly by laying down an outline colour,
 * filling inside it and adding highlights last, so the order of strokes within a method matters.
 * ShopBackdrop's Stock passes a column and a board row, then uses the returned width to place the
 * next ware. A few pixels, such as outlines and glows, may fall outside that width. Books and
 * StarJar take their variety from noise keyed on their arguments, while the other wares follow
 * only from position, liquid and height.
 */
using P = Lumadrift.Content.Scenery.Shop.ShopPalette;

namespace Lumadrift.Content.Scenery.Shop;

/// <summary>
/// The things on the shop's shelves. Each draws standing on row <c>floor</c> (its bottom pixel sits
/// just above it) from column x, and returns the width it took.
/// </summary>
public static class ShopProps
{
    public static int RoundFlask(PixelCanvas c, int x, int floor, int liquid)
    {
        // Wraps large values, so 7 gives entry 1 of six. The value must not be negative, as the
        // remainder would then be a negative index.
        var (light, body, shade) = P.Liquids[liquid % P.Liquids.Length];
        const int r = 5;
        var cx = x + r;
        var cy = floor - r - 1;
        // Two discs one pixel apart in radius leave a ring of outline around the glass.
        Shapes.Disc(c, cx, cy, r + 0.5, P.GlassLine);
        Shapes.Disc(c, cx, cy, r - 0.5, P.Glass);
        for (var y = cy - 1; y <= cy + r; y++)
        {
            for (var i = -r; i <= r; i++)
            {
                // Filling only glass pixels makes the liquid follow the round wall without
                // geometry of its own; starting at cy - 1 leaves the top empty. The neck is drawn
                // later, so it stays clear.
                if (c.Get(cx + i, y) == P.Glass)
                {
                    c.Set(cx + i, y, i > 1 || y > cy + 2 ? shade : body);
                }
            }
        }

        c.HLine(cx - 3, cx - 1, cy - 1, light);
        c.FillRect(cx - 1, cy - r - 4, 3, 4, P.Glass);
        c.VLine(cx - 2, cy - r - 4, cy - r, P.GlassLine);
        c.VLine(cx + 2, cy - r - 4, cy - r, P.GlassLine);
        c.FillRect(cx - 1, cy - r - 6, 3, 2, P.Cork);
        c.Set(cx - 3, cy - 3, Rgba32.White);
        c.Set(cx - 2, cy - 4, Rgba32.White);
        return (2 * r) + 1;
    }

    public static int TallBottle(PixelCanvas c, int x, int floor, int liquid, int height)
    {
        var (light, body, shade) = P.Liquids[liquid % P.Liquids.Length];
        const int w = 7;
        var top = floor - height;
        var shoulder = top + 5;
        c.FillRect(x, shoulder, w, floor - shoulder, P.GlassLine);
        c.FillRect(x + 1, shoulder + 1, w - 2, floor - shoulder - 2, P.Glass);
        c.FillRect(x + 1, shoulder + 4, w - 2, floor - shoulder - 5, body);
        c.FillRect(x + w - 3, shoulder + 4, 2, floor - shoulder - 5, shade);
        c.VLine(x + 1, shoulder + 4, floor - 3, light);
        c.FillRect(x + 2, top + 1, 3, 4, P.GlassLine);
        // Runs one row further than the neck's outline, down to the shoulder, opening the body's
        // top edge so that neck and body join.
        c.VLine(x + 3, top + 1, shoulder, P.Glass);
        c.FillRect(x + 2, top - 1, 3, 2, P.Cork);

        // A paper label with a tiny star.
        c.FillRect(x + 1, shoulder + 7, w - 2, 4, Rgba32.Hex("f4e6c8"));
        c.Set(x + 3, shoulder + 8, P.GoldShade);
        c.Set(x + 2, shoulder + 9, P.GoldShade);
        c.Set(x + 4, shoulder + 9, P.GoldShade);
        c.Set(x + 1, shoulder + 2, Rgba32.White);
        return w;
    }

    public static int HeartBottle(PixelCanvas c, int x, int floor, int liquid)
    {
        var (light, body, shade) = P.Liquids[liquid % P.Liquids.Length];
        // A separate canvas lets the emptiness test and the outline work on the heart alone,
        // untouched by what is already on the shelf.
        var heart = new PixelCanvas(11, 10);
        Shapes.Heart(heart, 0, 0, 11, 10, body);
        for (var y = 0; y < 10; y++)
        {
            for (var i = 0; i < 11; i++)
            {
                if (!heart.IsEmpty(i, y) && (i > 6 || y > 6))
                {
                    heart.Set(i, y, shade);
                }
            }
        }

        heart.Set(2, 2, light);
        heart.Set(3, 2, Rgba32.White);
        heart.Set(2, 3, light);
        heart.Outline(_ => P.GlassLine);
        // The ten rows end at floor - 2. The neck comes after the stamp and is centred on the
        // heart's middle column, x + 5.
        c.Stamp(heart, x, floor - 11);
        c.FillRect(x + 4, floor - 14, 3, 3, P.Glass);
        c.FillRect(x + 4, floor - 16, 3, 2, P.Cork);
        return 12;
    }

    public static int ConeFlask(PixelCanvas c, int x, int floor, int liquid)
    {
        var (light, body, shade) = P.Liquids[liquid % P.Liquids.Length];
        const int h = 14;
        for (var j = 0; j < h; j++)
        {
            var y = floor - 1 - j;
            // Counted up from the base, the half width shrinks by one every two rows: 5, 5, 4, 4,
            // 3, 3, 2, 2, 1. From j = 9 it stays 1 for the neck.
            var half = j < 9 ? 5 - (j / 2) : 1;
            var cx = x + 5;
            c.HLine(cx - half, cx + half, y, P.GlassLine);
            // Skips only row j = 8, which stays solid outline as a collar between cone and neck.
            if (half > 1 || j >= 9)
            {
                var fill = j < 6 ? (j < 2 ? shade : body) : P.Glass;
                c.HLine(cx - half + 1, cx + half - 1, y, fill);
            }
        }

        c.Set(x + 3, floor - 4, light);
        c.Set(x + 2, floor - 3, light);
        c.FillRect(x + 4, floor - h - 2, 3, 2, P.Cork);
        c.Set(x + 6, floor - 8, Rgba32.White);

        // Bubbles rising out of the mouth.
        c.Set(x + 6, floor - h - 4, light);
        c.Set(x + 4, floor - h - 7, light);
        return 11;
    }

    /// <summary>A row of books standing upright, one of them leaning; returns the row's width.</summary>
    public static int Books(PixelCanvas c, int x, int floor, int count, int seed)
    {
        var cx = x;
        for (var b = 0; b < count; b++)
        {
            // The differing third argument gives cover, width and height separate draws. The cover
            // draw is used directly as an index, so it relies on Range excluding its upper bound.
            var (light, body, shade) = P.Covers[Noise.Range(b, seed, 3, 0, P.Covers.Length)];
            var w = Noise.Range(b, seed, 5, 4, 7);
            var h = Noise.Range(b, seed, 7, 14, 22);
            var top = floor - h;
            c.FillRect(cx, top, w, h, body);
            c.VLine(cx, top, floor - 1, light);
            c.VLine(cx + w - 1, top, floor - 1, shade);
            c.HLine(cx, cx + w - 1, top, light);
            c.HLine(cx + 1, cx + w - 2, top + 3, P.Gold);
            c.HLine(cx + 1, cx + w - 2, floor - 4, P.Gold);
            if (w >= 5)
            {
                c.VLine(cx + (w / 2), top + 6, top + 8, P.Gold);
            }

            c.Rect(cx - 1, top - 1, w + 2, h + 1, P.WoodLine);
            // The extra column makes neighbours share one outline: this book's right line is the
            // next book's left line.
            cx += w + 1;
        }

        // One book leaning on the row's end.
        var lean = Noise.Range(count, seed, 3, 0, P.Covers.Length);
        var (l2, b2, s2) = P.Covers[lean];
        for (var j = 0; j < 16; j++)
        {
            var y = floor - 1 - j;
            // Shifts one column right every three rows, from 0 at the base to 5 at the top.
            var off = j / 3;
            c.HLine(cx + off, cx + off + 4, y, j == 15 ? l2 : b2);
            c.Set(cx + off, y, l2);
            c.Set(cx + off + 4, y, s2);
            c.Set(cx + off - 1, y, P.WoodLine);
            c.Set(cx + off + 5, y, P.WoodLine);
        }

        // Covers the leaning book up to its top right pixel at cx + 9; its outline at cx + 10
        // falls in the gap Stock leaves between wares.
        return cx - x + 10;
    }

    public static int Candle(PixelCanvas c, int x, int floor, int height)
    {
        c.FillRect(x, floor - height, 4, height, P.Candle);
        c.VLine(x + 3, floor - height, floor - 1, P.CandleShade);
        c.Set(x, floor - height + 2, P.CandleShade);
        c.Set(x, floor - height + 3, P.CandleShade);
        // The bottom edge falls on the floor row itself, one below the wax.
        c.Rect(x - 1, floor - height, 6, height + 1, Rgba32.Hex("a88868"));
        c.HLine(x - 2, x + 5, floor - 1, P.GoldShade);
        c.HLine(x - 1, x + 4, floor - 2, P.Gold);
        // Drawn last because the wick pixel, one row below the flame's base, has to replace the
        // outline on the candle's top row. Flames in ShopBackdrop relies on this offset.
        Flame(c, x + 1, floor - height - 1);
        return 6;
    }

    /// <summary>A small flame whose bottom centre is (x, y) (two pixels wide, five tall).</summary>
    public static void Flame(PixelCanvas c, int x, int y)
    {
        c.Set(x, y, P.Flame);
        c.Set(x + 1, y, P.Flame);
        c.Set(x, y - 1, P.FlameCore);
        c.Set(x + 1, y - 1, P.Flame);
        c.Set(x, y - 2, P.Flame);
        c.Set(x + 1, y - 2, P.FlameEdge);
        c.Set(x, y - 3, P.FlameEdge);
        // The side pixels widen the flame to four columns in this one row.
        c.Set(x - 1, y - 1, P.FlameEdge);
        c.Set(x + 2, y - 1, P.FlameEdge);
        c.Set(x, y + 1, Rgba32.Hex("4a3030"));
    }

    public static int CrystalBall(PixelCanvas c, int x, int floor)
    {
        const int r = 6;
        var cx = x + 6;
        var cy = floor - 4 - r;
        // Goes first, so the opaque ball covers the bright middle and only the outer light tints
        // the surroundings.
        Shapes.Glow(c, cx, cy, 12, Rgba32.Hex("c9a8ff"), 0.35, 3);
        Shapes.Disc(c, cx, cy, r + 0.6, P.GlassLine);
        Shapes.Disc(c, cx, cy, r - 0.3, Rgba32.Hex("b99cf0"));
        Shapes.Disc(c, cx + 1, cy + 1, r - 2.5, Rgba32.Hex("d6c2ff"));
        c.Set(cx - 3, cy - 3, Rgba32.White);
        c.Set(cx - 2, cy - 3, Rgba32.White);
        c.Set(cx - 3, cy - 2, Rgba32.White);
        c.Set(cx + 2, cy + 1, Rgba32.Hex("f4ecff"));
        // Painted after the discs because the ball's outline reaches row floor - 4, which the
        // stand's top hides.
        c.FillRect(cx - 4, floor - 4, 9, 2, P.Gold);
        c.FillRect(cx - 5, floor - 2, 11, 2, P.GoldShade);
        c.HLine(cx - 3, cx + 3, floor - 4, Rgba32.Hex("ffe08a"));
        return 13;
    }

    public static int StarJar(PixelCanvas c, int x, int floor)
    {
        const int w = 10, h = 11;
        c.FillRect(x, floor - h, w, h, P.GlassLine);
        c.FillRect(x + 1, floor - h + 2, w - 2, h - 3, Rgba32.Hex("3a2a6a"));
        // Overlaps the jar's top outline row, so the cork appears to sit in the mouth.
        c.FillRect(x + 1, floor - h - 2, w - 2, 3, P.Cork);
        for (var k = 0; k < 6; k++)
        {
            // The column is part of the key, so jars at different places differ. Offsets 0 to 5
            // keep stars within x + 2 to x + 7, clear of the outline and the glass highlight; two
            // may share a pixel, so fewer than six can show.
            var sx = x + 2 + (int)(Noise.Hash(k, x, 3) % 6);
            var sy = floor - h + 3 + (int)(Noise.Hash(k, x, 4) % 6);
            c.Set(sx, sy, k % 2 == 0 ? P.Gold : Rgba32.Hex("fff3b0"));
        }

        c.VLine(x + 1, floor - h + 2, floor - 3, P.Glass);
        return w;
    }
}

/*
 * Paints the room as a card-sized canvas whose window area stays empty, so that it can be stamped
 * over the city. Draw layers the parts from back to front: wall, frame, sill, the objects on the
 * sill, and the curtains last, since they overlap the frame and part of the glass. The glass
 * constants fix the opening for the wall and frame here, and also bound where CityBackdrop
 * scatters its raindrops. The plant and the mug are built on small canvases of their own, so their
 * outlines follow their own shapes only.
 */
using P = Lumadrift.Content.Scenery.City.CityPalette;

namespace Lumadrift.Content.Scenery.City;

/// <summary>
/// The room around the window: the wall, the window frame with its panes, the sill with a plant and a
/// mug, and curtains. The glass is left transparent so the city (and rain) can sit behind it.
/// </summary>
public static class CityRoom
{
    /// <summary>
    /// The left and top edges are inside the glass, the right and bottom ones just outside it: 253
    /// - 17 gives 236 columns and 110 - 12 gives 98 rows.
    /// </summary>
    public const int GlassLeft = 17;
    public const int GlassTop = 12;
    public const int GlassRight = 253;
    public const int GlassBottom = 110;

    /// <summary>The columns of the two upright bars that split the window into three panes.</summary>
    public static readonly int[] Mullions = [94, 174];

    public static PixelCanvas Draw()
    {
        var c = new PixelCanvas(CardSize.Width, CardSize.Height);
        Wall(c);
        Frame(c);
        Sill(c);
        // 116 is the first row below the sill's six rows (110 to 115), so the pot and the mug end
        // on row 115 and their outlines fall on row 116.
        Plant(c, 194, 116);
        Mug(c, 222, 116);
        Curtain(c, 0, 20, false);
        Curtain(c, CardSize.Width - 20, 20, true);
        return c;
    }

    private static void Wall(PixelCanvas c)
    {
        for (var y = 0; y < CardSize.Height; y++)
        {
            for (var x = 0; x < CardSize.Width; x++)
            {
                if (x >= GlassLeft && x < GlassRight && y >= GlassTop && y < GlassBottom)
                {
                    continue;
                }

                var t = y / (double)CardSize.Height;
                // The share of the second tone grows from 0 in the top row to just under 0.8 at
                // the bottom, so the wall darkens downwards without becoming flat.
                c.Set(x, y, Dither.Pick(x, y, t * 0.8, P.RoomLight, P.Room));
            }
        }

        // Lower wall: a darker skirting band the character stands before.
        for (var y = 134; y < CardSize.Height; y++)
        {
            for (var x = 0; x < CardSize.Width; x++)
            {
                c.Set(x, y, y == 134 ? P.FrameShade : Dither.Pick(x, y, 0.5, P.Room, P.RoomDark));
            }
        }
    }

    private static void Frame(PixelCanvas c)
    {
        // There is no bottom bar: the sides stop at the glass bottom, and the sill, drawn
        // afterwards, covers the lower edge of the border line.
        const int l = GlassLeft - 5, t = GlassTop - 5, r = GlassRight + 5, b = GlassBottom;
        c.FillRect(l, t, r - l, 5, P.Frame);
        c.FillRect(l, t, 5, b - t, P.Frame);
        c.FillRect(r - 5, t, 5, b - t, P.Frame);
        c.HLine(l, r - 1, t, P.FrameLight);
        c.VLine(l, t, b - 1, P.FrameLight);
        c.HLine(GlassLeft - 1, GlassRight, GlassTop - 1, P.FrameShade);
        c.VLine(GlassLeft - 1, GlassTop - 1, b - 1, P.FrameShade);
        c.VLine(r - 1, t, b - 1, P.FrameShade);
        c.VLine(GlassRight, GlassTop, b - 1, P.FrameLight);
        c.Rect(l - 1, t - 1, r - l + 2, b - t + 2, P.FrameLine);
        foreach (var mx in Mullions)
        {
            // Each bar is 4 pixels wide, so bars at 94 and 174 leave panes of 77, 76 and 75
            // columns.
            c.FillRect(mx, GlassTop, 4, GlassBottom - GlassTop, P.Frame);
            c.VLine(mx, GlassTop, GlassBottom - 1, P.FrameLight);
            c.VLine(mx + 3, GlassTop, GlassBottom - 1, P.FrameShade);
        }

        // A latch on each upright.
        foreach (var mx in Mullions)
        {
            c.FillRect(mx - 1, 62, 6, 4, P.FrameLight);
            c.HLine(mx, mx + 3, 65, P.FrameShade);
        }
    }

    private static void Sill(PixelCanvas c)
    {
        c.FillRect(6, GlassBottom, CardSize.Width - 12, 6, P.FrameLight);
        c.HLine(6, CardSize.Width - 7, GlassBottom, Rgba32.Hex("8e9ccc"));
        c.HLine(6, CardSize.Width - 7, GlassBottom + 5, P.FrameShade);
        c.FillRect(10, GlassBottom + 6, CardSize.Width - 20, 2, P.FrameShade);
        c.HLine(10, CardSize.Width - 11, GlassBottom + 8, P.FrameLine);
    }

    private static void Plant(PixelCanvas c, int x, int sill)
    {
        var pot = Rgba32.Hex("e8a0a8");
        var potShade = Rgba32.Hex("c07880");
        var leaf = Rgba32.Hex("6ac0a0");
        var leafLight = Rgba32.Hex("9ae0c0");
        var s = new PixelCanvas(20, 24);
        foreach (var (lx, ly, lw, lh) in new[] { (2, 6, 6, 9), (12, 5, 6, 10), (7, 0, 6, 12), (4, 9, 12, 6) })
        {
            s.FillEllipse(lx, ly, lw, lh, leaf);
        }

        // Lights the leaf pixels whose upper-left neighbour is empty. This happens before the pot
        // is drawn, so only foliage is tested. The 20 in the index arithmetic is the width of the
        // small canvas and has to change with it.
        for (var i = 0; i < s.Pixels.Length; i++)
        {
            if (s.Pixels[i].A != 0 && s.IsEmpty((i % 20) - 1, (i / 20) - 1))
            {
                s.Pixels[i] = leafLight;
            }
        }

        s.FillRect(4, 14, 12, 9, pot);
        s.FillRect(12, 14, 4, 9, potShade);
        s.FillRect(3, 13, 14, 3, pot);
        s.HLine(3, 16, 13, Rgba32.Hex("f4c0c6"));
        s.Outline(col => Shade.OutlineOf(col));
        c.Stamp(s, x, sill - 23);
    }

    private static void Mug(PixelCanvas c, int x, int sill)
    {
        var cup = Rgba32.Hex("f4eee0");
        var cupShade = Rgba32.Hex("c8c0d8");
        var s = new PixelCanvas(16, 18);
        s.FillRect(2, 7, 9, 10, cup);
        s.FillRect(8, 7, 3, 10, cupShade);
        s.Rect(11, 9, 3, 5, cup);
        s.FillRect(3, 10, 6, 2, Rgba32.Hex("ff9ad0"));
        s.Set(5, 12, Rgba32.Hex("ff9ad0"));
        s.Outline(_ => P.FrameLine);

        // Steam curls.
        var steam = Rgba32.Hex("8a92c0");
        // Set after the outline call, so the steam stays as thin strokes with no dark border.
        s.Set(4, 4, steam);
        s.Set(5, 3, steam);
        s.Set(5, 2, steam);
        s.Set(4, 1, steam);
        s.Set(8, 5, steam);
        s.Set(8, 4, steam);
        s.Set(9, 3, steam);
        c.Stamp(s, x, sill - 17);
    }

    /// <summary>A gathered curtain hanging at one side, in soft folds of lavender.</summary>
    private static void Curtain(PixelCanvas c, int x, int w, bool right)
    {
        var cloth = Rgba32.Hex("9a86c8");
        var light = Rgba32.Hex("b8a6e0");
        var shade = Rgba32.Hex("6e5ea0");
        var line = Rgba32.Hex("463a78");
        for (var y = 0; y < 132; y++)
        {
            // Tied back at row 70: narrower there, flaring below.
            var tie = Math.Abs(y - 70) / 70.0;
            // Eases from the full width at the top to 55% at the tie: with w = 20 that is 20
            // pixels at row 0, 16 at row 35 and 11 at row 70.
            var width = (int)Math.Round(w * (0.55 + (0.45 * Math.Pow(tie, 0.8))));
            if (y > 70)
            {
                // Below the tie the cloth spreads past its nominal width, reaching 23 pixels at
                // row 131 when w is 20.
                width = (int)Math.Round(w * (0.55 + (0.6 * ((y - 70) / 62.0))));
            }

            for (var i = 0; i < width; i++)
            {
                // Here i counts from the card's outer edge inwards, so one loop serves both sides
                // and the last column is the inner hem.
                var px = right ? x + w - 1 - i : x + i;
                // Folds as a cosine across the cloth, squeezed where the curtain is tied, dithered between tones.
                var across = i * w / (double)Math.Max(1, width);
                var v = Math.Cos(across / 6.0 * Math.Tau);
                // The light share reaches 0.99 at a crest, enough to fill the whole dither
                // pattern. The shade share passes 1 in the deepest part of a fold, which gives
                // solid shade there.
                var fold = v > 0.55 ? (Dither.Second(px, y, (v - 0.55) * 2.2) ? light : cloth)
                    : v > -0.35 ? cloth
                    : Dither.Second(px, y, (-0.35 - v) * 2.2) ? shade : cloth;
                c.Set(px, y, i == width - 1 ? line : fold);
            }
        }

        // The band is 12 pixels wide to cover the cloth, which is 11 or 12 wide on rows 68 to 71.
        var tx = right ? x + w - 12 : x;
        c.FillRect(tx, 68, 12, 4, Rgba32.Hex("f2c14e"));
        c.HLine(tx, tx + 11, 71, Rgba32.Hex("c48a2c"));
        c.FillRect(x - 2, 0, w + 4, 3, P.FrameLine);
    }
}

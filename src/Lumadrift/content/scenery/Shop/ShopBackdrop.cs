/*
 * Paints the shop picture and a separate candle-light layer, each on its own card-sized canvas
 * that becomes a texture. Make works from back to front, so the order of its calls decides what
 * hides what: wall and window, then light, then shelves, floor and the things standing on it.
 * Shelf has Stock fill each row in Boards with wares from ShopProps, whose returned widths place
 * the next ware. The Flames table ties light to candles: Glows lights its entries, Stock derives
 * the shelf candles from it, and FloorCandles repeats its last three as literal positions.
 */
using P = Lumadrift.Content.Scenery.Shop.ShopPalette;

namespace Lumadrift.Content.Scenery.Shop;

/// <summary>
/// Type B's background: a wizards' shop at night, shelves of potions and books left and right, a moonlit
/// arched window in the middle, candles glowing amber on a purple wall.
/// </summary>
public static class ShopBackdrop
{
    /// <summary>The rows of the shelf boards' top faces.</summary>
    public static readonly int[] Boards = [38, 70, 102];

    /// <summary>
    /// First floor row, so the wall fills rows 0 to 123. The wainscot, shelf uprights and Clear's
    /// gradient follow this value, but the cauldron, floor candles and rug centre use literal rows
    /// and would have to be moved with it.
    /// </summary>
    public const int FloorTop = 124;

    /// <summary>The complete background.</summary>
    public static Texture Make(string name)
    {
        var c = new PixelCanvas(CardSize.Width, CardSize.Height);
        Wall(c);
        Window(c, 104, 14, 62, 74);
        Beam(c);
        // Has to follow Window: at column 135 the string hangs down to row 15, while the arch
        // begins at row 14 and would cover it.
        Garland(c);
        // Blended in before the shelves and floor, whose opaque pixels then cover the light that
        // falls on them; only what is already painted gets tinted.
        Glows(c, 1.0);
        Shelf(c, 4, 82, 0);
        Shelf(c, 188, 266, 1);
        Floor(c);
        Cauldron(c, 212, 146);
        FloorCandles(c);
        return c.ToTexture(name);
    }

    /// <summary>The candle light alone, transparent elsewhere: a layer to brighten or flicker over the picture.</summary>
    public static Texture MakeGlow(string name)
    {
        var c = new PixelCanvas(CardSize.Width, CardSize.Height);
        // Nothing is painted over the light here, so it also spreads where shelves and floor stand
        // in the full picture. Strength 0.6 lowers the peak alpha from 0.4 to 0.24.
        Glows(c, 0.6);
        return c.ToTexture(name);
    }

    private static void Wall(PixelCanvas c)
    {
        Dither.VerticalBands(c, 0, 0, CardSize.Width, FloorTop, P.Wall, 0.6);

        // Wallpaper: a lattice of small diamonds with a moon-dot between them.
        for (var y = 12; y < FloorTop - 4; y += 14)
        {
            // Rows 12, 26, 40 and so on give y / 14 = 0, 1, 2, so every second row starts at
            // column 9, half the 18-column spacing. A diamond at column 0 writes to column -1, so
            // this relies on Set accepting points off the canvas.
            for (var x = ((y / 14) % 2) * 9; x < CardSize.Width; x += 18)
            {
                c.Set(x, y - 1, P.WallMotif);
                c.Set(x - 1, y, P.WallMotif);
                c.Set(x + 1, y, P.WallMotif);
                c.Set(x, y + 1, P.WallMotif);
                c.Set(x, y, P.WallMotifLight);
                c.Set(x + 9, y + 7, P.WallMotif);
            }
        }

        // Wainscot under the shelves.
        for (var x = 0; x < CardSize.Width; x++)
        {
            // Painted after the wallpaper so that it covers the lattice from row 110 down to the
            // floor.
            c.Set(x, FloorTop - 14, P.WoodShade);
            c.Set(x, FloorTop - 13, P.WoodDark);
            for (var y = FloorTop - 12; y < FloorTop; y++)
            {
                c.Set(x, y, x % 12 == 0 ? P.WoodLine : Dither.Pick(x, y, 0.3, Rgba32.Hex("3a2050"), Rgba32.Hex("442660")));
            }
        }
    }

    private static void Window(PixelCanvas c, int x, int y, int w, int h)
    {
        var r = w / 2;
        var cx = x + r;
        bool Inside(int px, int py, int inset)
        {
            // The inset shrinks the arch radius, the sides and the bottom by the same amount
            // around one centre, so calls with growing insets give nested outlines of even
            // thickness. Rows from y + r down use the straight sides, rows above use the half
            // circle.
            var ir = r - inset;
            if (py >= y + r)
            {
                return px >= x + inset && px < x + w - inset && py < y + h - inset;
            }

            var dx = px + 0.5 - cx;
            var dy = py + 0.5 - (y + r);
            return (dx * dx) + (dy * dy) <= ir * ir;
        }

        for (var py = y; py < y + h; py++)
        {
            for (var px = x; px < x + w; px++)
            {
                if (!Inside(px, py, 0))
                {
                    continue;
                }

                Rgba32 col;
                if (!Inside(px, py, 4))
                {
                    // The four-pixel frame runs from outside to inside as one light pixel, two of
                    // plain stone and one of shade, found by which insets still contain the pixel.
                    col = Inside(px, py, 1) ? (Inside(px, py, 3) ? P.StoneShade : P.Stone) : P.StoneLight;
                    if ((px + py) % 7 == 0)
                    {
                        col = P.StoneShade;
                    }
                }
                else
                {
                    col = Dither.Pick(px, py, (py - y) / (double)h, P.Night, P.NightLight);
                }

                c.Set(px, py, col);
            }
        }

        // Night outside: stars, a fat moon, then the lead cross of the panes over it.
        for (var py = y + 5; py < y + h - 5; py++)
        {
            for (var px = x + 5; px < x + w - 5; px++)
            {
                // Inset 5 keeps stars one pixel clear of the frame, which ends at inset 4. The
                // modulus lets through roughly one pixel in sixty.
                if (Inside(px, py, 5) && Noise.Hash(px, py, 17) % 60 == 0)
                {
                    c.Set(px, py, Rgba32.Hex("e8e0ff"));
                }
            }
        }

        // With three steps the outer third of the radius gets no light, so the glow reaches about
        // 9 pixels; the disc then covers the brighter rings and leaves just the faintest, alpha
        // 0.25 / 3, as a halo.
        Shapes.Glow(c, cx + 10, y + 20, 14, P.Moon, 0.25, 3);
        Shapes.Disc(c, cx + 10, y + 20, 6.5, P.Moon);
        c.Set(cx + 8, y + 18, Rgba32.Hex("f0dca8"));
        c.Set(cx + 12, y + 22, Rgba32.Hex("f0dca8"));
        c.Set(cx + 11, y + 17, Rgba32.Hex("f0dca8"));
        for (var py = y + 4; py < y + h - 4; py++)
        {
            // The bar starts in the curved part, so each pixel is tested to keep it off the frame.
            if (Inside(cx, py, 4))
            {
                c.Set(cx, py, P.StoneShade);
            }
        }

        for (var px = x + 4; px < x + w - 4; px++)
        {
            // Row y + r + 6 lies below the arch, where the sides are straight, so the loop's
            // limits alone keep this bar inside the frame.
            c.Set(px, y + r + 6, P.StoneShade);
        }

        // Sill.
        c.FillRect(x - 3, y + h - 1, w + 6, 3, P.StoneLight);
        c.HLine(x - 3, x + w + 2, y + h + 2, P.StoneShade);
    }

    private static void Beam(PixelCanvas c)
    {
        c.FillRect(0, 0, CardSize.Width, 6, P.Wood);
        c.HLine(0, CardSize.Width - 1, 0, P.WoodLight);
        c.HLine(0, CardSize.Width - 1, 5, P.WoodShade);
        c.HLine(0, CardSize.Width - 1, 6, P.WoodLine);
        for (var x = 6; x < CardSize.Width; x += 30)
        {
            c.VLine(x, 1, 4, P.WoodShade);
        }
    }

    /// <summary>A sagging string of little stars and moons under the beam.</summary>
    private static void Garland(PixelCanvas c)
    {
        var lit = Rgba32.Hex("fff3b0");
        for (var x = 0; x < CardSize.Width; x++)
        {
            // Each swag spans 90 columns as half a sine wave: the string is at row 8 at both ends
            // and at row 15 in the middle, for example at x = 45.
            var t = (x % 90) / 90.0;
            var y = 8 + (int)Math.Round(7 * Math.Sin(t * Math.PI));
            c.Set(x, y, P.GoldShade);
            if (x % 15 == 7)
            {
                // Ornaments hang at columns 7, 22, 37 and so on; x / 15 counts them, giving star,
                // moon, star in each group of three.
                var star = (x / 15) % 3 != 1;
                if (star)
                {
                    c.Set(x, y + 1, P.Gold);
                    c.Set(x, y + 2, lit);
                    c.Set(x - 1, y + 2, P.Gold);
                    c.Set(x + 1, y + 2, P.Gold);
                    c.Set(x, y + 3, P.Gold);
                }
                else
                {
                    c.Set(x, y + 1, P.Moon);
                    c.Set(x - 1, y + 2, P.Moon);
                    c.Set(x - 1, y + 3, P.Moon);
                    c.Set(x, y + 4, P.Moon);
                }
            }
        }
    }

    /// <summary>Candles as (x of the flame, row of the flame's base).</summary>
    public static readonly (int X, int Y)[] Flames = [(19, 27), (66, 59), (204, 27), (248, 91), (98, 129), (170, 135), (177, 139)];

    private static void Glows(PixelCanvas c, double strength)
    {
        foreach (var (x, y) in Flames)
        {
            // The centre sits two rows above the flame's base, in the middle of its height. Five
            // steps leave the outer fifth of the radius unlit, so the light reaches about 20
            // pixels.
            Shapes.Glow(c, x, y - 2, 26, P.Glow, 0.4 * strength, 5);
        }
    }

    private static void Shelf(PixelCanvas c, int x0, int x1, int side)
    {
        // Uprights and back panel edge.
        foreach (var ux in new[] { x0, x1 - 4 })
        {
            c.FillRect(ux, 10, 4, FloorTop - 10, P.Wood);
            c.VLine(ux, 10, FloorTop - 1, P.WoodLight);
            c.VLine(ux + 3, 10, FloorTop - 1, P.WoodShade);
        }

        for (var b = 0; b < Boards.Length; b++)
        {
            var y = Boards[b];
            // Wares go in before the board because a candle's outline ends on the board's top row,
            // which the board then covers. The shelf number is 0 to 2 on the left and 3 to 5 on
            // the right; the factor 3 matches the length of Boards, so a fourth board would give
            // both sides a shelf 3 with the same line-up.
            Stock(c, x0 + 5, x1 - 5, y, (side * 3) + b);
            c.FillRect(x0, y, x1 - x0, 4, P.Wood);
            c.HLine(x0, x1 - 1, y, P.WoodLight);
            c.HLine(x0, x1 - 1, y + 3, P.WoodShade);
            c.HLine(x0, x1 - 1, y + 4, P.WoodDark);
            for (var sx = x0; sx < x1; sx++)
            {
                if (Dither.Second(sx, y + 5, 0.5))
                {
                    c.Set(sx, y + 5, P.WoodLine);
                }
            }
        }

        // Comes last so that it caps the uprights, which start at row 10, and hides the garland
        // behind it.
        c.FillRect(x0 - 1, 8, x1 - x0 + 2, 3, P.WoodDark);
        c.HLine(x0 - 1, x1, 8, P.WoodShade);
    }

    /// <summary>Fills one shelf board with a fixed, varied line-up of wares.</summary>
    private static void Stock(PixelCanvas c, int x0, int x1, int floor, int shelf)
    {
        var x = x0 + 1;
        var k = 0;
        var ball = false;
        // Stops when 12 columns or fewer remain, so a flask of 11 or a heart bottle of 12 still
        // fits.
        while (x < x1 - 12)
        {
            var kind = Noise.Range(k, shelf, 11, 0, 8);
            var liquid = Noise.Range(k, shelf, 13, 0, 6);
            var room = x1 - x;
            // The guards send books without room, and a ball without room or after the first one,
            // to the default arm along with kind 7. That arm shifts the liquid by 2; a value such
            // as 7 is wrapped by the flask itself.
            var used = kind switch
            {
                0 when room > 26 => ShopProps.Books(c, x, floor, Noise.Range(k, shelf, 2, 2, 4), (shelf * 10) + k),
                1 => ShopProps.RoundFlask(c, x, floor, liquid),
                2 => ShopProps.TallBottle(c, x, floor, liquid, Noise.Range(k, shelf, 3, 15, 21)),
                3 => ShopProps.HeartBottle(c, x, floor, liquid),
                4 => ShopProps.ConeFlask(c, x, floor, liquid),
                5 when room > 14 && !ball => Ball(),
                6 => ShopProps.StarJar(c, x, floor),
                _ => ShopProps.RoundFlask(c, x, floor, liquid + 2),
            };
            int Ball()
            {
                // Set as a side effect of choosing the arm, which limits each board to one ball.
                ball = true;
                return ShopProps.CrystalBall(c, x, floor);
            }

            x += used + 2 + Noise.Range(k, shelf, 17, 0, 3);
            // Feeds the next noise draws; without it the same ware would be chosen again and
            // again.
            k++;
        }

        foreach (var (fx, fy) in Flames)
        {
            // Accepts a flame above this board by at most 13 rows and within its columns. Flame
            // (19, 27) matches board 38, since 39 >= 37, but not board 70, since 39 < 69.
            if (fy + 12 >= floor - 1 && fy < floor && fx >= x0 && fx <= x1)
            {
                // Runs after all wares are placed, wiping whatever stands there. The 14 rows hold
                // a ten-pixel candle with its flame: for board 38 the flame's tip is at row 24,
                // the box's first row.
                Clear(c, fx - 3, floor - 14, 9, 14, floor);
                // Candle puts its flame at x + 1 and floor - height - 1, so these arguments land
                // it exactly on (fx, fy), where the glow was centred.
                ShopProps.Candle(c, fx - 1, floor, floor - fy - 1);
            }
        }
    }

    /// <summary>Paints the wall back over a box so a candle can stand in front of nothing.</summary>
    private static void Clear(PixelCanvas c, int x, int y, int w, int h, int floor)
    {
        for (var j = y; j < Math.Min(y + h, floor); j++)
        {
            // Uses the row's place on the whole wall, not in the box, so the patch takes the tone
            // belonging to its height.
            var (a, b, t) = Dither.Between(P.Wall, j / (double)(FloorTop - 1), 0.6);
            for (var i = x; i < x + w; i++)
            {
                c.Set(i, j, Dither.Pick(i, j, t, a, b));
            }
        }
    }

    private static void Floor(PixelCanvas c)
    {
        for (var y = FloorTop; y < CardSize.Height; y++)
        {
            var row = y - FloorTop;
            for (var x = 0; x < CardSize.Width; x++)
            {
                var plank = (row / 6) % 2 == 0 ? P.Floor : P.FloorLight;
                // Each plank is six rows with its top row as seam. The offset of 37 in 48 moves
                // the upright seams 11 columns right per plank: 0, then 11, then 22.
                var seam = row % 6 == 0 || (x + ((row / 6) * 37)) % 48 == 0;
                c.Set(x, y, seam ? P.FloorLine : plank);
            }
        }

        // A round rug under where the character stands.
        var rugTop = FloorTop + 6;
        for (var y = rugTop; y < CardSize.Height; y++)
        {
            for (var x = 60; x < 210; x++)
            {
                var dx = (x + 0.5 - 135) / 75.0;
                var dy = (y + 0.5 - 146) / 18.0;
                // Squared distance, with 1 at the rug's edge, so the band limits are squares too:
                // 0.35 lies about 59 percent of the way out.
                var d = (dx * dx) + (dy * dy);
                if (d > 1)
                {
                    continue;
                }

                var ring = d > 0.82 ? Rgba32.Hex("c05a8a") : d > 0.7 ? Rgba32.Hex("f2b25a") : d > 0.35 ? Rgba32.Hex("8a3a7a") : Rgba32.Hex("a04a8a");
                if (d is > 0.5 and < 0.6 && (x + y) % 4 == 0)
                {
                    ring = Rgba32.Hex("f2b25a");
                }

                c.Set(x, y, ring);
            }
        }
    }

    private static void Cauldron(PixelCanvas c, int cx, int bottom)
    {
        var iron = Rgba32.Hex("3a3450");
        var ironLight = Rgba32.Hex("5a5478");
        var ironLine = Rgba32.Hex("221e34");
        var brew = Rgba32.Hex("8af07a");
        var brewLight = Rgba32.Hex("c8ffb0");
        Shapes.Glow(c, cx, bottom - 18, 18, brew, 0.25, 3);
        // Drawn on its own canvas so that IsEmpty and Outline see the pot's shape alone and not
        // the floor or shelf behind it.
        var pot = new PixelCanvas(32, 24);
        pot.FillEllipse(1, 2, 30, 22, iron);
        for (var y = 0; y < 24; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                if (!pot.IsEmpty(x, y) && x < 10 && y > 6 && y < 16 && Dither.Second(x, y, 0.5))
                {
                    pot.Set(x, y, ironLight);
                }
            }
        }

        pot.FillRect(3, 2, 26, 3, ironLight);
        pot.FillEllipse(5, 1, 22, 4, brew);
        pot.HLine(9, 14, 2, brewLight);
        pot.Outline(_ => ironLine);
        // The pot's last row lands on bottom - 1, so the feet begin directly below it.
        c.Stamp(pot, cx - 16, bottom - 24);
        c.FillRect(cx - 12, bottom, 3, 2, ironLine);
        c.FillRect(cx + 9, bottom, 3, 2, ironLine);

        // Bubbles over the brew.
        foreach (var (bx, by) in new[] { (-4, -27), (3, -31), (-1, -35), (6, -26) })
        {
            c.Set(cx + bx, bottom + by, brewLight);
        }

        c.Set(cx + 3, bottom - 30, brew);
        c.Set(cx + 4, bottom - 31, brew);
    }

    private static void FloorCandles(PixelCanvas c)
    {
        // These three must agree with the last entries of Flames: x + 1 and 146 - height - 1 give
        // (98, 129), (170, 135) and (177, 139). Change both together, or the light leaves its
        // candle.
        ShopProps.Candle(c, 97, 146, 16);
        ShopProps.Candle(c, 169, 146, 10);
        ShopProps.Candle(c, 176, 146, 6);
    }
}

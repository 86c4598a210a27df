/*
 * Draws the whole night view on an opaque card-sized canvas, from back to front. Draw lays down
 * the sky and a haze, then three rows of buildings that get lower, wider and more brightly lit
 * towards the viewer, and finally the neon signs. Row serves all three depths through its
 * parameters, and it takes each size, gap and window from position hashes, so the picture is
 * identical on every run. The signs sit at fixed coordinates, independent of the buildings the
 * hashes happen to place behind them.
 */
using Lumadrift.Content.Ui.Lettering;
using P = Lumadrift.Content.Scenery.City.CityPalette;

namespace Lumadrift.Content.Scenery.City;

/// <summary>What the window looks out on: a rainy navy city with lit windows and neon signs, three rows deep.</summary>
public static class CityView
{
    public static PixelCanvas Draw()
    {
        var c = new PixelCanvas(CardSize.Width, CardSize.Height);
        Dither.VerticalBands(c, 0, 0, CardSize.Width, CardSize.Height, P.Sky, 0.6);
        Haze(c);
        Row(c, seed: 1, baseY: 112, minH: 34, maxH: 70, minW: 14, maxW: 26, P.FarBuilding, P.FarBuildingEdge, litChance: 10, windows: 2);
        Row(c, seed: 2, baseY: 116, minH: 22, maxH: 52, minW: 18, maxW: 34, P.MidBuilding, P.MidBuildingEdge, litChance: 22, windows: 3);
        Row(c, seed: 3, baseY: 120, minH: 12, maxH: 30, minW: 24, maxW: 42, P.NearBuilding, P.NearBuildingEdge, litChance: 30, windows: 4);
        Neon(c);
        return c;
    }

    /// <summary>City glow on the low clouds: a lilac-pink band just above the rooftops.</summary>
    private static void Haze(PixelCanvas c)
    {
        for (var y = 50; y < 110; y++)
        {
            var t = (y - 50) / 60.0;
            for (var x = 0; x < CardSize.Width; x++)
            {
                // The share rises to almost a half: the first hazed pixels appear on row 54, and
                // by row 109 half of the pixels are tinted. The buildings drawn later cover most
                // of the lower part.
                if (Dither.Second(x, y, t * 0.5))
                {
                    c.Set(x, y, Tone.Mix(c.Get(x, y), Rgba32.Hex("6a4a90"), 0.5));
                }
            }
        }
    }

    private static void Row(PixelCanvas c, int seed, int baseY, int minH, int maxH, int minW, int maxW, Rgba32 body, Rgba32 edge, int litChance, int windows)
    {
        // Starts 0 to 9 pixels left of the card, so the first building can be cut off by the edge.
        var x = -Noise.Range(0, seed, 1, 0, 10);
        var k = 0;
        while (x < CardSize.Width)
        {
            // The building number and row seed pick the position in the hash, and the third
            // argument separates the properties. A new property should take an unused number
            // there, otherwise it would follow an existing one.
            var w = Noise.Range(k, seed, 2, minW, maxW);
            var h = Noise.Range(k, seed, 3, minH, maxH);
            // Bodies run down to the card's bottom, so baseY only sets the roof height: the far
            // row has h from 34 to 69, which puts its roofs on rows 43 to 78.
            var top = baseY - h;
            c.FillRect(x, top, w, CardSize.Height - top, body);
            c.VLine(x, top, CardSize.Height - 1, edge);
            c.HLine(x, x + w - 1, top, edge);

            // Rooftop bits: an antenna with a red light, or a water tank.
            var roof = Noise.Range(k, seed, 4, 0, 4);
            if (roof == 0)
            {
                c.VLine(x + (w / 2), top - 6, top - 1, edge);
                c.Set(x + (w / 2), top - 7, Rgba32.Hex("ff5a7a"));
            }
            else if (roof == 1)
            {
                c.FillRect(x + 3, top - 4, 6, 4, edge);
                c.VLine(x + 4, top - 1, top, body);
            }

            // Windows in a grid; a fraction is lit, in warm or neon tints.
            for (var wy = top + 4; wy < CardSize.Height - 4; wy += windows + 2)
            {
                for (var wx = x + 3; wx < x + w - 3; wx += windows + 1)
                {
                    // Hashes the pane's own position and compares it with a percentage, so
                    // litChance 22 lights about 22 in 100. The second hash picks the tint: half
                    // come out warm, and a sixth each cyan, pink and pale.
                    var h2 = Noise.Hash(wx, wy, seed * 7) % 100;
                    Rgba32 col = h2 < litChance
                        ? (Noise.Hash(wx, wy, 99) % 6) switch
                        {
                            0 => P.WindowCyan,
                            1 => P.WindowPink,
                            2 => P.WindowPale,
                            _ => P.WindowWarm,
                        }
                        : P.WindowDim;
                    // Unlit panes are left out on the farthest row, which keeps it a plain
                    // silhouette with a few lights.
                    if (col == P.WindowDim && seed == 1)
                    {
                        continue;
                    }

                    c.FillRect(wx, wy, Math.Max(1, windows - 1), Math.Max(1, windows - 1), col);
                }
            }

            x += w + Noise.Range(k, seed, 5, 0, 4);
            k++;
        }
    }

    /// <summary>Signs on the near buildings, each with a glow around its tubes.</summary>
    private static void Neon(PixelCanvas c)
    {
        Sign(c, 26, 70, "CAFE", P.NeonPink, P.NeonPinkCore, vertical: true);
        Sign(c, 200, 78, "24H", P.NeonCyan, P.NeonCyanCore, vertical: false);
        HeartSign(c, 232, 60);
        CupSign(c, 62, 88);
    }

    private static void Sign(PixelCanvas c, int x, int y, string text, Rgba32 tube, Rgba32 core, bool vertical)
    {
        var font = PixelFont.Large;
        var w = vertical ? 9 : font.Measure(text) + 6;
        // Stacked letters take 9 rows each, so "CAFE" needs a board 39 pixels high.
        var h = vertical ? (text.Length * 9) + 3 : 13;
        Shapes.Glow(c, x + (w / 2), y + (h / 2), Math.Max(w, h) * 0.9, tube, 0.35, 4);
        c.FillRect(x, y, w, h, Rgba32.Hex("0c0e26"));
        c.Rect(x, y, w, h, Tone.Mix(tube, P.NearBuilding, 0.5));
        // Letters go on a separate canvas so that the outline hugs the glyphs as a coloured tube;
        // on the main canvas there would be no empty pixels around them.
        var letters = new PixelCanvas(w, h);
        if (vertical)
        {
            for (var i = 0; i < text.Length; i++)
            {
                font.DrawCentred(letters, (w / 2) + 1, 2 + (i * 9), text[i].ToString(), core);
            }
        }
        else
        {
            font.Draw(letters, 3, 3, text, core);
        }

        letters.Outline(_ => tube);
        c.Stamp(letters, x, y);
    }

    private static void HeartSign(PixelCanvas c, int x, int y)
    {
        Shapes.Glow(c, x + 7, y + 6, 14, P.NeonPink, 0.35, 4);
        var heart = new PixelCanvas(15, 13);
        Shapes.Heart(heart, 1, 1, 13, 11, P.NeonPink);
        var inner = new PixelCanvas(15, 13);
        Shapes.Heart(inner, 3, 3, 9, 7, P.NeonPink);
        for (var i = 0; i < heart.Pixels.Length; i++)
        {
            // Cutting the smaller heart out of the larger one leaves a ring about two pixels
            // thick.
            if (inner.Pixels[i].A != 0)
            {
                heart.Pixels[i] = Rgba32.Transparent;
            }
        }

        for (var i = 0; i < heart.Pixels.Length; i++)
        {
            var px = i % 15;
            var py = i / 15;
            // Brightens ring pixels that touch the cut-out on exactly one side, left or right, so
            // the glowing core runs along the inner flanks and skips the places where the cut-out
            // lies only above or below.
            if (heart.Pixels[i].A != 0 && (inner.IsEmpty(px - 1, py) ^ inner.IsEmpty(px + 1, py)))
            {
                heart.Pixels[i] = P.NeonPinkCore;
            }
        }

        c.Stamp(heart, x, y);
    }

    private static void CupSign(PixelCanvas c, int x, int y)
    {
        Shapes.Glow(c, x + 6, y + 5, 12, P.NeonYellow, 0.3, 3);
        string[] cup =
        [
            ".a..a.....",
            "..a..a....",
            "..........",
            "bbbbbbbb..",
            "b......bbb",
            "b......b.b",
            "b......bbb",
            ".b....b...",
            "..bbbb....",
        ];
        c.Map(x, y, cup, new Dictionary<char, Rgba32> { ['a'] = Tone.Mix(P.NeonYellow, P.Sky[2], 0.4), ['b'] = P.NeonYellow });
    }
}

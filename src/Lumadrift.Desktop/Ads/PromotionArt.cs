/*
 * Paints the ads' pictures pixel by pixel in code. Banner and Rewarded each take a palette for the
 * theme, lay a banded background, add the themed parts and the "AD" badge, and turn the canvas
 * into a texture named after the theme. Later strokes cover earlier ones, so the order of the
 * calls is part of the picture. Patterns come from fixed arithmetic rather than random numbers, so
 * a theme's drawing is repeatable.
 */
using Lumadrift.Content.Art;
using Lumadrift.Content.Scenery;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// Beach is also the fallback: PaletteOf, Icon and Scenery handle it in their default arm, so a new
/// value without its own cases is drawn as Beach, with no error.
/// </summary>
internal enum PromotionTheme
{
    Shop,
    Night,
    Beach,
}

/// <summary>The house promotions' pictures, in the application's pixel style: flat tone steps, 1-pixel outlines.</summary>
internal static class PromotionArt
{
    /// <summary>
    /// Many coordinates below are literals fitted to these sizes, such as the glow's centre at 120
    /// or the beach's rows 104 to 149, and do not follow when a size changes.
    /// </summary>
    public const int BannerWidth = 270;
    public const int BannerHeight = 42;
    public const int RewardedWidth = 240;
    public const int RewardedHeight = 150;

    // "AD" in a 3 x 5 pixel hand, for the corner badge every ad carries.
    private static readonly string[] AdLetters =
    [
        ".#..##.",
        "#.#.#.#",
        "###.#.#",
        "#.#.#.#",
        "#.#.##.",
    ];

    /// <summary>
    /// Top and Bottom are the ends of the background's steps, Accent colours the theme's main
    /// object, Light the sparkles and badge letters, Dark the frame, badge plate and keyhole.
    /// </summary>
    private sealed record Palette(Rgba32 Top, Rgba32 Bottom, Rgba32 Accent, Rgba32 Light, Rgba32 Dark);

    /// <summary>The banner's picture: a themed strip with an icon at the left and room for a line of text.</summary>
    public static Texture Banner(PromotionTheme theme)
    {
        var p = PaletteOf(theme);
        var c = new PixelCanvas(BannerWidth, BannerHeight);
        Bands(c, 0, 0, BannerWidth, BannerHeight, p.Top, p.Bottom, 4);
        c.Rect(0, 0, BannerWidth, BannerHeight, p.Dark);
        c.HLine(1, BannerWidth - 2, 1, Tone.Alpha(p.Light, 0.5));
        // The box covers pixels 3 to 38 both ways, so the 32-pixel icon stamped at 5 keeps a
        // margin of 2 on each side.
        Shapes.RoundBox(c, 3, 3, 36, 36, Shade.Shadow(p.Bottom), 2);
        Icon(c, theme, 5, 5, 32, p);
        // The middle of the strip is left plain for the banner's line of text.
        Sparkle(c, 43, 34, p.Light);
        Sparkle(c, BannerWidth - 9, 33, p.Light);
        Badge(c, BannerWidth - 13, 3, p);
        return c.ToTexture($"AdBanner{theme}");
    }

    /// <summary>The full-window ad's picture: the theme's scene with an opening padlock at its heart.</summary>
    public static Texture Rewarded(PromotionTheme theme)
    {
        var p = PaletteOf(theme);
        var c = new PixelCanvas(RewardedWidth, RewardedHeight);
        Bands(c, 0, 0, RewardedWidth, RewardedHeight, p.Top, p.Bottom, 6);
        Scenery(c, theme, p);
        // The glow goes over the scenery but under the padlock, so it sets the lock off from a
        // busy background without tinting it.
        Shapes.Glow(c, 120, 78, 46, p.Light, 0.45, 5);
        Padlock(c, 100, 52, p);
        Sparkle(c, 74, 40, p.Light);
        Sparkle(c, 166, 34, p.Light);
        Sparkle(c, 156, 112, p.Accent);
        Sparkle(c, 82, 118, p.Accent);
        // The frame comes after the scenery, which runs to the picture's edges in some themes and
        // would paint over it.
        c.Rect(0, 0, RewardedWidth, RewardedHeight, p.Dark);
        Badge(c, RewardedWidth - 13, 3, p);
        return c.ToTexture($"AdRewarded{theme}");
    }

    private static Palette PaletteOf(PromotionTheme theme) => theme switch
    {
        PromotionTheme.Shop => new(Tone.Hex("3b2560"), Tone.Hex("6e46a0"), Tone.Hex("f2b84b"), Tone.Hex("ffe6a8"), Tone.Hex("1f1233")),
        PromotionTheme.Night => new(Tone.Hex("141a36"), Tone.Hex("2c3a6e"), Tone.Hex("ff6fae"), Tone.Hex("9fe8ff"), Tone.Hex("0a0d1f")),
        _ => new(Tone.Hex("ffc8d6"), Tone.Hex("fff0e0"), Tone.Hex("7fdcc8"), Tone.Hex("ffffff"), Tone.Hex("b0647e")),
    };

    // Flat horizontal bands stepping from one tone to the other, with a dithered seam between steps.
    private static void Bands(PixelCanvas c, int x, int y, int w, int h, Rgba32 top, Rgba32 bottom, int steps)
    {
        for (var j = 0; j < h; j++)
        {
            // Dividing by h - 1 makes the last row reach exactly the bottom tone, and Math.Max
            // avoids a division by zero for a single row. For the banner (42 rows, 4 steps) row 9
            // gives t = 0.88: step 0, in the seam; row 11 gives 1.07 and starts step 1.
            var t = (double)j / Math.Max(1, h - 1) * steps;
            var step = (int)Math.Floor(t);
            var seam = t - step > 0.8;
            for (var i = 0; i < w; i++)
            {
                // In a seam, pixels with an even i + j already take the next step's tone, which
                // makes a checkerboard.
                var s = seam && ((i + j) & 1) == 0 ? step + 1 : step;
                c.Set(x + i, y + j, Tone.Mix(top, bottom, Math.Min(s, steps) / (double)steps));
            }
        }
    }

    private static void Icon(PixelCanvas c, PromotionTheme theme, int x, int y, int size, Palette p)
    {
        // The icon gets a canvas of its own so that Outline traces its shape alone, not the strip
        // behind it. The shapes' coordinates are fitted to a size of 32.
        var icon = new PixelCanvas(size, size);
        switch (theme)
        {
            case PromotionTheme.Shop:
                Potion(icon, 9, 5, p);
                break;
            case PromotionTheme.Night:
                Windows(icon, p);
                break;
            default:
                Shapes.Heart(icon, 5, 7, 22, 19, Tone.Hex("ff8fb1"));
                icon.FillRect(11, 11, 3, 2, Tone.Hex("ffd0de"));
                break;
        }

        icon.Outline(Shade.OutlineOf);
        c.Stamp(icon, x, y);
    }

    private static void Potion(PixelCanvas c, int x, int y, Palette p)
    {
        c.FillRect(x + 5, y, 5, 3, Tone.Hex("a0714a"));
        c.FillRect(x + 5, y + 3, 5, 5, Tone.Hex("d8e4f0"));
        c.FillEllipse(x, y + 7, 15, 15, Tone.Hex("d8e4f0"));
        c.FillEllipse(x + 1, y + 11, 13, 10, p.Accent);
        // Widens the liquid's upper rows to the full 13 pixels, so it meets the glass at both
        // sides instead of rounding off like the ellipse.
        c.FillRect(x + 1, y + 12, 13, 3, p.Accent);
        c.Set(x + 4, y + 10, Rgba32.White);
        c.Set(x + 4, y + 11, Rgba32.White);
        c.Set(x + 10, y + 16, Shade.Light(p.Accent));
    }

    private static void Windows(PixelCanvas c, Palette p)
    {
        c.FillRect(4, 10, 10, 20, Tone.Hex("222b52"));
        c.FillRect(16, 4, 12, 26, Tone.Hex("283364"));
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // A fixed scatter of dark windows: only (0, 0), (2, 2) and (1, 3) give a multiple
                // of 4, for example 2 * 7 + 2 * 3 = 20, so 9 of the 12 are lit.
                var lit = ((i * 7) + (j * 3)) % 4 != 0;
                c.FillRect(18 + (i * 3), 7 + (j * 5), 2, 3, lit ? Tone.Hex("ffd27a") : Tone.Hex("3a4680"));
            }
        }

        c.FillRect(6, 13, 2, 2, p.Accent);
        c.FillRect(10, 19, 2, 2, Tone.Hex("ffd27a"));
    }

    private static void Scenery(PixelCanvas c, PromotionTheme theme, Palette p)
    {
        switch (theme)
        {
            case PromotionTheme.Shop:
                for (var shelf = 0; shelf < 3; shelf++)
                {
                    var sy = 30 + (shelf * 40);
                    c.FillRect(8, sy, 224, 3, Tone.Hex("5a3a28"));
                    for (var b = 0; b < 9; b++)
                    {
                        // The shelves are shifted by 0, 7 and 3 pixels so that the bottles do not
                        // line up in columns. The last one ends at pixel 226 at most, inside the
                        // shelf's 231.
                        var bx = 14 + (b * 25) + (shelf * 7 % 11);
                        var colour = (b + shelf) % 3 == 0 ? p.Accent : (b + shelf) % 3 == 1 ? Tone.Hex("7fc8a0") : Tone.Hex("e07a8c");
                        c.FillRect(bx, sy - 9, 6, 9, Shade.Shadow(colour));
                        c.FillRect(bx + 1, sy - 8, 4, 7, colour);
                        c.FillRect(bx + 2, sy - 11, 2, 2, Tone.Hex("d8e4f0"));
                    }
                }

                break;
            case PromotionTheme.Night:
                for (var b = 0; b < 10; b++)
                {
                    // Gives uneven heights from 40 to 88: the first blocks are 40, 77, 64 and 51
                    // high. At 22 wide and 24 apart they leave gaps of 2.
                    var bh = 40 + ((b * 37) % 50);
                    var bx = b * 24;
                    c.FillRect(bx, RewardedHeight - bh, 22, bh, Tone.Hex("1b2246"));
                    for (var wy = RewardedHeight - bh + 5; wy < RewardedHeight - 4; wy += 7)
                    {
                        for (var wx = bx + 3; wx < bx + 19; wx += 6)
                        {
                            // Leaves some windows dark. In the first block's top row, at wy = 115,
                            // the sums for wx = 3, 9 and 15 are 124, 142 and 160, so only the
                            // third is dark.
                            if ((wx * 3 + wy) % 5 != 0)
                            {
                                c.FillRect(wx, wy, 3, 3, Tone.Hex("ffd27a"));
                            }
                        }
                    }
                }

                // Streaks three pixels tall, fading at the lower end, blended over the blocks
                // already drawn. The multipliers spread them out: r = 5 lands at (25, 3). Taking 8
                // off the height keeps ry + 2 at 143 or less, inside the picture.
                for (var r = 0; r < 60; r++)
                {
                    var rx = (r * 53) % RewardedWidth;
                    var ry = (r * 29) % (RewardedHeight - 8);
                    c.Blend(rx, ry, Tone.Alpha(p.Light, 0.6));
                    c.Blend(rx, ry + 1, Tone.Alpha(p.Light, 0.6));
                    c.Blend(rx, ry + 2, Tone.Alpha(p.Light, 0.3));
                }

                break;
            default:
                c.FillRect(0, 104, RewardedWidth, 18, p.Accent);
                c.HLine(0, RewardedWidth - 1, 104, Shade.Light(p.Accent));
                c.FillRect(0, 122, RewardedWidth, 28, Tone.Hex("fbe7c4"));
                for (var h = 0; h < 4; h++)
                {
                    var hx = 12 + (h * 60);
                    // Staggers the hearts at heights 14, 31, 18 and 35, so the lowest ends at row
                    // 56, well above the water.
                    var hy = 14 + ((h * 17) % 30);
                    Shapes.Heart(c, hx, hy, 26, 22, Rgba32.White);
                    Shapes.Heart(c, hx + 4, hy + 3, 18, 14, Tone.Hex("fff4f8"));
                }

                break;
        }
    }

    // An open padlock: the shackle lifted and swung aside, the body with its keyhole.
    private static void Padlock(PixelCanvas c, int x, int y, Palette p)
    {
        var lockCanvas = new PixelCanvas(42, 52);
        var metal = Tone.Hex("c8ccd8");
        lockCanvas.FillEllipse(14, 0, 22, 22, metal);
        // Clearing the middle turns the disc into a ring 5 pixels thick. This works because the
        // lock has its own canvas; the outline can then follow the finished shape too.
        lockCanvas.FillEllipse(19, 5, 12, 12, Rgba32.Transparent);
        lockCanvas.FillRect(14, 11, 5, 12, metal);
        // The left leg runs down into the body, which starts at row 22, but this one ends at row
        // 14 and the ring at row 21, so the right side hangs free and the lock reads as open.
        lockCanvas.FillRect(31, 11, 5, 4, metal);
        lockCanvas.FillRect(19, 11, 12, 11, Rgba32.Transparent);
        Shapes.RoundBox(lockCanvas, 2, 22, 38, 28, p.Accent, 3);
        lockCanvas.FillRect(4, 24, 34, 3, Shade.Light(p.Accent));
        lockCanvas.FillRect(4, 44, 34, 3, Shade.Shadow(p.Accent));
        lockCanvas.FillEllipse(17, 29, 8, 8, p.Dark);
        lockCanvas.FillRect(19, 35, 4, 8, p.Dark);
        lockCanvas.Set(6, 28, Rgba32.White);
        lockCanvas.Outline(Shade.OutlineOf);
        c.Stamp(lockCanvas, x, y);
    }

    /// <summary>
    /// The outer four pixels are half transparent, so the tips fade into whatever is already drawn
    /// there.
    /// </summary>
    private static void Sparkle(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        c.Plus(x, y, colour);
        c.Blend(x - 2, y, Tone.Alpha(colour, 0.5));
        c.Blend(x + 2, y, Tone.Alpha(colour, 0.5));
        c.Blend(x, y - 2, Tone.Alpha(colour, 0.5));
        c.Blend(x, y + 2, Tone.Alpha(colour, 0.5));
    }

    private static void Badge(PixelCanvas c, int x, int y, Palette p)
    {
        // The plate reaches past the 7 by 5 letters by two pixels at the sides and one above and
        // below, keeping them readable on any theme.
        c.FillRect(x - 1, y - 1, 11, 7, p.Dark);
        c.Map(x + 1, y, AdLetters, new Dictionary<char, Rgba32> { ['#'] = p.Light });
    }
}

/*
 * Draws the help illustrations by code on a 200 x 120 canvas. Make has Card paint the empty card,
 * passes that canvas to one page method, which paints over it in place, then turns it into a
 * texture. Page methods borrow the program's own backgrounds, frames, icons and effects, and place
 * them through helpers such as Window, Shrink and Canvas. Later strokes cover earlier ones, so the
 * order of statements within a page matters. HelpPalette.InTheme recolours a finished picture by
 * exact pixel value, which ties it to the six colour fields here.
 */
using Lumadrift.Content.Effects;
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Content.Scenery.City;
using Lumadrift.Content.Scenery.Shop;
using Lumadrift.Content.Ui.Lettering;
using Lumadrift.Content.Ui.Skin;

namespace Lumadrift.Content.Ui.Help;

/// <summary>
/// The pictures of the six help pages "Help1".."Help6" (types, parts, colours, effects, frames,
/// saving), each a small illustration on a cream card that the page's text sits beside.
/// </summary>
public static class HelpPictures
{
    /// <summary>
    /// The page methods use fixed coordinates worked out for 200 x 120, so a new size here resizes
    /// the card but moves nothing on it.
    /// </summary>
    public const int Width = 200;
    public const int Height = 120;

    // The card's own colours; a type's theme swaps each for the role it stands for (HelpPalette).
    internal static readonly Rgba32 Paper = Rgba32.Hex("fff6ec");
    internal static readonly Rgba32 Dots = Rgba32.Hex("f6e6d8");
    internal static readonly Rgba32 Line = Rgba32.Hex("a8807e");
    internal static readonly Rgba32 Ink = Rgba32.Hex("6a4a5a");
    /// <summary>
    /// InTheme swaps by value and not by place, so the arrows, the A and GIF badges and the last
    /// column of the saturation bar all become the theme's accent. A near shade is not matched and
    /// stays as drawn.
    /// </summary>
    internal static readonly Rgba32 Pink = Rgba32.Hex("ff8cc0");
    internal static readonly Rgba32 Mint = Rgba32.Hex("8ee0c8");

    /// <summary>Help page 1 to 6.</summary>
    public static Texture Make(int page, string name)
    {
        var c = Card();
        switch (page)
        {
            case 1:
                Types(c);
                break;
            case 2:
                Parts(c);
                break;
            case 3:
                Colours(c);
                break;
            case 4:
                EffectsPage(c);
                break;
            case 5:
                FramesPage(c);
                break;
            case 6:
                Saving(c);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(page), page, "no such help page");
        }

        return c.ToTexture(name);
    }

    private static PixelCanvas Card()
    {
        var c = new PixelCanvas(Width, Height);
        Shapes.RoundBox(c, 0, 0, Width, Height, Line, 3);
        Shapes.RoundBox(c, 1, 1, Width - 2, Height - 2, Paper, 3);
        for (var y = 4; y < Height - 4; y += 8)
        {
            // Every second row of dots starts half a spacing further in: y = 4 gives 4 / 8 = 0 and
            // starts at x = 4, y = 12 gives 1 and starts at x = 8.
            for (var x = 4 + ((y / 8) % 2 * 4); x < Width - 4; x += 8)
            {
                c.Set(x, y, Dots);
            }
        }

        return c;
    }

    /// <summary>Three windows onto the three backgrounds, lettered A, B, C.</summary>
    private static void Types(PixelCanvas c)
    {
        Texture[] bgs = [BeachBackdrop.Make("h", false), ShopBackdrop.Make("h"), CityBackdrop.Make("h")];
        int[] sourceX = [150, 96, 180];
        int[] sourceY = [40, 10, 30];
        for (var i = 0; i < 3; i++)
        {
            var x = 10 + (i * 62);
            Window(c, bgs[i], sourceX[i], sourceY[i], x, 16, 56, 76);
            var badge = i switch { 0 => Pink, 1 => Rgba32.Hex("a070e0"), _ => Rgba32.Hex("5a8cff") };
            Shapes.RoundBox(c, x + 20, 96, 16, 14, badge, 2);
            PixelFont.Large.DrawCentred(c, x + 28, 100, ((char)('A' + i)).ToString(), Rgba32.White);
        }
    }

    /// <summary>A blank chibi head with arrows from its parts to their tab icons.</summary>
    private static void Parts(PixelCanvas c)
    {
        var skin = Rgba32.Hex("ffe4d6");
        var skinShade = Rgba32.Hex("f6c8b8");
        var hair = Rgba32.Hex("c8a8ec");
        var head = new PixelCanvas(70, 70);
        head.FillEllipse(2, 0, 66, 52, hair);
        head.FillEllipse(8, 12, 54, 50, skinShade);
        // The same ellipse, three pixels shorter, goes over the shaded one and leaves a crescent
        // of shade under the chin. The fringe and side hair follow, so they cover the edges of the
        // face.
        head.FillEllipse(8, 12, 54, 47, skin);
        head.FillEllipse(10, 4, 50, 20, hair);
        head.FillRect(4, 18, 6, 26, hair);
        head.FillRect(60, 18, 6, 26, hair);
        head.Set(22, 8, Rgba32.Hex("e4d4ff"));
        head.HLine(23, 27, 7, Rgba32.Hex("e4d4ff"));
        head.FillEllipse(16, 36, 10, 12, Rgba32.Hex("5a3a5a"));
        head.FillEllipse(44, 36, 10, 12, Rgba32.Hex("5a3a5a"));
        head.Set(18, 38, Rgba32.White);
        head.Set(46, 38, Rgba32.White);
        head.HLine(31, 38, 53, Rgba32.Hex("e0607a"));
        head.HLine(32, 37, 54, Rgba32.Hex("e0607a"));
        head.FillRect(12, 48, 5, 2, Rgba32.Hex("ffb0c4"));
        head.FillRect(53, 48, 5, 2, Rgba32.Hex("ffb0c4"));
        head.Outline(col => Shade.OutlineOf(col));
        c.Stamp(head, 64, 26);

        (string Icon, int X, int Y, int Tx, int Ty)[] labels =
        [
            ("hairF", 14, 14, 74, 32),
            ("eye", 14, 52, 84, 66),
            ("mouth", 14, 88, 98, 80),
            ("hat", 172, 14, 124, 28),
            ("face1", 172, 52, 114, 66),
            ("cloth", 172, 88, 122, 92),
        ];
        // Targets are card coordinates and so include the head's offset of (64, 26): the eye
        // target (84, 66) is (20, 40) on the head canvas, inside the left eye. If the head moves,
        // the targets must move with it.
        foreach (var (icon, x, y, tx, ty) in labels)
        {
            Shapes.RoundBox(c, x - 2, y - 2, 16, 16, Rgba32.White, 2);
            c.Stamp(Canvas(UiIcons.Make(icon, icon)), x, y);
            // Lines leave from the side facing the head, just outside the icon's box: x = 14
            // starts at 29, x = 172 at 169.
            var from = x < 100 ? x + 15 : x - 3;
            Dotted(c, from, y + 6, tx, ty);
        }
    }

    /// <summary>The three colour sliders (hue, saturation, luminance) and a lock of hair in three colours.</summary>
    private static void Colours(PixelCanvas c)
    {
        for (var row = 0; row < 3; row++)
        {
            var y = 18 + (row * 22);
            PixelFont.Large.Draw(c, 10, y, row switch { 0 => "H", 1 => "S", _ => "L" }, Ink);
            Shapes.RoundBox(c, 22, y - 1, 100, 9, Line, 2);
            for (var x = 0; x < 98; x++)
            {
                // Dividing by 97 lets the last of the 98 columns reach t = 1 exactly, so the bar
                // shows both end colours.
                var t = x / 97.0;
                var col = row switch
                {
                    0 => HueColour(t),
                    1 => Tone.Mix(Rgba32.Hex("b8b0b8"), Pink, t),
                    _ => Tone.Mix(Rgba32.Hex("4a2a3a"), Rgba32.Hex("fff4fa"), t),
                };
                c.VLine(23 + x, y, y + 6, col);
            }

            var kx = 22 + (row switch { 0 => 70, 1 => 60, _ => 40 });
            Shapes.RoundBox(c, kx, y - 3, 8, 13, Line, 2);
            Shapes.RoundBox(c, kx + 1, y - 2, 6, 11, Rgba32.White, 2);
        }

        double[] hues = [0.92, 0.5, 0.12];
        for (var i = 0; i < 3; i++)
        {
            HairLock(c, 134 + (i * 20), 16, HueColour(hues[i]));
        }
    }

    /// <summary>A small card with hearts and sparkles on it, and a column of effect switches.</summary>
    private static void EffectsPage(PixelCanvas c)
    {
        var bg = BeachBackdrop.Make("h", false);
        var card = new Texture("mini", 110, 80);
        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 110; x++)
            {
                // Read without clamping, unlike Window, so the beach background has to be at least
                // 210 x 130 pixels.
                card[x, y] = bg[x + 100, y + 50];
            }
        }

        // The effects paint into the small card itself, so they must run before Canvas copies it
        // below.
        EffectArt.DrawHeartPop(card, 0.7, 3, EffectLoop.Default);
        EffectArt.DrawBling(card, 0.05, 3, EffectLoop.Default);
        EffectArt.DrawBling(card, 0.6, 9, EffectLoop.Default);
        EffectArt.DrawCoating(card, 0.5, 30, EffectLoop.Default);
        c.Rect(11, 17, 112, 82, Line);
        c.Stamp(Canvas(card), 12, 18);

        bool[] on = [true, false, true, true];
        string[] icons = ["effect", "camera", "hairlab", "frame"];
        for (var i = 0; i < 4; i++)
        {
            var y = 20 + (i * 20);
            c.Stamp(Canvas(UiIcons.Make(icons[i], "i")), 134, y);
            c.Stamp(Canvas(UiSkinArt.Make(UiPalette.Start, on[i] ? UiSkin.ToggleOn : UiSkin.ToggleOff, "t")), 154, y - 1);
        }
    }

    /// <summary>Three tiny frames side by side, one with caption lines, and a pencil writing a caption.</summary>
    private static void FramesPage(PixelCanvas c)
    {
        var bg = CityBackdrop.Make("h");
        string[] codes = ["XQ02", "XQ03", "XQ07"];
        for (var i = 0; i < codes.Length; i++)
        {
            var frame = FrameArt.Make(codes[i]);
            var mini = Shrink(bg, frame);
            var x = 10 + (i * 62);
            c.Rect(x - 1, 19, mini.Width + 2, mini.Height + 2, Line);
            c.Stamp(mini, x, 20);
        }

        Shapes.RoundBox(c, 30, 74, 140, 18, Rgba32.White, 2);
        c.Rect(30, 74, 140, 18, Line);
        for (var k = 0; k < 6; k++)
        {
            c.FillRect(38 + (k * 12), 81, 8, 4, Ink);
        }

        c.VLine(111, 78, 88, Pink);
        Pencil(c, 140, 86);
    }

    /// <summary>A phone's gallery with a new card arriving, and PNG and GIF badges.</summary>
    private static void Saving(PixelCanvas c)
    {
        Shapes.RoundBox(c, 60, 8, 80, 104, Rgba32.Hex("4a3a5a"), 6);
        Shapes.RoundBox(c, 64, 16, 72, 88, Rgba32.Hex("f4eef8"), 2);
        Texture[] bgs = [BeachBackdrop.Make("h", false), ShopBackdrop.Make("h"), CityBackdrop.Make("h")];
        for (var k = 0; k < 6; k++)
        {
            var x = 67 + ((k % 3) * 23);
            var y = 42 + ((k / 3) * 22);
            // Each background appears twice, and the source shifts seven pixels per tile so that
            // the two differ: the beach is cut from column 120 for k = 0 and from 141 for k = 3.
            Window(c, bgs[k % 3], 120 + (k * 7), 40, x, y, 20, 19);
        }

        // The saved card drops in from above.
        Window(c, bgs[0], 110, 30, 74, 19, 52, 20);
        // Retraces exactly the border Window has just drawn, turning it from Line to Pink, so it
        // has to come second.
        c.Rect(73, 18, 54, 22, Pink);
        Badge(c, 16, 30, "PNG", Mint);
        Badge(c, 150, 30, "GIF", Pink);
        var save = Canvas(UiIcons.Make("save", "s"));
        c.Stamp(save, 24, 60);
        c.Stamp(Canvas(UiIcons.Make("gif", "g")), 158, 60);
        Arrow(c, 38, 86);
    }

    /// <summary>
    /// Copies w x h pixels one to one and puts the border outside them, so a window takes up w + 2
    /// by h + 2 from (x - 1, y - 1). Where the cut runs past the source, its edge pixels repeat.
    /// </summary>
    private static void Window(PixelCanvas c, Texture src, int sx, int sy, int x, int y, int w, int h)
    {
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                c.Set(x + i, y + j, src[Math.Clamp(sx + i, 0, src.Width - 1), Math.Clamp(sy + j, 0, src.Height - 1)]);
            }
        }

        c.Rect(x - 1, y - 1, w + 2, h + 2, Line);
    }

    /// <summary>The card with a frame on it, shrunk to 56 x 46 by picking pixels: crude, but it is a doodle of a frame.</summary>
    private static PixelCanvas Shrink(Texture bg, Texture frame)
    {
        var small = new PixelCanvas(56, 46);
        for (var y = 0; y < small.Height; y++)
        {
            for (var x = 0; x < small.Width; x++)
            {
                // Multiplying before dividing keeps the fraction until the end: with a 280-pixel
                // source, x = 1 reads column 5 and x = 55 reads 275. The frame is read at the same
                // spot, so it must be at least as large as the background.
                var fx = Math.Min(bg.Width - 1, x * bg.Width / small.Width);
                var fy = Math.Min(bg.Height - 1, y * bg.Height / small.Height);
                var f = frame[fx, fy];
                small.Set(x, y, f.A > 128 ? f : bg[fx, fy]);
            }
        }

        return small;
    }

    private static void HairLock(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        var s = new PixelCanvas(16, 60);
        for (var j = 0; j < 56; j++)
        {
            // j / 9.0 ends near 6.1, just short of a full turn, so the lock swings once right and
            // once left by up to three pixels. The 3 added to the column below keeps it from going
            // negative.
            var sway = (int)Math.Round(3 * Math.Sin(j / 9.0));
            // Integer division takes off one pixel every eight rows, from 10 down to 4, so the two
            // light and two dark columns never overlap.
            var w = 10 - (j / 8);
            for (var i = 0; i < w; i++)
            {
                var col = i < 2 ? Shade.Light(colour) : i >= w - 2 ? Shade.Shadow(colour) : colour;
                s.Set(3 + sway + i, j, col);
            }
        }

        s.Outline(col => Shade.OutlineOf(col));
        c.Stamp(s, x, y);
    }

    private static Rgba32 HueColour(double t)
    {
        var (r, g, b) = Engine.Drawing.Hsl.ToRgb((float)t, 0.75f, 0.72f);
        // The casts drop the fraction, so each channel has to come back within 0 to 1 to fit a
        // byte.
        return new Rgba32((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), 255);
    }

    private static void Arrow(PixelCanvas c, int x, int y)
    {
        for (var k = 0; k < 30; k++)
        {
            c.Set(x + k, y, Pink);
            c.Set(x + k, y + 1, Pink);
        }

        for (var j = 0; j < 5; j++)
        {
            // The head narrows from ten pixels at j = 0 to two at j = 4, centred on the two-row
            // shaft, with its tip at x + 34.
            c.VLine(x + 30 + j, y - 4 + j, y + 5 - j, Pink);
        }
    }

    private static void Dotted(PixelCanvas c, int x0, int y0, int x1, int y1)
    {
        // The longer span sets the number of steps. From (29, 20) to (74, 32) n is 45, and k = 15
        // puts a dot at (44, 24). When both ends coincide n is 0, and the Max below prevents a
        // division by zero.
        var n = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var k = 0; k <= n; k += 3)
        {
            var t = k / (double)Math.Max(1, n);
            c.Set((int)Math.Round(x0 + ((x1 - x0) * t)), (int)Math.Round(y0 + ((y1 - y0) * t)), Pink);
        }

        // Steps of three land on the end only when n is a multiple of 3, so this block marks the
        // target either way.
        c.FillRect(x1 - 1, y1 - 1, 3, 3, Pink);
    }

    private static void Badge(PixelCanvas c, int x, int y, string text, Rgba32 colour)
    {
        Shapes.RoundBox(c, x, y, 34, 15, colour, 2);
        c.HLine(x + 2, x + 31, y + 13, Shade.Shadow(colour));
        PixelFont.Large.DrawCentred(c, x + 17, y + 4, text, Rgba32.White);
    }

    /// <summary>
    /// (x, y) is the tip, and the pencil rises to the right at 45 degrees: three steps of lead, two
    /// of wood, fourteen of body and three of eraser.
    /// </summary>
    private static void Pencil(PixelCanvas c, int x, int y)
    {
        for (var k = 0; k < 22; k++)
        {
            var px = x + k;
            var py = y - k;
            c.Set(px, py, k < 3 ? Ink : k < 5 ? Rgba32.Hex("f4d4a8") : k > 18 ? Pink : Rgba32.Hex("ffd060"));
            c.Set(px + 1, py, k < 3 ? Ink : k < 5 ? Rgba32.Hex("e0b888") : k > 18 ? Shade.Shadow(Pink) : Rgba32.Hex("e8a840"));
            c.Set(px, py - 1, k < 5 ? Rgba32.Hex("f4d4a8") : k > 18 ? Shade.Light(Pink) : Rgba32.Hex("ffe890"));
        }
    }

    private static PixelCanvas Canvas(Texture t)
    {
        var c = new PixelCanvas(t.Width, t.Height);
        Array.Copy(t.Pixels, c.Pixels, t.Pixels.Length);
        return c;
    }
}

/*
 * Turns one EyeStyle into a canvas holding a single eye. Draw places the eye box and maps its
 * columns, counted from the outer corner, to the canvas, so both eyes share one set of steps.
 * Closed and dot designs return early through DrawArc or DrawDot; for open ones the lid rows of
 * each column, and then the bounds of the clipped iris, steer the later layers. Those layers paint
 * over each other, so white, iris, pupil, tear, lashes and glints depend on their order.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Face;

/// <summary>
/// Draws eyes from an <see cref="EyeStyle"/>: lash line, white, an iris dark at the top and light at
/// the bottom, a black pupil and white glints. The right eye mirrors the shape of the left one but
/// keeps its glints on the upper left of the iris, so both eyes are lit from the same side.
/// </summary>
public static class EyeArt
{
    private static readonly Rgba32 Glint = new(255, 255, 255, 255);
    private static readonly Rgba32 PupilBlack = new(0, 0, 0, 255);

    public static PixelCanvas Draw(EyeStyle s, bool right)
    {
        var c = BodyArt.New();
        var w = s.Width;
        var h = s.Height;
        // Centres the opening in the eye box; an odd spare column goes to the outer side. Rows
        // hang from Anatomy.EyeBottom instead, so designs of different heights share their lowest
        // box row.
        var x0 = Anatomy.EyeLeftX + ((Anatomy.EyeWidth - w + 1) / 2);
        var y0 = Anatomy.EyeBottom - h + 1;
        // Column 0 is the outer corner in both eyes; negative columns lie outside the opening,
        // where the lash flick goes.
        int X(int lx) => right ? Anatomy.Mirror(x0 + lx) : x0 + lx;

        switch (s.Opening)
        {
            case EyeOpening.HappyArc:
                DrawArc(c, x0, y0, w, h, up: true, s.Lashes, X);
                return c;
            case EyeOpening.ClosedArc:
                DrawArc(c, x0, y0, w, h, up: false, s.Lashes, X);
                return c;
            case EyeOpening.Dot:
                DrawDot(c, s, x0, y0, X);
                return c;
        }

        // Lid rows are relative to y0 and may be negative: a strong upward tilt lifts the outer
        // corner above the box.
        var top = new int[w];
        var bottom = new int[w];
        for (var lx = 0; lx < w; lx++)
        {
            var u = ((lx + 0.5f) / w * 2f) - 1f;
            // A superellipse with exponent 3.2, boxier than a true ellipse. With Width 11, Height
            // 12 and no tilt, the middle column has u = 0 and half = 1, so it spans rows 0 to 11;
            // column 0 has u = -0.91 and half = 0.66, so it spans rows 2 to 9.
            var half = MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(u), 3.2f)), 1f / 3.2f);
            // The rise is greatest at the outer corner and fades toward the inner one. The upper
            // lid takes 0.8 of it and the lower lid 0.35, so an upturned eye also opens wider on
            // the outside.
            var rise = s.Tilt * (1f - ((lx + 0.5f) / w));
            var mid = (h - 1) / 2f;
            top[lx] = (int)MathF.Round(mid - (half * (h - 1) / 2f) - (rise * 0.8f)) + s.LidDrop;
            bottom[lx] = (int)MathF.Round(mid + (half * (h - 1) / 2f) - (rise * 0.35f));
            // Keeps at least one row per column when a low lid would pass the lower one; the loops
            // below rely on top <= bottom.
            if (top[lx] > bottom[lx])
            {
                top[lx] = bottom[lx];
            }
        }

        var whiteRamp = Palettes.White;
        var lash = Palettes.Lash;
        var iris = Palettes.Eye;

        // White of the eye, with the lid's shadow under the lash.
        for (var lx = 0; lx < w; lx++)
        {
            for (var ly = top[lx]; ly <= bottom[lx]; ly++)
            {
                c.Set(X(lx), y0 + ly, ly <= top[lx] + 2 ? whiteRamp.Shadow : whiteRamp.Base);
            }
        }

        // Iris: an ellipse (or a heart) toward the inner corner, tucked under the upper lid.
        var opening = Mask.Canvas();
        // Starts one row below the lid so that the iris cannot reach the lash row.
        for (var lx = 0; lx < w; lx++)
        {
            for (var ly = top[lx] + 1; ly <= bottom[lx]; ly++)
            {
                opening[X(lx), y0 + ly] = true;
            }
        }

        var openTop = top.Min();
        var openBottom = bottom.Max();
        var icx = (w / 2f) + 0.5f;
        var icy = ((openTop + openBottom + 1) / 2f) + (s.LidDrop * 0.3f);
        // The centre is a continuous coordinate and is reflected as Width - x; X is for whole
        // pixel columns.
        var centreX = right ? CharacterCanvas.Width - (x0 + icx) : x0 + icx;
        var irisMask = s.Pupil == Pupil.Heart
            ? Shapes.Heart(centreX, y0 + openTop + 3.5f, s.IrisWidth - 1)
            : Shapes.Ellipse(centreX, y0 + icy, s.IrisWidth / 2f, s.IrisHeight / 2f);
        // Clips the mask in place, so the bounds measured next describe the visible iris. Tones
        // and pupil therefore fit what a lowered lid leaves open.
        irisMask.Keep(opening);

        var iTop = irisMask.MinY;
        var iBottom = irisMask.MaxY;
        var iLeft = irisMask.MinX;
        var iRight = irisMask.MaxX;
        var ih = Math.Max(1, iBottom - iTop + 1);
        var iMid = (iLeft + iRight) / 2f;
        irisMask.ForEach((x, y) =>
        {
            // Tone follows the height within the visible iris. With ih = 10, rows 0 to 3 are
            // shadow, 4 to 6 base and 7 to 9 light, with a highlight in the middle of rows 8 and
            // 9; edge pixels take the outline whatever their row.
            var f = (y - iTop) / (float)ih;
            var tone = f < 0.34f ? iris.Shadow : f < 0.66f ? iris.Base : iris.Light;
            if (f >= 0.8f && Math.Abs(x - iMid) < (iRight - iLeft) / 4f)
            {
                tone = iris.Highlight;
            }

            c.Set(x, y, irisMask.IsEdge(x, y) ? iris.Outline : tone);
        });

        // Pupil.
        var pcx = (iLeft + iRight + 1) / 2f;
        var pcy = iTop + (ih * 0.45f);
        // Clipping to the shrunk iris keeps the outline ring visible around large pupils.
        // Pupil.None matches no case and leaves the iris plain.
        switch (s.Pupil)
        {
            case Pupil.Round:
                Paint.Fill(c, Shapes.Ellipse(pcx, pcy, Math.Max(1.2f, s.IrisWidth / 4.2f), Math.Max(1.5f, ih / 3.2f)).Keep(irisMask.Shrunk()), PupilBlack);
                break;
            case Pupil.Slit:
                Paint.Fill(c, Shapes.Ellipse(pcx, pcy + 0.5f, 1.0f, ih / 2.4f).Keep(irisMask.Shrunk()), PupilBlack);
                break;
            case Pupil.Tiny:
                Paint.Fill(c, Shapes.Ellipse(pcx, pcy + 0.5f, 1.1f, 1.6f), PupilBlack);
                break;
            case Pupil.Star:
                Paint.Fill(c, Shapes.Star(pcx, pcy + 0.8f, Math.Min(s.IrisWidth, ih) / 1.9f, 0.5f).Keep(irisMask.Shrunk()), Glint);
                break;
            case Pupil.Spiral:
                DrawSpiral(c, pcx, pcy + 0.5f, irisMask, iris.Outline);
                break;
            case Pupil.Heart:
                Paint.Fill(c, Shapes.Heart(pcx - 1, iTop + 2, 4).Keep(irisMask.Shrunk()), iris.Highlight);
                break;
        }

        if (s.Tear)
        {
            for (var lx = 1; lx < w - 1; lx++)
            {
                c.Set(X(lx), y0 + bottom[lx], iris.Highlight);
                // The translucent second row is added only where it stays clear of the three
                // shadowed rows under the lid.
                if (bottom[lx] - 1 > top[lx] + 2)
                {
                    c.Blend(X(lx), y0 + bottom[lx] - 1, iris.Highlight.WithAlpha(170));
                }
            }
        }

        // Lashes: a heavy upper line, a flick at the outer corner, a light lower line.
        for (var lx = 0; lx < w; lx++)
        {
            // The line thins toward the inner corner: with w = 11, columns 0 to 2 are three rows
            // thick, 3 to 8 two rows and the last two a single row.
            var thick = lx < w / 3 ? 3 : lx < w - 2 ? 2 : 1;
            c.Set(X(lx), y0 + top[lx], lash.Outline);
            if (thick >= 2)
            {
                c.Set(X(lx), y0 + top[lx] + 1, thick == 3 ? lash.Outline : lash.Base);
            }

            // The third row is dropped in shallow columns, where it would crowd the lower lid.
            if (thick == 3 && top[lx] + 2 < bottom[lx] - 2)
            {
                c.Set(X(lx), y0 + top[lx] + 2, lash.Base);
            }

            // Where the lid steps up from the previous column, the pixel under the step is
            // darkened so the line stays joined.
            if (lx > 0 && top[lx - 1] > top[lx])
            {
                c.Set(X(lx), y0 + top[lx] + 1, lash.Outline);
            }
        }

        c.Set(X(-1), y0 + top[0], lash.Outline);
        c.Set(X(-1), y0 + top[0] + 1, lash.Base);
        // Each lash is a pair of pixels, one column further out and one row higher than the last.
        for (var k = 0; k < s.Lashes; k++)
        {
            c.Set(X(-2 - k), y0 + top[0] - 1 - k, lash.Outline);
            c.Set(X(-1 - k), y0 + top[0] - 1 - k, lash.Base);
        }

        if (s.LowerLash)
        {
            for (var lx = 0; lx < w; lx++)
            {
                var outer = lx < (w * 2 / 3);
                c.Set(X(lx), y0 + bottom[lx], outer ? lash.Base : lash.Highlight);
            }
        }
        else
        {
            c.Set(X(0), y0 + bottom[0], lash.Base);
        }

        // Glints stay on the upper left of the iris for both eyes.
        if (s.Glints > 0 && s.Pupil != Pupil.Star)
        {
            // Measured from the iris bounds in canvas coordinates, not through X, which is what
            // keeps the light on the same side in the mirrored eye.
            var gx = iLeft + 1;
            var gy = Math.Max(iTop + 1, y0 + openTop + 2);
            var big = s.IrisWidth >= 7 ? 2 : 1;
            for (var j = 0; j < big; j++)
            {
                for (var i = 0; i < big; i++)
                {
                    c.Set(gx + i, gy + j, Glint);
                }
            }

            if (s.Glints > 1)
            {
                c.Set(iRight - 1, iBottom - 2, Glint);
            }

            if (s.Glints > 2)
            {
                c.Set(gx + big + 1, gy + big + 1, Glint);
                c.Set(iRight - 2, gy, Glint);
            }

            if (s.Glints > 3)
            {
                // A cross-shaped sparkle low in the iris.
                var sx = iLeft + ((iRight - iLeft) / 3);
                var sy = iBottom - 3;
                c.Set(sx, sy, Glint);
                c.Set(sx - 1, sy, iris.Highlight);
                c.Set(sx + 1, sy, iris.Highlight);
                c.Set(sx, sy - 1, iris.Highlight);
                c.Set(sx, sy + 1, iris.Highlight);
            }
        }

        return c;
    }

    /// <summary>
    /// Draws a closed eye as a parabola two pixels thick. With w = 11 and h = 9 the depth is 2: the
    /// upward arc runs from baseY at its ends to baseY - 2 in the middle, the downward one from
    /// baseY - 2 to baseY. The lash count matters only for the downward arc.
    /// </summary>
    private static void DrawArc(PixelCanvas c, int x0, int y0, int w, int h, bool up, int lashes, Func<int, int> xOf)
    {
        var lash = Palettes.Lash;
        var baseY = y0 + (h / 2) + 1;
        var depth = Math.Max(2, h / 4);
        int prev = 0;
        for (var lx = 0; lx < w; lx++)
        {
            var u = ((lx + 0.5f) / w * 2f) - 1f;
            var bow = (int)MathF.Round(depth * (1 - (u * u)));
            var y = up ? baseY - bow : baseY + bow - depth;
            c.Set(xOf(lx), y, lash.Outline);
            c.Set(xOf(lx), y + 1, lx == 0 || lx == w - 1 ? lash.Outline : lash.Base);
            // Fills the hole left when neighbouring columns differ by more than one row.
            if (lx > 0 && Math.Abs(y - prev) > 1)
            {
                c.Set(xOf(lx), (y + prev) / 2, lash.Outline);
            }

            prev = y;
        }

        if (!up)
        {
            for (var k = 0; k < lashes + 1; k++)
            {
                c.Set(xOf(-1 - k), baseY - depth - k + 1, lash.Outline);
            }

            c.Set(xOf(w / 3), baseY + 2, lash.Base);
            c.Set(xOf((w * 2) / 3), baseY + 2, lash.Base);
        }
    }

    /// <summary>
    /// Sizes the oval by the iris, not the opening; Width and Height only centre it and set it on
    /// the bottom of the box.
    /// </summary>
    private static void DrawDot(PixelCanvas c, EyeStyle s, int x0, int y0, Func<int, int> xOf)
    {
        var lash = Palettes.Lash;
        var w = s.IrisWidth;
        var h = s.IrisHeight;
        var lx0 = (s.Width - w) / 2;
        var ly0 = s.Height - h;
        var dot = Mask.Canvas();
        for (var ly = 0; ly < h; ly++)
        {
            for (var lx = 0; lx < w; lx++)
            {
                var nx = (lx + 0.5f - (w / 2f)) / (w / 2f);
                var ny = (ly + 0.5f - (h / 2f)) / (h / 2f);
                // The limit slightly above 1 keeps small ovals full: at 4 by 6 only the four
                // corner pixels fall out, at 1.26.
                if ((nx * nx) + (ny * ny) <= 1.05f)
                {
                    dot[xOf(lx0 + lx), y0 + ly0 + ly] = true;
                }
            }
        }

        Paint.Fill(c, dot, lash.Outline);
        Paint.Fill(c, dot.Shrunk().Where((_, y) => y > dot.MinY + (h / 2)), Palettes.Eye.Shadow);
        c.Set(dot.MinX + 1, dot.MinY + 1, Glint);
        c.Set(dot.MinX + 1, dot.MinY + 2, Glint);
    }

    /// <summary>
    /// Walks 2.75 turns out to a radius of about 6. Even there a step of 0.08 moves less than half
    /// a pixel, so the line has no gaps; points outside the iris are skipped.
    /// </summary>
    private static void DrawSpiral(PixelCanvas c, float cx, float cy, Mask inside, Rgba32 colour)
    {
        for (var t = 0f; t < 5.5f * MathF.PI; t += 0.08f)
        {
            var r = 0.35f * t;
            var x = (int)MathF.Floor(cx + (r * MathF.Cos(t)));
            var y = (int)MathF.Floor(cy + (r * MathF.Sin(t)));
            if (inside[x, y])
            {
                c.Set(x, y, colour);
            }
        }
    }
}

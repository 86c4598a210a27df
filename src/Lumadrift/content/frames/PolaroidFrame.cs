namespace Lumadrift.Content.Frames;

/// <summary>"XQ02": an instant photo, white with a deep bottom margin for the caption, taped at two corners.</summary>
public static class PolaroidFrame
{
    private static readonly Rgba32 Paper = Rgba32.Hex("fffdf8");
    private static readonly Rgba32 PaperShade = Rgba32.Hex("ece6e0");
    private static readonly Rgba32 Edge = Rgba32.Hex("c9beb8");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int side = 9;
        const int top = 9;
        const int bottom = 26;
        FramePaint.Border(c, side, top, side, bottom, Paper);

        // The paper's lower and right edges in shade, the print's window with a soft inner line.
        c.HLine(0, c.Width - 1, c.Height - 1, PaperShade);
        c.VLine(c.Width - 1, 0, c.Height - 1, PaperShade);
        FramePaint.WindowEdge(c, side, top, side, bottom, Edge);
        c.HLine(side, c.Width - side - 1, top, Tone(0.18));
        c.VLine(side, top, c.Height - bottom - 1, Tone(0.18));

        // Grain on the paper.
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                if (c.Get(x, y) == Paper && Scenery.Noise.Hash(x, y, 3) % 23 == 0)
                {
                    c.Set(x, y, Rgba32.Hex("f6f0ea"));
                }
            }
        }

        foreach (var r in FrameLayout.CaptionRects("XQ02"))
        {
            FramePaint.Plate(c, r, Paper);
        }

        FramePaint.Tape(c, 22, 8, 34, 9, Rgba32.Hex("bfeee0"), slantDown: false);
        FramePaint.Tape(c, c.Width - 22, 8, 34, 9, Rgba32.Hex("ffd0e4"), slantDown: true);
        FramePaint.SmallHeart(c, c.Width - 14, c.Height - 6, Rgba32.Hex("ff9ac4"));
        return c;
    }

    private static Rgba32 Tone(double alpha) => Scenery.Tone.Alpha(Rgba32.Hex("5a4a5a"), alpha);
}

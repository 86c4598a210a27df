/*
 * Paints the interface elements pixel by pixel, one small canvas per element and palette, and
 * turns the result into a named texture. Make picks the builder for the element name; most
 * builders start from Framed or Frame, which lay an outline and a fill, and then add light rows
 * near the top and shade rows near the bottom. Arrow starts from the raised Button instead. No
 * state is kept between calls, so the same palette and element give the same picture. Canvas sizes
 * and corner details have to agree with the sizes and nine-slice borders declared in UiSkin.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Ui.Skin;

/// <summary>Draws the interface elements of <see cref="UiSkin"/> in a palette.</summary>
public static class UiSkinArt
{
    /// <summary>
    /// The element must be one of the UiSkin constants: an unknown name throws here, whereas
    /// UiSkin.SizeOf answers 1 x 1 for it. A new element therefore needs an arm here, a size there
    /// and an entry in UiSkin.Elements.
    /// </summary>
    public static Texture Make(UiPalette p, string element, string name) => (element switch
    {
        UiSkin.Panel => Panel(p),
        UiSkin.Dialog => Dialog(p),
        UiSkin.Toast => Toast(p),
        UiSkin.Button => Button(p, pressed: false),
        UiSkin.ButtonPressed => Button(p, pressed: true),
        UiSkin.Tab => Tab(p, on: false),
        UiSkin.TabOn => Tab(p, on: true),
        UiSkin.SliderTrack => SliderTrack(p),
        UiSkin.SliderFill => SliderFill(p),
        UiSkin.SliderKnob => Knob(p),
        UiSkin.ToggleOff => Toggle(p, on: false),
        UiSkin.ToggleOn => Toggle(p, on: true),
        UiSkin.ArrowUp => Arrow(p, 0),
        UiSkin.ArrowRight => Arrow(p, 1),
        UiSkin.ArrowDown => Arrow(p, 2),
        UiSkin.ArrowLeft => Arrow(p, 3),
        UiSkin.Slot => Slot(p),
        UiSkin.Close => Close(p),
        UiSkin.ScrollTrack => Scroll(p, thumb: false),
        UiSkin.ScrollThumb => Scroll(p, thumb: true),
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "no such interface element"),
    }).ToTexture(name);

    /// <summary>
    /// The light and shade rows lie within the outer three pixels, inside the 6 pixel border, so
    /// stretching the middle does not thicken them.
    /// </summary>
    private static PixelCanvas Panel(UiPalette p)
    {
        // The outermost light and shade rows are a pixel shorter at both ends than the rows next
        // to them, which follows the rounded corners.
        var c = Framed(24, 24, p.Line, 2, p.Fill, 2);
        c.HLine(3, 20, 1, p.FillLight);
        c.HLine(2, 21, 2, p.FillLight);
        c.HLine(3, 20, 22, p.FillShade);
        c.HLine(2, 21, 21, p.FillShade);
        return c;
    }

    private static PixelCanvas Dialog(UiPalette p)
    {
        // The double rim comes from two nested frames: an accent-filled one over the whole canvas,
        // then one at 4, 4 that covers all but a three pixel accent band inside the outer line.
        var c = Framed(32, 32, p.Line, 3, p.Accent, 3);
        c.HLine(4, 27, 1, p.AccentLight);
        c.HLine(4, 27, 30, p.AccentShade);
        Frame(c, 4, 4, 24, 24, p.Line, 1, p.Fill, 1);
        c.HLine(6, 25, 5, p.FillLight);
        c.HLine(6, 25, 26, p.FillShade);

        // Corner studs, which the nine-slice keeps in the corners.
        foreach (var (x, y) in new[] { (2, 2), (28, 2), (2, 28), (28, 28) })
        {
            c.FillRect(x, y, 2, 2, p.AccentLight);
        }

        return c;
    }

    private static PixelCanvas Toast(UiPalette p)
    {
        // The rim is drawn on the straight edges alone, from 4 to 11, because the corner radius of
        // 4 takes up the pixels before and after.
        var c = new PixelCanvas(16, 16);
        Shapes.RoundBox(c, 0, 0, 16, 16, p.Toast, 4);
        var rim = Tone.Alpha(p.AccentLight, 0.5);
        c.HLine(4, 11, 0, rim);
        c.HLine(4, 11, 15, rim);
        c.VLine(0, 4, 11, rim);
        c.VLine(15, 4, 11, rim);
        return c;
    }

    private static PixelCanvas Button(UiPalette p, bool pressed)
    {
        var c = new PixelCanvas(16, 16);
        // Pressing moves the top edge down one pixel while the bottom stays on row 15. Raised, the
        // face fills rows 1 to 12 and leaves room for the lip below; pressed, it fills rows 2 to
        // 14 and the lip is gone.
        var top = pressed ? 1 : 0;
        Shapes.RoundBox(c, 0, top, 16, 16 - top, p.Line, 2);
        Shapes.RoundBox(c, 1, top + 1, 14, 14 - top - (pressed ? 0 : 2), pressed ? p.AccentShade : p.Accent, 1);
        if (!pressed)
        {
            c.HLine(2, 13, 13, p.AccentShade);
            c.HLine(2, 13, 1, p.AccentLight);
            c.Set(2, 2, p.AccentLight);
        }
        else
        {
            c.HLine(2, 13, 2, Shade.Shadow(p.AccentShade));
        }

        return c;
    }

    private static PixelCanvas Tab(UiPalette p, bool on)
    {
        var c = new PixelCanvas(28, 24);
        var fill = on ? p.FillLight : p.Fill;
        // Both boxes are taller than the 24 pixel canvas so that their rounded bottom corners fall
        // outside it, leaving a tab with straight sides that meets whatever is below it.
        Shapes.RoundBox(c, 0, 0, 28, 28, p.Line, 3);
        Shapes.RoundBox(c, 1, 1, 26, 28, fill, 3);
        // The chosen tab has its fill on the bottom row, so it opens into the surface below; the
        // other is closed off with the line colour.
        c.HLine(0, 27, 23, on ? fill : p.Line);
        if (on)
        {
            c.HLine(4, 23, 1, p.Accent);
            c.HLine(3, 24, 2, p.Accent);
            c.HLine(3, 24, 3, p.AccentLight);
        }
        else
        {
            c.HLine(3, 24, 2, p.FillLight);
            c.HLine(1, 26, 22, p.FillShade);
        }

        return c;
    }

    private static PixelCanvas SliderTrack(UiPalette p)
    {
        // Same size and outline as SliderFill, so the filled part lines up when laid over the
        // groove. The dark row under the top edge makes it look sunken.
        var c = Framed(16, 8, p.Line, 2, p.Track, 1);
        c.HLine(2, 13, 1, Shade.Shadow(p.Track));
        return c;
    }

    private static PixelCanvas SliderFill(UiPalette p)
    {
        var c = Framed(16, 8, p.Line, 2, p.Accent, 1);
        c.HLine(2, 13, 2, p.AccentLight);
        c.HLine(2, 13, 6, p.AccentShade);
        return c;
    }

    private static PixelCanvas Knob(UiPalette p)
    {
        // The body is white in every palette; the outline and the two grip lines carry the
        // palette's colours.
        var c = Framed(12, 14, p.Line, 2, Rgba32.White, 2);
        c.HLine(2, 9, 11, Rgba32.Hex("dcd4e4"));
        c.HLine(2, 9, 12, Rgba32.Hex("c4bad0"));
        c.VLine(4, 4, 8, p.Accent);
        c.VLine(7, 4, 8, p.Accent);
        return c;
    }

    private static PixelCanvas Toggle(UiPalette p, bool on)
    {
        // The groove and its top row are painted first because the knob then covers part of them.
        var c = Framed(26, 14, p.Line, 4, on ? p.On : p.Track, 3);
        c.HLine(4, 21, 2, on ? Shade.Light(p.On) : Shade.Shadow(p.Track));
        // The knob is 12 wide, so it covers columns 1 to 12 when off and 13 to 24 when on, leaving
        // one pixel of the 26 wide switch at its outer side. The mark drawn below goes in the half
        // left free.
        var kx = on ? 13 : 1;
        Frame(c, kx, 1, 12, 12, p.Line, 3, Rgba32.White, 3);
        c.HLine(kx + 3, kx + 8, 10, Rgba32.Hex("d8d0e4"));
        if (on)
        {
            FrameHeart(c, 5, 5, Rgba32.White);
        }
        else
        {
            c.Rect(18, 5, 3, 4, Shade.OutlineOf(p.Track));
        }

        return c;
    }

    /// <summary>A canvas of the size with a <see cref="Frame"/> filling it.</summary>
    private static PixelCanvas Framed(int w, int h, Rgba32 line, int radius, Rgba32 fill, int innerRadius)
    {
        var c = new PixelCanvas(w, h);
        Frame(c, 0, 0, w, h, line, radius, fill, innerRadius);
        return c;
    }

    /// <summary>A rounded box in <paramref name="line"/> with a rounded box of <paramref name="fill"/> one pixel inside it.</summary>
    private static void Frame(PixelCanvas c, int x, int y, int w, int h, Rgba32 line, int radius, Rgba32 fill, int innerRadius)
    {
        // The order matters: the fill goes over the line box and leaves a ring one pixel wide.
        // Width and height shrink by 2, one pixel for each side, so a 24 x 24 frame has a 22 x 22
        // fill.
        Shapes.RoundBox(c, x, y, w, h, line, radius);
        Shapes.RoundBox(c, x + 1, y + 1, w - 2, h - 2, fill, innerRadius);
    }

    private static void FrameHeart(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        // Three pixels wide and high: two dots, a full row, then one dot in the middle.
        c.Set(x, y, colour);
        c.Set(x + 2, y, colour);
        c.HLine(x, x + 2, y + 1, colour);
        c.Set(x + 1, y + 2, colour);
    }

    /// <summary>A raised button with an arrow; direction 0 up, 1 right, 2 down, 3 left.</summary>
    private static PixelCanvas Arrow(UiPalette p, int direction)
    {
        var c = Button(p, pressed: false);
        // The arrow is drawn once, pointing up, on its own canvas: a head widening from 2 to 8
        // pixels over rows 5 to 8, then a shaft 4 wide on rows 9 and 10.
        var glyph = new PixelCanvas(16, 16);
        for (var j = 0; j < 4; j++)
        {
            glyph.HLine(7 - j, 8 + j, 5 + j, Rgba32.White);
        }

        glyph.FillRect(6, 9, 4, 2, Rgba32.White);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // Maps a target pixel back to the upright glyph. For direction 1, target (10, 7)
                // reads glyph (7, 5), a tip pixel, so the tip ends up on the right.
                var (sx, sy) = direction switch
                {
                    1 => (y, 15 - x),
                    2 => (x, 15 - y),
                    3 => (15 - y, x),
                    _ => (x, y),
                };
                if (!glyph.IsEmpty(sx, sy))
                {
                    // The raised face fills rows 1 to 12, so its middle is one pixel above the
                    // canvas's and the arrow is lifted by one: pointing up it covers rows 4 to 9.
                    // The down arrow is not lifted and covers rows 5 to 10.
                    c.Set(x, y - 1 + (direction == 2 ? 1 : 0), Rgba32.White);
                }
            }
        }

        return c;
    }

    private static PixelCanvas Slot(UiPalette p)
    {
        // The colours are fixed, so the slot looks the same in every palette; p is taken to match
        // the other builders and discarded below.
        var line = Rgba32.Hex("b8aec8");
        var c = Framed(28, 28, line, 2, Rgba32.White, 2);
        c.FillRect(2, 2, 24, 24, Rgba32.Hex("f8f6fa"));
        c.HLine(2, 25, 26, Rgba32.Hex("e4dcec"));
        _ = p;
        return c;
    }

    private static PixelCanvas Close(UiPalette p)
    {
        var c = new PixelCanvas(14, 14);
        // The accent disc is smaller and one pixel higher than the shade disc: their tops meet at
        // 7 - 5.6 = 6 - 4.6 = 1.4, so the shade shows as a lip at the bottom.
        Shapes.Disc(c, 7, 7, 6.6, p.Line);
        Shapes.Disc(c, 7, 7, 5.6, p.AccentShade);
        Shapes.Disc(c, 7, 6, 4.6, p.Accent);
        for (var k = -2; k <= 2; k++)
        {
            // Two crossing diagonals, each drawn again one pixel to the right to make the strokes
            // two pixels wide.
            c.Set(7 + k, 7 + k, Rgba32.White);
            c.Set(7 + k, 7 - k, Rgba32.White);
            c.Set(8 + k, 7 + k, Rgba32.White);
            c.Set(8 + k, 7 - k, Rgba32.White);
        }

        return c;
    }

    private static PixelCanvas Scroll(UiPalette p, bool thumb)
    {
        // Groove and thumb share one frame and differ in fill; the thumb also gets a light left
        // edge and two short grip lines around its middle.
        var c = Framed(6, 16, p.Line, 1, thumb ? p.Accent : p.Track, 1);
        if (thumb)
        {
            c.VLine(1, 2, 13, p.AccentLight);
            c.HLine(2, 3, 7, p.AccentShade);
            c.HLine(2, 3, 9, p.AccentShade);
        }

        return c;
    }
}

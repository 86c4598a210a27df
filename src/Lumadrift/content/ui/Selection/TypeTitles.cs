/*
 * Builds the selection page's title sprites from the large pixel font and a small plotted icon.
 * Make draws the word on its own canvas, colours and outlines it there, derives the shadow from
 * the result, and then stacks shadow, word, subtitle and icon on the sprite. Separate canvases
 * keep each outline to its own layer. The type index picks both the style and the icon, so the
 * order of Styles and the cases in Icon have to agree.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Ui.Selection;

/// <summary>
/// The selection page's title sprites "Type01".."Type03": the type's name in chunky lettering with a rim
/// and a drop shadow, a small icon before it and a subtitle under it.
/// </summary>
public static class TypeTitles
{
    public const int Width = 168;
    public const int Height = 44;

    private sealed record Style(string Word, string Subtitle, Rgba32 Fill, Rgba32 Stripe, Rgba32 Rim, Rgba32 Shadow, Rgba32 Sub);

    private static readonly Style[] Styles =
    [
        new("BEACH", "PASTEL SEASIDE", Rgba32.Hex("ff7eb6"), Rgba32.Hex("ffa8cf"), Rgba32.White, Rgba32.Hex("b04a86"), Rgba32.Hex("4ab89a")),
        new("WIZARD", "MAGIC SHOP", Rgba32.Hex("b07cf0"), Rgba32.Hex("cda4ff"), Rgba32.Hex("ffe08a"), Rgba32.Hex("4a2a7a"), Rgba32.Hex("e0a040")),
        new("RAINY", "NIGHT VIEW", Rgba32.Hex("6ae8ff"), Rgba32.Hex("b4f6ff"), Rgba32.Hex("1c2450"), Rgba32.Hex("ff6ec7"), Rgba32.Hex("8a9ad8")),
    ];

    /// <summary>The title of type index 0 (A), 1 (B) or 2 (C).</summary>
    public static Texture Make(int type, string name)
    {
        var s = Styles[Math.Clamp(type, 0, 2)];
        var c = new PixelCanvas(Width, Height);
        var word = new PixelCanvas(Width, 26);
        var font = PixelFont.Large;
        var x0 = 32;
        // At scale 3 the seven font rows fill rows 2 to 22 of 26, which leaves room for the rim
        // above and below.
        font.Draw(word, x0, 2, s.Word, s.Fill, 3);
        for (var y = 0; y < word.Height; y++)
        {
            for (var x = 0; x < word.Width; x++)
            {
                // Rows 2 to 7 hold the top two font rows at three pixels each, so the letters get
                // a band of Stripe across their upper part.
                if (word.Get(x, y) == s.Fill && y < 8)
                {
                    word.Set(x, y, s.Stripe);
                }
            }
        }

        word.Outline(_ => s.Rim);
        var shadow = new PixelCanvas(Width, 26);
        for (var i = 0; i < word.Pixels.Length; i++)
        {
            // Made after the rim, so the shadow has the full outlined shape. Stamped first and two
            // pixels further right and down, it shows only past the word's edges.
            shadow.Pixels[i] = word.Pixels[i].A != 0 ? s.Shadow : Rgba32.Transparent;
        }

        c.Stamp(shadow, 2, 4);
        c.Stamp(word, 0, 2);
        var sub = new PixelCanvas(Width, 10);
        font.Draw(sub, x0 + 1, 1, s.Subtitle, s.Sub);
        sub.Outline(_ => Rgba32.White);
        c.Stamp(sub, 0, 32);
        Icon(c, type, 2, 8);
        return c.ToTexture(name);
    }

    private static void Icon(PixelCanvas c, int type, int x, int y)
    {
        var icon = new PixelCanvas(26, 26);
        switch (type)
        {
            case 0:
                Shapes.Heart(icon, 1, 2, 24, 21, Rgba32.Hex("fff7fb"));
                icon.Set(6, 7, Rgba32.White);
                icon.Outline(_ => Rgba32.Hex("f29ac0"));
                break;
            case 1:
                WizardHat(icon);
                break;
            case 2:
                Umbrella(icon);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "no such type");
        }

        c.Stamp(icon, x, y);
    }

    private static void WizardHat(PixelCanvas c)
    {
        var hat = Rgba32.Hex("8a5ad8");
        var band = Rgba32.Hex("ffd060");
        for (var y = 2; y < 19; y++)
        {
            // At y = 2 half is 0 and lean is 3, which puts the tip at column 15. At y = 17 and 18
            // half is 6 and lean is 0, giving columns 6 to 18, the exact span of the band below,
            // so a new slope needs a new band.
            var half = (y - 2) * 7 / 17;
            var lean = (19 - y) / 5;
            c.HLine(12 - half + lean, 12 + half + lean, y, hat);
        }

        c.FillRect(2, 19, 22, 4, hat);
        c.HLine(6, 18, 17, band);
        c.HLine(6, 18, 18, band);
        FramesStar(c, 11, 11);
        c.Outline(_ => Rgba32.Hex("3a2060"));
    }

    private static void Umbrella(PixelCanvas c)
    {
        var canopy = Rgba32.Hex("ff8ccc");
        var canopyLight = Rgba32.Hex("ffc0e4");
        for (var y = 3; y < 14; y++)
        {
            for (var x = 1; x < 25; x++)
            {
                var dx = (x - 12.5) / 12;
                // The centre lies at 13.5 and y stops at 13, so only the upper half of the ellipse
                // is drawn.
                var dy = (13.5 - y) / 10.5;
                if ((dx * dx) + (dy * dy) <= 1)
                {
                    // Integer division cuts the canopy into four panels six columns wide: x = 1 to
                    // 6 gives 0, x = 7 to 12 gives 1, and so on.
                    c.Set(x, y, ((x - 1) / 6) % 2 == 0 ? canopy : canopyLight);
                }
            }
        }

        c.VLine(12, 13, 22, Rgba32.Hex("e0e4ff"));
        c.Set(11, 23, Rgba32.Hex("e0e4ff"));
        c.Set(10, 22, Rgba32.Hex("e0e4ff"));
        c.Outline(_ => Rgba32.Hex("1c2450"));
        // The raindrops are set after the outline so that they get no dark edge.
        c.Set(4, 24, Rgba32.Hex("8ff0ff"));
        c.Set(20, 24, Rgba32.Hex("8ff0ff"));
        c.Set(20, 23, Rgba32.Hex("8ff0ff"));
    }

    private static void FramesStar(PixelCanvas c, int cx, int cy)
    {
        var gold = Rgba32.Hex("ffe08a");
        c.Set(cx, cy - 1, gold);
        c.HLine(cx - 1, cx + 1, cy, gold);
        c.Set(cx, cy + 1, gold);
    }
}

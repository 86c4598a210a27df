namespace Lumadrift.Content.Effects;

/// <summary>
/// A small picture prepared for stamping many times a frame: only its visible pixels are kept, as
/// offsets and colours, so a stamp touches nothing else and allocates nothing.
/// </summary>
public sealed class EffectSprite
{
    private readonly short[] dx;
    private readonly short[] dy;
    private readonly Rgba32[] colour;

    public EffectSprite(PixelCanvas canvas)
    {
        Width = canvas.Width;
        Height = canvas.Height;
        var n = canvas.Pixels.Count(p => p.A != 0);
        dx = new short[n];
        dy = new short[n];
        colour = new Rgba32[n];
        var k = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var p = canvas.Pixels[(y * canvas.Width) + x];
                if (p.A != 0)
                {
                    dx[k] = (short)x;
                    dy[k] = (short)y;
                    colour[k] = p;
                    k++;
                }
            }
        }

        Source = canvas.ToTexture("sprite");
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The sprite as a texture (for registering and for tests).</summary>
    public Texture Source { get; }

    /// <summary>Stamps the sprite with its top-left at (x, y), at an overall opacity of <paramref name="coverage"/>/256, clipped to the card.</summary>
    public void Draw(Texture card, int x, int y, int coverage = 256)
    {
        if (coverage <= 0 || x >= card.Width || y >= card.Height || x + Width <= 0 || y + Height <= 0)
        {
            return;
        }

        var px = card.Pixels;
        var w = card.Width;
        var h = card.Height;
        for (var k = 0; k < colour.Length; k++)
        {
            var sx = x + dx[k];
            var sy = y + dy[k];
            if ((uint)sx >= (uint)w || (uint)sy >= (uint)h)
            {
                continue;
            }

            var c = colour[k];
            var a = ((c.A + (c.A >> 7)) * coverage) >> 8;
            CardBlend.Over(ref px[(sy * w) + sx], c.R, c.G, c.B, a);
        }
    }

    /// <summary>Stamps the sprite centred on (cx, cy).</summary>
    public void DrawCentred(Texture card, int cx, int cy, int coverage = 256) =>
        Draw(card, cx - (Width / 2), cy - (Height / 2), coverage);
}

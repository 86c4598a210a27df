/*
 * Compares Blit.Over with a slow reference that calls Blit.Mix for one pixel at a time. Both start
 * from the same random sprite and card, and the whole pixel arrays must match exactly. The offsets
 * cover a sprite that fits, one cut at the left and top, and one cut at the right and bottom.
 */
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Tests;

public class BlitTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(-5, -1)]
    [InlineData(20, 7)]
    public void OverGivesWhatMixingPixelByPixelGives(int dx, int dy)
    {
        // Runs of clear, opaque and translucent pixels of every length around eight, on a card with translucent spots.
        var rng = new Random(7);
        var sprite = new Texture("sprite", 37, 9);
        // The inner loop advances i, so this header has no step of its own.
        for (var i = 0; i < sprite.Pixels.Length;)
        {
            var run = rng.Next(1, 20);
            // The last case yields 1 to 254, which keeps translucent runs apart from clear and
            // opaque ones.
            var alpha = rng.Next(3) switch { 0 => 0, 1 => 255, _ => rng.Next(1, 255) };
            for (var k = 0; k < run && i < sprite.Pixels.Length; k++, i++)
            {
                sprite.Pixels[i] = new Rgba32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)alpha);
            }
        }

        var card = new Texture("card", 40, 12);
        for (var i = 0; i < card.Pixels.Length; i++)
        {
            card.Pixels[i] = new Rgba32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)(i % 11 == 0 ? rng.Next(256) : 255));
        }

        // Cloned before the blit, which changes the card in place.
        var expected = (Rgba32[])card.Pixels.Clone();
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var (cx, cy) = (x + dx, y + dy);
                if (cx >= 0 && cy >= 0 && cx < card.Width && cy < card.Height && sprite[x, y].A != 0)
                {
                    expected[(cy * card.Width) + cx] = Blit.Mix(sprite[x, y], expected[(cy * card.Width) + cx]);
                }
            }
        }

        Blit.Over(card, sprite, dx, dy);
        Assert.Equal(expected, card.Pixels);
    }
}

/*
 * Checks how Thumbnails.Make fits character art into its square box: small parts grow by a whole
 * factor, large ones shrink, and blank ones stay blank. Square paints a test part on a
 * canvas-sized texture, and Bounds measures what came out. The catalog test runs the real item
 * layers through the same method.
 */
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Characters;

public class ThumbnailTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void EveryItemHasAThumbnailWithSomethingOnIt(string type)
    {
        foreach (var item in ItemCatalog.For(type).Items.Where(i => !i.IsEmpty))
        {
            var thumb = Thumbnails.Make(item.Layers.Select(CharacterContentTests.Load).ToArray());
            Assert.Equal((Thumbnails.Size, Thumbnails.Size), (thumb.Width, thumb.Height));
            Assert.True(thumb.Pixels.Count(p => p.A != 0) >= 6, $"{item.Code} has an empty thumbnail");
        }
    }

    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(10, 6, 2)]
    [InlineData(22, 3, 1)]
    public void SmallPartsAreEnlargedByAWholeFactorAndCentred(int w, int h, int factor)
    {
        // The position on the canvas should not matter: a 10 by 6 part at factor 2 must measure 20
        // by 12 in the thumbnail.
        var part = Square(w, h, 60, 70);
        var thumb = Thumbnails.Make(part);
        var (x0, y0, x1, y1) = Bounds(thumb);
        Assert.Equal(w * factor, x1 - x0 + 1);
        Assert.Equal(h * factor, y1 - y0 + 1);
        // With exact centring x0 + x1 equals Size - 1. The sum moves by two for each pixel of
        // shift, so factor 2 allows about one and a half pixels.
        Assert.InRange(x0 + x1 - (Thumbnails.Size - 1), -factor - 1, factor + 1);
    }

    [Fact]
    public void LargePartsAreReducedToFit()
    {
        var thumb = Thumbnails.Make(Square(70, 40, 20, 50));
        var (x0, _, x1, _) = Bounds(thumb);
        Assert.InRange(x1 - x0 + 1, 18, Thumbnails.Size);
    }

    [Fact]
    public void AnEmptyPartGivesAnEmptyThumbnail()
    {
        var thumb = Thumbnails.Make(new Texture("none", 16, 16));
        Assert.All(thumb.Pixels, p => Assert.Equal(0, p.A));
    }

    private static Texture Square(int w, int h, int x, int y)
    {
        var t = new Texture("square", CharacterCanvas.Width, CharacterCanvas.Height);
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                t[i, j] = new Rgba32(200, 100, 50, 255);
            }
        }

        return t;
    }

    private static (int, int, int, int) Bounds(Texture t)
    {
        // The bounds start inside out, so the first visible pixel sets all four. A blank texture
        // keeps x1 and y1 at -1.
        int x0 = t.Width, y0 = t.Height, x1 = -1, y1 = -1;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (t[x, y].A != 0)
                {
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
            }
        }

        return (x0, y0, x1, y1);
    }
}

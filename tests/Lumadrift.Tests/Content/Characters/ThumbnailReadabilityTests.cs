using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Engine.Graphics;
using Lumadrift.Scene;
using Xunit.Abstractions;

namespace Lumadrift.Tests.Content.Characters;

/// <summary>
/// Whether the item buttons read at a glance: per slot, how much of the 24 x 24 box the smallest item fills and
/// how different the two most alike thumbnails are.
/// </summary>
public sealed class ThumbnailReadabilityTests(ITestOutputHelper output)
{
    // Below these an item is a speck in its box, or two items of a slot are hard to tell apart.
    private const double MinimumFill = 0.05;
    private const double MinimumDifference = 0.008;

    // Slots whose items share one outline need more: fringes are all a crown over the forehead, and at a glance
    // only what rises over the crown or shows through the bangs tells them apart.
    private static readonly Dictionary<char, double> SlotMinimumDifference = new() { ['F'] = 0.07 };

    public static readonly TheoryData<string> Types = new() { "A", "B", "C" };

    [Theory]
    [MemberData(nameof(Types))]
    public void EveryItemFillsItsBoxAndDiffersFromTheOthersOfItsSlot(string type)
    {
        var poor = new List<string>();
        foreach (var slot in ItemCatalog.For(type).Slots)
        {
            var thumbs = slot.Items.Where(i => !i.IsEmpty)
                .Select(i => (i.ButtonCode, Thumb: ItemThumbnails.For(i)))
                .Where(t => t.Thumb is not null)
                .Select(t => (t.ButtonCode, Thumb: t.Thumb!))
                .ToList();
            if (thumbs.Count == 0)
            {
                continue;
            }

            var smallest = thumbs.MinBy(t => Fill(t.Thumb));
            var (closeA, closeB, difference) = (smallest.ButtonCode, smallest.ButtonCode, 1.0);
            for (var i = 0; i < thumbs.Count; i++)
            {
                for (var j = i + 1; j < thumbs.Count; j++)
                {
                    var d = Difference(thumbs[i].Thumb, thumbs[j].Thumb);
                    if (d < difference)
                    {
                        (closeA, closeB, difference) = (thumbs[i].ButtonCode, thumbs[j].ButtonCode, d);
                    }
                }
            }

            var fill = Fill(smallest.Thumb);
            output.WriteLine($"{type} {slot.Letter} {slot.Label,-8} fill {fill:0.00} ({smallest.ButtonCode})  closest {difference:0.000} ({closeA} {closeB})");
            if (fill < MinimumFill)
            {
                poor.Add($"{slot.Label}: {smallest.ButtonCode} fills {fill:P0} of its box");
            }

            if (thumbs.Count > 1 && difference < SlotMinimumDifference.GetValueOrDefault(slot.Letter, MinimumDifference))
            {
                poor.Add($"{slot.Label}: {closeA} and {closeB} differ in {difference:P1} of their pixels");
            }
        }

        Assert.True(poor.Count == 0, string.Join("\n", poor));
    }

    /// <summary>The share of the box the item's opaque bounds cover.</summary>
    private static double Fill(Texture t)
    {
        var (x0, y0, x1, y1) = (t.Width, t.Height, -1, -1);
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

        return x1 < x0 ? 0 : (x1 - x0 + 1) * (y1 - y0 + 1) / (double)(t.Width * t.Height);
    }

    /// <summary>The share of pixels that a glance tells apart: one empty and one not, or clearly other colours.</summary>
    private static double Difference(Texture a, Texture b)
    {
        var differ = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var (p, q) = (a.Pixels[i], b.Pixels[i]);
            if ((p.A == 0) != (q.A == 0))
            {
                differ++;
            }
            else if (p.A != 0 && Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 96)
            {
                differ++;
            }
        }

        return differ / (double)a.Pixels.Length;
    }
}

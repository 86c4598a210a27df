/*
 * Renders catalog items into PNG grids, one cell per item with its button code beneath. Write
 * covers each type and WriteSlot a single slot; both drop empty items and hand the rest to
 * WriteSheet, which composes the cells in parallel over an opaque backdrop, enlarges the result
 * through Scale and saves it.
 */
using Lumadrift.Content.Art;
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters.Preview;
using Lumadrift.Content.Ui.Lettering;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Characters;

/// <summary>
/// Review sheets: every item of a type worn by the type's default character, labelled with its button
/// code. <see cref="Write"/> writes "A.png", "B.png" and "C.png" into a folder.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 16;
    private const int LabelRows = 8;

    /// <summary>
    /// WriteSheet indexes this by type and throws when the key is missing, so a type added to the
    /// catalog needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, (Rgba32 Back, Rgba32 Ink)> Colours = new(StringComparer.Ordinal)
    {
        ["A"] = (new Rgba32(214, 238, 232, 255), new Rgba32(120, 70, 90, 255)),
        ["B"] = (new Rgba32(72, 56, 96, 255), new Rgba32(250, 214, 140, 255)),
        ["C"] = (new Rgba32(36, 46, 78, 255), new Rgba32(160, 220, 255, 255)),
    };

    /// <summary>Writes one sheet per type into <paramref name="dir"/> (created when missing); returns the file paths.</summary>
    public static IReadOnlyList<string> Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var composer = new Composer();
        var paths = new List<string>();
        foreach (var type in ItemCatalog.Types)
        {
            var items = ItemCatalog.For(type).Items.Where(i => !i.IsEmpty).ToList();
            var path = Path.Combine(dir, type + ".png");
            WriteSheet(path, type, items, composer, 1, Columns);
            paths.Add(path);
        }

        return paths;
    }

    /// <summary>Writes one enlarged sheet of a single slot of a type (for close review); returns the file path.</summary>
    public static string WriteSlot(string dir, string type, char slot, int scale = 3)
    {
        Directory.CreateDirectory(dir);
        // A slot that the type lacks gives an empty list, which still produces a sheet of one
        // blank cell.
        var items = ItemCatalog.For(type).Slot(slot)?.Items.Where(i => !i.IsEmpty).ToList() ?? [];
        var path = Path.Combine(dir, $"{type}_{slot}.png");
        WriteSheet(path, type, items, new Composer(), scale, 8);
        return path;
    }

    private static void WriteSheet(string path, string type, IReadOnlyList<CatalogItem> items, Composer composer, int scale, int columns)
    {
        var cw = CharacterCanvas.Width;
        var ch = CharacterCanvas.Height + LabelRows;
        // Narrows the grid when there are few items; the lower bound of 1 avoids a division by
        // zero when there are none.
        columns = Math.Max(1, Math.Min(columns, items.Count));
        // Rounds up: 17 items in 16 columns give (17 + 15) / 16 = 2 rows.
        var rows = Math.Max(1, (items.Count + columns - 1) / columns);
        var width = columns * cw;
        var height = rows * ch;
        var (back, ink) = Colours[type];
        var sheet = new Rgba32[width * height];
        Array.Fill(sheet, back);
        // The iterations share sheet without a lock because each one writes to its own cell, which
        // holds while a label is no wider than a cell. They also share composer, so Compose runs
        // on several threads at once.
        Parallel.For(0, items.Count, k =>
        {
            var px = composer.Compose(new Look(type).Wear(items[k]));
            // With 16 columns, item 17 lands in column 1 of row 1.
            var ox = k % columns * cw;
            var oy = k / columns * ch;
            for (var y = 0; y < CharacterCanvas.Height; y++)
            {
                for (var x = 0; x < cw; x++)
                {
                    var p = px[(y * cw) + x];
                    if (p.A != 0)
                    {
                        ref var d = ref sheet[((oy + y) * width) + ox + x];
                        d = PixelCanvas.Over(p, d);
                    }
                }
            }

            var label = items[k].ButtonCode;
            // Centred in the cell, one row below the art; the rest of LabelRows is left for the
            // glyphs.
            PixelFont.Small.Draw(sheet, width, height, ox + ((cw - PixelFont.Small.Measure(label)) / 2), oy + CharacterCanvas.Height + 1, label, ink);
        });

        var (sw, sh, scaled) = Scale(sheet, width, height, scale);
        File.WriteAllBytes(path, PngWriter.Encode(sw, sh, scaled, PngColorMode.Rgb));
    }

    /// <summary>
    /// Repeats each pixel as an s by s block, which keeps edges hard. At s of 1 or less it returns
    /// the input array itself.
    /// </summary>
    private static (int Width, int Height, Rgba32[] Pixels) Scale(Rgba32[] px, int w, int h, int s)
    {
        if (s <= 1)
        {
            return (w, h, px);
        }

        var o = new Rgba32[w * s * h * s];
        for (var y = 0; y < h * s; y++)
        {
            for (var x = 0; x < w * s; x++)
            {
                // The division by s comes before the multiplication by w, so it picks a whole
                // source row: at s = 3, output (7, 4) reads source (2, 1).
                o[(y * w * s) + x] = px[(y / s * w) + (x / s)];
            }
        }

        return (w * s, h * s, o);
    }
}

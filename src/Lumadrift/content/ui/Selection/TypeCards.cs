using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Characters.Preview;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Content.Scenery.City;
using Lumadrift.Content.Scenery.Shop;

namespace Lumadrift.Content.Ui.Selection;

/// <summary>
/// The selection page's three type cards: a window onto the type's background, framed in the type's
/// colour, and the lock overlay laid on a card while its type is locked.
/// </summary>
public static class TypeCards
{
    public const int Width = 240;
    public const int Height = 112;

    private static readonly (Rgba32 Rim, Rgba32 Light, Rgba32 Line)[] Rims =
    [
        (Rgba32.Hex("ffb8d6"), Rgba32.Hex("ffe0ee"), Rgba32.Hex("d86a9e")),
        (Rgba32.Hex("b48ae8"), Rgba32.Hex("d8c0ff"), Rgba32.Hex("5a3a96")),
        (Rgba32.Hex("5a6ab0"), Rgba32.Hex("8a9ad8"), Rgba32.Hex("1c2450")),
    ];

    /// <summary>The card of type index 0 (A), 1 (B) or 2 (C).</summary>
    public static Texture Make(int type, string name)
    {
        type = Math.Clamp(type, 0, 2);
        var bg = type switch
        {
            0 => BeachWithPieces(),
            1 => ShopBackdrop.Make("card"),
            _ => CityBackdrop.Make("card"),
        };
        var c = new PixelCanvas(Width, Height);
        var ox = (bg.Width - Width) / 2;
        var oy = type == 0 ? 14 : type == 1 ? 8 : 6;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                c.Set(x, y, bg[Math.Clamp(x + ox, 0, bg.Width - 1), Math.Clamp(y + oy, 0, bg.Height - 1)]);
            }
        }

        StandCharacter(c, type);

        var (rim, light, line) = Rims[type];
        c.Rect(0, 0, Width, Height, line);
        c.Rect(1, 1, Width - 2, Height - 2, rim);
        c.Rect(2, 2, Width - 4, Height - 4, rim);
        c.HLine(2, Width - 3, 1, light);
        c.Rect(3, 3, Width - 6, Height - 6, line);
        foreach (var (x, y) in new[] { (0, 0), (Width - 1, 0), (0, Height - 1), (Width - 1, Height - 1) })
        {
            c.Set(x, y, Rgba32.Transparent);
        }

        return c.ToTexture(name);
    }

    /// <summary>The lock overlay: the card dimmed to night blue, a padlock in the middle and an ad badge under it.</summary>
    public static Texture MakeLock(string name)
    {
        var c = new PixelCanvas(Width, Height);
        c.FillRect(1, 1, Width - 2, Height - 2, Rgba32.Hex("1a1430a8"));
        var lockSprite = Padlock();
        c.Stamp(lockSprite, (Width - lockSprite.Width) / 2, 24);
        AdBadge(c, (Width / 2) - 17, 72);
        return c.ToTexture(name);
    }

    /// <summary>A padlock 24 x 30: a silver shackle over a gold body with a keyhole.</summary>
    public static PixelCanvas Padlock()
    {
        var c = new PixelCanvas(24, 30);
        var steel = Rgba32.Hex("d8dcf0");
        var steelShade = Rgba32.Hex("a0a6c8");
        var gold = Rgba32.Hex("ffd66a");
        var goldLight = Rgba32.Hex("fff0b0");
        var goldShade = Rgba32.Hex("e0a840");
        for (var y = 1; y < 14; y++)
        {
            for (var x = 3; x < 21; x++)
            {
                var dx = (x + 0.5 - 12) / 8.5;
                var dy = (y + 0.5 - 12) / 10.5;
                var d = (dx * dx) + (dy * dy);
                if (d <= 1 && d >= 0.45 && (y < 12 || x < 7 || x > 16))
                {
                    c.Set(x, y, x < 12 ? steel : steelShade);
                }
            }
        }

        Shapes.RoundBox(c, 1, 12, 22, 17, gold, 2);
        c.HLine(3, 20, 13, goldLight);
        c.FillRect(1, 24, 22, 3, goldShade);
        c.HLine(3, 20, 27, goldShade);
        c.FillRect(10, 17, 4, 4, Rgba32.Hex("6a4a20"));
        c.FillRect(11, 20, 2, 4, Rgba32.Hex("6a4a20"));
        c.Outline(_ => Rgba32.Hex("3a2a50"));
        return c;
    }

    private static void AdBadge(PixelCanvas c, int x, int y)
    {
        Shapes.RoundBox(c, x, y, 34, 13, Rgba32.Hex("ff7eb6"), 2);
        c.HLine(x + 2, x + 31, y, Rgba32.Hex("ffb0d4"));
        for (var j = 0; j < 7; j++)
        {
            c.HLine(x + 6, x + 6 + (j < 4 ? j : 6 - j), y + 3 + j, Rgba32.White);
        }

        Lettering.PixelFont.Large.Draw(c, x + 15, y + 3, "AD", Rgba32.White);
    }

    // Each type's character in a few of its own items, drawn in their own colours, head and shoulders above the
    // caption band, so a card shows who the user will dress and not only where.
    private static readonly string[][] Outfits =
    [
        ["AF02", "AG01", "AI04", "AJ04", "AE05", "AB02"],
        ["BF05", "BH02", "BJ06", "BE09", "BB03", "BO01"],
        ["CF03", "CG02", "CJ02", "CE04", "CB02"],
    ];

    private const int CharacterTop = 14;

    private static void StandCharacter(PixelCanvas c, int type)
    {
        var letter = ((char)('A' + type)).ToString();
        var catalog = ItemCatalog.For(letter);
        var look = new Look(letter);
        foreach (var code in Outfits[type])
        {
            if (catalog.ByButton(code) is { } item)
            {
                look.Wear(item);
            }
        }

        var px = new Composer().Compose(look);
        // Right of the middle, so a locked card's padlock and ad button on the left leave the character in view.
        var x0 = Width - CharacterCanvas.Width - 4;
        for (var y = CharacterTop; y < CharacterCanvas.Height; y++)
        {
            for (var x = 0; x < CharacterCanvas.Width; x++)
            {
                c.Blend(x0 + x, y - CharacterTop, px[(y * CharacterCanvas.Width) + x]);
            }
        }
    }

    private static Texture BeachWithPieces()
    {
        var bg = BeachBackdrop.Make("card", night: false);
        var c = new PixelCanvas(bg.Width, bg.Height);
        Array.Copy(bg.Pixels, c.Pixels, bg.Pixels.Length);
        foreach (var cloud in BeachLayout.Clouds)
        {
            Stamp(c, HeartClouds.Make(cloud.Name, cloud.Width, cloud.Height), cloud.StartX, cloud.Y);
        }

        for (var i = 0; i < BeachLayout.Plants.Count; i++)
        {
            var p = BeachLayout.Plants[i];
            Stamp(c, BeachPlants.Make(i + 1, p.Name), p.X, p.Y);
        }

        return c.ToTexture("card");
    }

    private static void Stamp(PixelCanvas c, Texture t, int x, int y)
    {
        for (var j = 0; j < t.Height; j++)
        {
            for (var i = 0; i < t.Width; i++)
            {
                c.Blend(x + i, y + j, t[i, j]);
            }
        }
    }
}

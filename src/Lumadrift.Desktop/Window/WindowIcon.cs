/*
 * Paints a character grid into a Raylib image, hands that over as the window icon and frees it;
 * Raylib's window has to be open before this runs.
 */
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>The window's icon: a small pink card with a heart, drawn here pixel by pixel.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// One character is one icon pixel, coloured by the switch in Apply. Keep the rows equally
    /// long: the first one sets the image's width, and anything beyond it would be clipped.
    /// </summary>
    private static readonly string[] Rows =
    [
        "................",
        "..############..",
        ".#pppppppppppp#.",
        ".#pppppppppppp#.",
        ".#ppwwwppwwwpp#.",
        ".#pwhhhwwhhhwp#.",
        ".#pwhhhhhhhhwp#.",
        ".#pwhhhhhhhhwp#.",
        ".#ppwhhhhhhwpp#.",
        ".#pppwhhhhwppp#.",
        ".#ppppwhhwpppp#.",
        ".#pppppwwppppp#.",
        ".#pppppppppppp#.",
        ".#pppppppppppp#.",
        "..############..",
        "................",
    ];

    /// <summary>Sets the icon, drawn at 2x so a 32-pixel icon stays crisp.</summary>
    public static void Apply()
    {
        const int scale = 2;
        var image = Raylib.GenImageColor(Rows[0].Length * scale, Rows.Length * scale, Color.Blank);
        for (var y = 0; y < Rows.Length; y++)
        {
            for (var x = 0; x < Rows[y].Length; x++)
            {
                var colour = Rows[y][x] switch
                {
                    '#' => new Color(99, 54, 84, 255),
                    'p' => new Color(255, 214, 228, 255),
                    'w' => new Color(255, 250, 246, 255),
                    'h' => new Color(230, 88, 136, 255),
                    _ => Color.Blank,
                };
                // The cell at column 3, row 5 fills x 6 to 7 and y 10 to 11.
                Raylib.ImageDrawRectangle(ref image, x * scale, y * scale, scale, scale, colour);
            }
        }

        Raylib.SetWindowIcon(image);
        // The pixels are native memory the garbage collector doesn't free, so they are released
        // once the icon is set.
        Raylib.UnloadImage(image);
    }
}

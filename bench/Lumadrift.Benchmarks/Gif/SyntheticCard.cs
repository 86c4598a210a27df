/*
 * Paints each frame from nothing but the scene and the frame number, so frames can be made in any
 * order. Frame fills a logical buffer back to front: sky, clouds, character, then rain, which may
 * blend with what lies below it. ScaleTwice then turns the buffer into opaque RGBA bytes. The
 * scene changes only the sky and the rain; clouds and character move alike in all scenes.
 */
namespace Lumadrift.Benchmarks.Gif;

/// <summary>
/// A card-like animation made the way the card is: drawn at the logical 270 x 150 and point-scaled 2x to
/// the recorder's 540 x 300. Deterministic: the same scene and frame give the same pixels.
/// </summary>
public static class SyntheticCard
{
    public const int Width = 540;
    public const int Height = 300;
    public const int FrameCount = 89;
    private const int LogicalWidth = Width / 2;
    private const int LogicalHeight = Height / 2;

    /// <summary>
    /// Letters are colour keys resolved in DrawClouds, and a dot leaves the background visible.
    /// Rows must be equally long, because the first row's length is used for all of them.
    /// </summary>
    private static readonly string[] Cloud =
    [
        "..xx.xx..",
        ".xhhxhhx.",
        "xhhhhhhhx",
        "xhhhhhhsx",
        ".xhhhhsx.",
        "..xhhsx..",
        "...xsx...",
        "....x....",
    ];

    public static List<byte[]> Frames(CardScene scene, int count = FrameCount)
    {
        var frames = new List<byte[]>(count);
        for (var t = 0; t < count; t++)
        {
            frames.Add(Frame(scene, t));
        }

        return frames;
    }

    public static byte[] Frame(CardScene scene, int t)
    {
        var logical = new (int R, int G, int B)[LogicalWidth * LogicalHeight];
        DrawSky(logical, scene, t);
        DrawClouds(logical, t);
        DrawCharacter(logical, t);
        DrawRain(logical, scene, t);
        return ScaleTwice(logical);
    }

    private static void DrawSky(Span<(int R, int G, int B)> logical, CardScene scene, int t)
    {
        // Only BusyShimmer shifts the sky's colour over time, adding to red and taking from blue:
        // 52.8 at frame 88. In the other scenes the sky is identical in every frame.
        var drift = scene == CardScene.BusyShimmer ? t * 0.6 : 0;
        for (var y = 0; y < LogicalHeight; y++)
        {
            for (var x = 0; x < LogicalWidth; x++)
            {
                var v = y / (double)(LogicalHeight - 1);
                var u = x / (double)(LogicalWidth - 1);
                double r = 255 - (70 * v) + (12 * u) + drift, g = 190 + (40 * v) - (20 * u), b = 215 + (30 * v) - drift;
                if (scene == CardScene.Palette256)
                {
                    // Pixel-art banding: 24 flat bands, no grain, no glow.
                    var band = Math.Floor(v * 24) / 24;
                    (r, g, b) = (255 - (70 * band), 190 + (40 * band), 215 + (30 * band));
                }
                else
                {
                    var dx = x - 200.0;
                    var dy = y - 35.0;
                    // Falls linearly from 1 at (200, 35) to 0 at 45 pixels away; Max stops it from
                    // darkening the sky beyond that.
                    var glow = Math.Max(0, 1 - (Math.Sqrt((dx * dx) + (dy * dy)) / 45));
                    r += 40 * glow;
                    g += 45 * glow;
                    b += 10 * glow;
                    // Using the frame number as seed changes the grain in each frame; a constant
                    // seed keeps it still.
                    var seed = scene == CardScene.BusyShimmer ? t : 0;
                    r += Grain(x, y, seed, 0);
                    g += Grain(x, y, seed, 1);
                    b += Grain(x, y, seed, 2);
                }

                // Clamping is needed because gradient, glow and grain together can pass 255, as
                // red does near the top.
                logical[(y * LogicalWidth) + x] = (Clamp(r), Clamp(g), Clamp(b));
            }
        }
    }

    private static void DrawClouds(Span<(int R, int G, int B)> logical, int t)
    {
        for (var i = 0; i < 6; i++)
        {
            var scale = 1 + (i % 3);
            // Cloud i moves i + 1 pixels a frame and wraps within -30..279. The widest is 27
            // pixels, so at -30 it is wholly off the left edge and the jump back is not seen.
            var x = (((i * 53) + (t * (i + 1))) % (LogicalWidth + 40)) - 30;
            var y = 12 + (i * 19);
            for (var row = 0; row < Cloud.Length * scale; row++)
            {
                for (var col = 0; col < Cloud[0].Length * scale; col++)
                {
                    var (r, g, b) = Cloud[row / scale][col / scale] switch
                    {
                        'x' => (214, 96, 140),
                        'h' => (255, 214, 228),
                        's' => (244, 170, 198),
                        _ => (-1, 0, 0),
                    };
                    // A red of -1 marks a transparent cell.
                    if (r >= 0)
                    {
                        Put(logical, x + col, y + row, (r, g, b));
                    }
                }
            }
        }
    }

    private static void DrawCharacter(Span<(int R, int G, int B)> logical, int t)
    {
        // Swings by up to 3 pixels with a period of 30 frames, so top stays within 52..58.
        var bob = (int)Math.Round(3 * Math.Sin(t * 2 * Math.PI / 30));
        var left = 115;
        var top = 55 + bob;
        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                (int, int, int) colour;
                if (y < 30)
                {
                    var dx = x - 20;
                    var dy = y - 15;
                    // Outside a circle of radius 15 (225 is its square) nothing is drawn, so sky
                    // and clouds stay visible around the head.
                    if ((dx * dx) + (dy * dy) > 225)
                    {
                        continue;
                    }

                    colour = (dx * dx) + (dy * dy) > 190 ? (90, 50, 60) : x < 14 ? (255, 220, 200) : (240, 196, 178);
                    // The pattern reads as x being 13 or 26, with the other two tests applying to
                    // both. The dark dots vanish for the first three of every 20 frames, like a
                    // blink.
                    if (y == 14 && x is 13 or 26 && t % 20 > 2)
                    {
                        colour = (40, 30, 60);
                    }
                }
                else
                {
                    // Below the head come dark edges four pixels wide, with stripes of five rows
                    // alternating between them.
                    colour = x is < 4 or > 35 ? (90, 50, 60) : y % 10 < 5 ? (120, 170, 230) : (100, 150, 210);
                }

                Put(logical, left + x, top + y, colour);
            }
        }
    }

    private static void DrawRain(Span<(int R, int G, int B)> logical, CardScene scene, int t)
    {
        for (var i = 0; i < 70; i++)
        {
            var x = (i * 37) % LogicalWidth;
            // Streaks fall 5 pixels a frame and repeat after 32 frames. Starting between -5 and
            // 154 lets them enter and leave past the edges.
            var y = (((i * 71) + (t * 5)) % (LogicalHeight + 10)) - 5;
            for (var k = 0; k < 4; k++)
            {
                var at = (x, y + k);
                // The cast turns a negative coordinate into a huge value, so one comparison checks
                // both bounds.
                if ((uint)at.x >= LogicalWidth || (uint)at.Item2 >= LogicalHeight)
                {
                    continue;
                }

                // The 70 streaks have distinct columns, so no pixel is blended twice in a frame.
                // Palette256 paints them opaque, as blending would add more colours.
                ref var pixel = ref logical[(at.Item2 * LogicalWidth) + at.x];
                pixel = scene == CardScene.Palette256
                    ? (230, 240, 255)
                    : ((pixel.R + 230) / 2, (pixel.G + 240) / 2, (pixel.B + 255) / 2); // half-transparent streak
            }
        }
    }

    private static void Put(Span<(int R, int G, int B)> logical, int x, int y, (int, int, int) colour)
    {
        // Drops pixels outside the picture, so callers may draw shapes that are partly off-screen.
        if ((uint)x < LogicalWidth && (uint)y < LogicalHeight)
        {
            logical[(y * LogicalWidth) + x] = colour;
        }
    }

    private static byte[] ScaleTwice(ReadOnlySpan<(int R, int G, int B)> logical)
    {
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Integer halving makes each logical pixel a 2 x 2 block: x of 6 and 7 both read
                // column 3. The byte casts below rely on channels already being within 0..255.
                var (r, g, b) = logical[((y / 2) * LogicalWidth) + (x / 2)];
                var at = ((y * Width) + x) * 4;
                rgba[at] = (byte)r;
                rgba[at + 1] = (byte)g;
                rgba[at + 2] = (byte)b;
                rgba[at + 3] = 255;
            }
        }

        return rgba;
    }

    // Film grain of -3..3 per channel from a hash of the position.
    private static int Grain(int x, int y, int seed, int channel)
    {
        var h = ((uint)x * 73856093u) ^ ((uint)y * 19349663u) ^ ((uint)seed * 83492791u) ^ ((uint)channel * 2654435761u);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // The remainder is taken while the hash is unsigned, giving 0..6 before the shift to
        // -3..3.
        return (int)(h % 7) - 3;
    }

    private static int Clamp(double value) => (int)Math.Clamp(Math.Round(value), 0, 255);
}

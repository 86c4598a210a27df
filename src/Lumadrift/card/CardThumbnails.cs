using System.Collections.Concurrent;
using Lumadrift.Engine.Hosting;
using StbImageSharp;

namespace Lumadrift.Card;

/// <summary>
/// Small pictures of card files, made on one background thread so the list never waits for a decode. The list
/// asks for the cards it shows (latest asked first); each finished picture comes back through the main-thread
/// dispatcher and is kept for the run, keyed by path and write time. A file that cannot be decoded gets no
/// picture (the tile keeps its plain face).
/// </summary>
public sealed class CardThumbnails(MainThreadDispatcher dispatcher, int width, int height)
{
    private readonly ConcurrentStack<(string Path, DateTime Written)> wanted = new();
    private readonly Dictionary<(string, DateTime), Texture?> made = [];
    private readonly HashSet<(string, DateTime)> asked = [];
    private int running;

    /// <summary>Raised on the main thread when a picture arrives.</summary>
    public event Action? Arrived;

    /// <summary>The picture of a card, or null while it is being made (it is then asked for) or when none could be made.</summary>
    public Texture? For(string path, DateTime written)
    {
        var key = (path, written);
        if (made.TryGetValue(key, out var texture))
        {
            return texture;
        }

        if (asked.Add(key))
        {
            wanted.Push(key);
            Kick();
        }

        return null;
    }

    /// <summary>True while pictures are still being made.</summary>
    public bool IsBusy => Volatile.Read(ref running) != 0 || !wanted.IsEmpty;

    private void Kick()
    {
        if (Interlocked.CompareExchange(ref running, 1, 0) != 0)
        {
            return;
        }

        var thread = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "card thumbnails" };
        thread.Start();
    }

    private void Work()
    {
        while (true)
        {
            while (wanted.TryPop(out var key))
            {
                var pixels = Decode(key.Path, width, height);
                dispatcher.Post(() =>
                {
                    made[key] = pixels is null ? null : new Texture("card thumbnail " + Path.GetFileName(key.Path), width, height, pixels);
                    Arrived?.Invoke();
                });
            }

            Volatile.Write(ref running, 0);

            // A request pushed after the last pop but before the flag went down would otherwise wait for the next one.
            if (wanted.IsEmpty || Interlocked.CompareExchange(ref running, 1, 0) != 0)
            {
                return;
            }
        }
    }

    /// <summary>The largest file a picture is made of: a card is well under a megabyte, a GIF of eight loops a few.</summary>
    public const long MostFileBytes = 64L << 20;

    /// <summary>The most pixels a picture is made of: the largest card (8x) has 2.6 million.</summary>
    public const long MostPixels = 16L << 20;

    /// <summary>
    /// Decodes a PNG or GIF (its first frame) and shrinks it to the size by averaging, or null when it cannot. A
    /// file or image far larger than any card (a photo copied into the folder, a file made to unpack into
    /// gigabytes) gets no picture: the header is read first, so it costs neither the time nor the memory.
    /// </summary>
    public static Rgba32[]? Decode(string path, int width, int height)
    {
        try
        {
            if (new FileInfo(path).Length > MostFileBytes)
            {
                return null;
            }

            var bytes = File.ReadAllBytes(path);
            if (ImageInfo.FromStream(new MemoryStream(bytes)) is not { } info || (long)info.Width * info.Height > MostPixels)
            {
                return null;
            }

            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return Shrink(image.Data, image.Width, image.Height, width, height);
        }
        catch (Exception)
        {
            // Whatever a foreign or broken file does to the decoder, the list shows the card without a picture.
            return null;
        }
    }

    private static Rgba32[] Shrink(byte[] rgba, int w, int h, int width, int height)
    {
        var result = new Rgba32[width * height];
        for (var y = 0; y < height; y++)
        {
            var y0 = y * h / height;
            var y1 = Math.Max(y0 + 1, (y + 1) * h / height);
            for (var x = 0; x < width; x++)
            {
                var x0 = x * w / width;
                var x1 = Math.Max(x0 + 1, (x + 1) * w / width);
                int r = 0, g = 0, b = 0, n = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = ((sy * w) + sx) * 4;
                        r += rgba[i];
                        g += rgba[i + 1];
                        b += rgba[i + 2];
                        n++;
                    }
                }

                result[(y * width) + x] = new Rgba32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
            }
        }

        return result;
    }
}

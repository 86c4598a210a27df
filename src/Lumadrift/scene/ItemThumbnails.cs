using System.Collections.Concurrent;
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Frames;

namespace Lumadrift.Scene;

/// <summary>
/// The 24 x 24 thumbnails of the item buttons (catalog items by their button code, frames by their frame
/// code), made once per process from the content's own makers (all deterministic, so every scene built in the
/// process shares them). Making all of them takes most of a second, so <see cref="WarmUp"/> makes them on a
/// background thread while the user is still on the first screens; one asked for earlier is made on the asking
/// thread. Safe from any thread.
/// </summary>
internal static class ItemThumbnails
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture?>> Made = new(StringComparer.Ordinal);
    private static int warming;

    /// <summary>The item's layers drawn over each other and fitted to the thumbnail; null when it has no art.</summary>
    public static Texture? For(CatalogItem item) => For(item.ButtonCode, () => OfItem(item));

    /// <summary>How many card pixels one pixel of a frame's thumbnail stands for.</summary>
    public const int FrameStep = 5;

    /// <summary>The frame's picture at a fifth of the card's size.</summary>
    public static Texture? ForFrame(string code) => For(code, () => Shrink(FrameArt.Make(code), FrameStep));

    /// <summary>Starts making every thumbnail in the background, once per process.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0)
        {
            return;
        }

        var thread = new Thread(MakeAll)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "item thumbnails",
        };
        thread.Start();
    }

    private static Texture? For(string key, Func<Texture?> make) =>
        Made.GetOrAdd(key, _ => new Lazy<Texture?>(make)).Value;

    private static void MakeAll()
    {
        var all = ItemCatalog.Types
            .SelectMany(t => ItemCatalog.For(t).Items)
            .Select(item => (Action)(() => For(item)))
            .Concat(FrameLayout.Codes.Select(code => (Action)(() => ForFrame(code))));
        foreach (var make in all)
        {
            try
            {
                make();
            }
            catch (Exception)
            {
                // A background failure must not end the process: the same failure is cached and rethrown where the
                // thumbnail is shown, and the scene's hook guard logs it there.
            }
        }
    }

    /// <summary>
    /// One pixel per k x k block: the block's most frequent opaque colour, or clear when none is opaque, so the
    /// frames' one-pixel rims and rules survive the reduction.
    /// </summary>
    private static Texture Shrink(Texture source, int k)
    {
        var w = source.Width / k;
        var h = source.Height / k;
        var result = new Texture(source.Name + "#thumb", w, h);
        var counts = new Dictionary<Rgba32, int>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                counts.Clear();
                for (var dy = 0; dy < k; dy++)
                {
                    for (var dx = 0; dx < k; dx++)
                    {
                        var p = source[(x * k) + dx, (y * k) + dy];
                        if (p.A != 0)
                        {
                            counts[p] = counts.GetValueOrDefault(p) + 1;
                        }
                    }
                }

                if (counts.Count > 0)
                {
                    result[x, y] = counts.MaxBy(c => c.Value).Key;
                }
            }
        }

        return result;
    }

    // Slots whose items are a mirrored pair on the face: the button shows one of the pair, larger.
    private const string PairedSlots = "ZBYLMR";

    // Hair reads against the face it frames.
    private const string HairSlots = "F";

    private static Texture? OfItem(CatalogItem item)
    {
        var layers = item.Layers.Select(CharacterContent.TryMake).OfType<Texture>().ToList();
        if (layers.Count == 0)
        {
            return null;
        }

        var context = HairSlots.Contains(item.Slot, StringComparison.Ordinal)
            ? CharacterContent.TryMake(CharacterDefaults.For(item.Type)["THead"])
            : null;
        return Thumbnails.Make(layers, context, oneOfAPair: PairedSlots.Contains(item.Slot, StringComparison.Ordinal));
    }
}

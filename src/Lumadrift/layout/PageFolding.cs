using System.Numerics;
using Lumadrift.Scene;

namespace Lumadrift.Layout;

/// <summary>
/// Places the parts of a portrait page on a wider, lower screen. A page that fits the height keeps its
/// arrangement, centred. A taller one is cut between two of its parts into two columns side by side: the cut
/// is where no part is split and the taller column is lowest, and each column is centred in its half.
/// </summary>
internal static class PageFolding
{
    /// <summary>A small part this close to the top edge of the page (a sound or close button) keeps to its corner.</summary>
    public const float CornerReach = 16;

    public const float CornerPartSize = 40;

    /// <summary>
    /// Places the parts of a page <paramref name="portraitWidth"/> wide in portrait on a page
    /// <paramref name="width"/> x <paramref name="height"/>. A page whose parts all keep clear of the banner strip
    /// at the top keeps clear of it here too.
    /// </summary>
    public static void Place(IReadOnlyList<SceneObject> parts, PortraitGeometry portrait, float portraitWidth, float width, float height, bool underBanner)
    {
        parts = parts.Where(o => !KeepToCorner(o, portrait, portraitWidth, width)).ToList();
        if (parts.Count == 0)
        {
            return;
        }

        var rects = parts.Select(portrait.RectOf).ToList();
        var top = rects.Min(r => r.Y);
        var bottom = rects.Max(r => r.Bottom);
        var band = underBanner && top >= OverlayBuilder.BannerHeight ? OverlayBuilder.BannerHeight : 0;
        if (bottom - top <= height - band)
        {
            Shift(parts, portrait, MathF.Floor((width - portraitWidth) / 2), Centred(bottom - top, band, height) - top);
            return;
        }

        float? best = null;
        var bestExtent = float.MaxValue;
        foreach (var cut in rects.Select(r => r.Y).Where(y => y > top).Distinct())
        {
            if (rects.Any(r => r.Y < cut && r.Bottom > cut))
            {
                continue;
            }

            var extent = Math.Max(Extent(rects.Where(r => r.Bottom <= cut)), Extent(rects.Where(r => r.Y >= cut)));
            if (extent < bestExtent)
            {
                (best, bestExtent) = (cut, extent);
            }
        }

        if (best is not { } split)
        {
            // Nowhere to cut: keep the top of the page in view.
            Shift(parts, portrait, MathF.Floor((width - portraitWidth) / 2), band - top);
            return;
        }

        var half = MathF.Floor(width / 2);
        var left = parts.Where((_, i) => rects[i].Bottom <= split).ToList();
        var right = parts.Except(left).ToList();
        Column(left, portrait, portraitWidth, 0, half, band, height);
        Column(right, portrait, portraitWidth, half, half, band, height);
    }

    private static bool KeepToCorner(SceneObject o, PortraitGeometry portrait, float portraitWidth, float width)
    {
        var r = portrait.RectOf(o);
        if (r.Width > CornerPartSize || r.Height > CornerPartSize || r.Y > CornerReach)
        {
            return false;
        }

        var (p, _) = portrait.Of(o);
        if (portraitWidth - r.Right <= CornerReach)
        {
            o.LocalPosition = p with { X = width - (portraitWidth - p.X) };
            return true;
        }

        return r.X <= CornerReach;
    }

    private static void Column(List<SceneObject> parts, PortraitGeometry portrait, float portraitWidth, float x, float width, float band, float height)
    {
        var rects = parts.Select(portrait.RectOf).ToList();
        var top = rects.Min(r => r.Y);
        var extent = Extent(rects);
        var dy = Centred(extent, band, height) - top;
        Shift(parts, portrait, x + MathF.Floor((width - portraitWidth) / 2), dy);
    }

    // Where a block of this height starts: centred on the page, or under the banner strip when it would reach into it.
    private static float Centred(float extent, float band, float height)
    {
        var centred = MathF.Max(0, MathF.Floor((height - extent) / 2));
        return centred >= band ? centred : band + MathF.Max(0, MathF.Floor((height - band - extent) / 2));
    }

    private static float Extent(IEnumerable<UiRect> rects)
    {
        var list = rects.ToList();
        return list.Count == 0 ? 0 : list.Max(r => r.Bottom) - list.Min(r => r.Y);
    }

    private static void Shift(IEnumerable<SceneObject> parts, PortraitGeometry portrait, float dx, float dy)
    {
        foreach (var o in parts)
        {
            var (p, _) = portrait.Of(o);
            o.LocalPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
        }
    }
}

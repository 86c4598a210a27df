using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The pictured grooves of colour sliders as textures one pixel high, a column a reference pixel: what a range
/// does to a colour depends only on the slider's track, range and width, so each is worked out once and drawn
/// as one quad rather than a rectangle a column. A few dozen bytes each; one per distinct slider.
/// </summary>
public sealed class ColourStrips
{
    private readonly Dictionary<(SliderTrack Track, float Min, float Max, int Width, bool Interactable), Texture> strips = [];

    public Texture For(Slider slider, int width)
    {
        var key = (slider.Track, slider.MinValue, slider.MaxValue, width, slider.Interactable);
        if (!strips.TryGetValue(key, out var strip))
        {
            strip = Make(slider, width);
            strips[key] = strip;
        }

        return strip;
    }

    private static Texture Make(Slider slider, int width)
    {
        var strip = new Texture($"Range{slider.Track}", width, 1);
        for (var i = 0; i < width; i++)
        {
            var t = width <= 1 ? 0f : i / (float)(width - 1);

            // A hue range is a whole turn whatever its unit (turns for the editors, degrees for the hair lab).
            var value = slider.Track == SliderTrack.Hue ? t : slider.MinValue + ((slider.MaxValue - slider.MinValue) * t);
            var c = Palette.From(SliderRange.ColourAt(slider.Track, value, slider.MinValue));
            c = slider.Interactable ? c : Palette.Shade(c, 0.7f);
            strip[i, 0] = new Rgba32(c.R, c.G, c.B, c.A);
        }

        return strip;
    }
}

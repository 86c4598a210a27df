using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Input;

/// <summary>
/// Where a horizontal slider's knob is: it travels from the left end of the slider's rectangle to the right
/// end, its centre kept half a knob inside either end. Drawing and dragging share this.
/// </summary>
public static class SliderGeometry
{
    public const float KnobWidth = 6;

    public static float KnobCentreX(UiRect rect, float normalized)
    {
        var (left, travel) = Travel(rect);
        return left + (travel * Math.Clamp(normalized, 0f, 1f));
    }

    /// <summary>The normalised value for a pointer at <paramref name="x"/>, clamped to 0..1.</summary>
    public static float NormalizedAt(UiRect rect, float x)
    {
        var (left, travel) = Travel(rect);
        return travel <= 0 ? 0f : Math.Clamp((x - left) / travel, 0f, 1f);
    }

    private static (float Left, float Travel) Travel(UiRect rect)
    {
        var half = Math.Min(KnobWidth / 2, rect.Width / 2);
        return (rect.X + half, Math.Max(0, rect.Width - (2 * half)));
    }
}

using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>Scales an interface canvas to the screen, matching width (0) or height (1) or a blend between.</summary>
public sealed class CanvasScaler : Component
{
    public float ReferenceWidth { get; set; } = 1080;

    public float ReferenceHeight { get; set; } = 1920;

    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen, blended in log space between width and height matching.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        var w = MathF.Log2(screenWidth / ReferenceWidth);
        var h = MathF.Log2(screenHeight / ReferenceHeight);
        return MathF.Pow(2, w + ((h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
    }
}

using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text drawn in the pixel font, clipped to the object's rectangle.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";

    public Rgba Color { get; set; } = new(0.2f, 0.15f, 0.25f, 1f);

    /// <summary>Font size in reference pixels (the pixel font is drawn crisp at 12).</summary>
    public int FontSize { get; set; } = 12;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    /// <summary>Space kept free at the left of the rectangle (for an icon beside the text), in reference pixels.</summary>
    public int PaddingLeft { get; set; }

    /// <summary>Space kept free at the right of the rectangle (for a small mark in the corner), in reference pixels.</summary>
    public int PaddingRight { get; set; }
}

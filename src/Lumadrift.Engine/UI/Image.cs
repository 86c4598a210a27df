using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>An interface image: a sprite tinted by a colour (a plain rectangle without a sprite).</summary>
public sealed class Image : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public Texture? Sprite { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Border width in sprite pixels for nine-slice stretching; 0 scales the sprite whole.</summary>
    public int SliceBorder { get; set; }

    /// <summary>A frame drawn inside the rectangle's edge in this colour; none when null.</summary>
    public Rgba? Outline { get; set; }

    /// <summary>Width of <see cref="Outline"/> in reference pixels.</summary>
    public int OutlineWidth { get; set; } = 1;
}

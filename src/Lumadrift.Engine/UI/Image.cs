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
}

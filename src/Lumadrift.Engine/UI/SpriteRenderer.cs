using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>A sprite in the card's world (background pieces, effect sprites), tinted by a colour.</summary>
public sealed class SpriteRenderer : Component
{
    public Texture? Sprite { get; set; }

    public Rgba Color { get; set; } = Rgba.White;
}

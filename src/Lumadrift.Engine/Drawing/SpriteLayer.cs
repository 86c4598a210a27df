using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;

namespace Lumadrift.Engine.Drawing;

/// <summary>A sprite renderer drawn at its object's world position (card pixels, top-left of the sprite).</summary>
public sealed class SpriteLayer(SpriteRenderer renderer) : ICardLayer
{
    public void Draw(Texture card)
    {
        if (!renderer.Owner.ActiveInHierarchy || renderer.Sprite is not { } sprite)
        {
            return;
        }

        var p = renderer.Owner.WorldPosition;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
        {
            return;
        }

        Blit.Over(card, sprite, (int)MathF.Round(p.X), (int)MathF.Round(p.Y), renderer.Color);
    }
}

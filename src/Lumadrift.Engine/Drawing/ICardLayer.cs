using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Drawing;

/// <summary>One layer of the card. Layers draw onto the card image in order, back to front.</summary>
public interface ICardLayer
{
    /// <summary>Draws onto <paramref name="card"/> (the card at its logical resolution, top row first).</summary>
    void Draw(Texture card);
}

/// <summary>A layer drawn by a routine: backgrounds, particles, overlays and post passes.</summary>
public sealed class DelegateLayer(Action<Texture> draw) : ICardLayer
{
    public void Draw(Texture card) => draw(card);
}

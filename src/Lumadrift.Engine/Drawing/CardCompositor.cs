using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Drawing;

/// <summary>
/// Composes the card from its layers on the CPU. The same pixels serve the window, the still save
/// (at 4x) and the GIF recorder (at 2x), so headless runs see exactly what the window shows.
/// </summary>
public sealed class CardCompositor(int width = CardCompositor.CardWidth, int height = CardCompositor.CardHeight)
{
    public const int CardWidth = 270;
    public const int CardHeight = 150;

    private readonly Dictionary<int, Texture> scaled = [];

    public Texture Card { get; } = new("Card", width, height);

    public List<ICardLayer> Layers { get; } = [];

    /// <summary>The colour under every layer.</summary>
    public Rgba32 Background { get; set; } = Rgba32.Black;

    public Texture Compose()
    {
        Blit.Fill(Card, Background);
        foreach (var layer in Layers)
        {
            layer.Draw(Card);
        }

        // The card is opaque whatever the layers left.
        var px = Card.Pixels;
        for (var i = 0; i < px.Length; i++)
        {
            if (px[i].A != 255)
            {
                px[i] = px[i].WithAlpha(255);
            }
        }

        Card.MarkChanged();
        return Card;
    }

    /// <summary>The last composed card enlarged by a whole factor (nearest neighbour), reusing its buffer.</summary>
    public Texture Scaled(int factor)
    {
        scaled.TryGetValue(factor, out var into);
        var result = Blit.Upscale(Card, factor, into, $"Card@{factor}x");
        scaled[factor] = result;
        return result;
    }
}

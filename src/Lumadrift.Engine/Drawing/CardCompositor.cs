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

    /// <summary>The least alpha a sticker keeps: anything fainter is cut, anything else becomes fully opaque.</summary>
    public const byte StickerAlpha = 128;

    private readonly Dictionary<int, Texture> scaled = [];
    private readonly Texture figure = new("Figure", width, height);

    public Texture Card { get; } = new("Card", width, height);

    /// <summary>The last composed sticker: the card without its scenery, on a clear background.</summary>
    public Texture Sticker { get; } = new("Sticker", width, height);

    /// <summary>Which layers a sticker keeps (the figure and what sits over it); all unless told otherwise.</summary>
    public Func<ICardLayer, bool> InSticker { get; set; } = _ => true;

    /// <summary>Which layers make the figure itself, whose outline framings are measured on.</summary>
    public Func<ICardLayer, bool> InFigure { get; set; } = _ => true;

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

    /// <summary>
    /// Composes <see cref="Sticker"/>: the <see cref="InSticker"/> layers over a clear background, each pixel then
    /// either cut (alpha below <see cref="StickerAlpha"/>) or fully opaque in its own colour. Layers drawn over a
    /// clear pixel keep their colour unblended, so the outline carries no fringe of a backdrop.
    /// </summary>
    public Texture ComposeSticker() => ComposeCut(Sticker, InSticker);

    /// <summary>The rectangle around the figure's opaque pixels as it stands now; empty when no figure is drawn.</summary>
    public CardRect FigureBounds() => CardRect.OpaqueBounds(ComposeCut(figure, InFigure));

    private Texture ComposeCut(Texture into, Func<ICardLayer, bool> include)
    {
        Blit.Fill(into, default);
        foreach (var layer in Layers)
        {
            if (include(layer))
            {
                layer.Draw(into);
            }
        }

        var px = into.Pixels;
        for (var i = 0; i < px.Length; i++)
        {
            px[i] = px[i].A >= StickerAlpha ? px[i].WithAlpha(255) : default;
        }

        into.MarkChanged();
        return into;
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

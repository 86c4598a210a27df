using Lumadrift.Engine.Drawing;

namespace Lumadrift.Scene;

/// <summary>The bands of the card, back to front; a layer added to a band draws above the band's earlier layers.</summary>
public enum CardBand
{
    /// <summary>Scenery: the type's background picture and its pieces.</summary>
    Background,

    /// <summary>The shown character's material layers.</summary>
    Character,

    /// <summary>Effect layers over the character (particles, overlays).</summary>
    Effect,

    /// <summary>The frame and its captions.</summary>
    Frame,

    /// <summary>Over everything, the frame included: the coating's gloss.</summary>
    Post,
}

/// <summary>
/// Keeps the card compositor's layer list ordered by band, so each area of the scene can add its layers in
/// its own builder, in any build order, and still land at the right depth.
/// </summary>
public sealed class CardLayerStack
{
    private readonly List<CardBand> bands = [];
    private readonly HashSet<ICardLayer> sticker = [];
    private readonly HashSet<ICardLayer> figure = [];

    public CardLayerStack(CardCompositor card)
    {
        Card = card;
        card.InSticker = sticker.Contains;
        card.InFigure = figure.Contains;
    }

    public CardCompositor Card { get; }

    /// <param name="inSticker">
    /// Whether a sticker (the card without its scenery) keeps the layer; by default the character, the effects
    /// over it and the frame do, the scenery and the passes over the whole card do not.
    /// </param>
    public void Add(CardBand band, ICardLayer layer, bool? inSticker = null)
    {
        if (inSticker ?? band is CardBand.Character or CardBand.Effect or CardBand.Frame)
        {
            sticker.Add(layer);
        }

        if (band == CardBand.Character)
        {
            figure.Add(layer);
        }

        var at = bands.Count;
        while (at > 0 && bands[at - 1] > band)
        {
            at--;
        }

        bands.Insert(at, band);
        Card.Layers.Insert(at, layer);
    }

    public void Add(CardBand band, IEnumerable<ICardLayer> layers)
    {
        foreach (var layer in layers)
        {
            Add(band, layer);
        }
    }
}

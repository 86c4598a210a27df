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

    /// <summary>Passes over the whole card (bloom, blur, filter).</summary>
    Post,
}

/// <summary>
/// Keeps the card compositor's layer list ordered by band, so each area of the scene can add its layers in
/// its own builder, in any build order, and still land at the right depth.
/// </summary>
public sealed class CardLayerStack(CardCompositor card)
{
    private readonly List<CardBand> bands = [];

    public CardCompositor Card { get; } = card;

    public void Add(CardBand band, ICardLayer layer)
    {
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

using Lumadrift.Deco;

namespace Lumadrift.Card;

/// <summary>
/// What the canvas shows beyond the card itself, kept with each step of the history so an undo puts back
/// exactly what was on screen: which of a character's alternative display objects are shown (a tail pinned
/// or static, which glove layer) — also while the part they show is empty — every item button's highlight
/// (of every type: a slot's highlight is cleared across all panels), and the picture of the type-picture frame.
/// None of it belongs in a card file: a card opened afresh gets them from its items.
/// </summary>
public sealed class CardDisplay
{
    private readonly bool[] shown;
    private readonly (int Index, Rgba Colour)[] highlights;
    private readonly Texture? framePicture;

    private CardDisplay(bool[] shown, (int, Rgba)[] highlights, Texture? framePicture)
    {
        this.shown = shown;
        this.highlights = highlights;
        this.framePicture = framePicture;
    }

    public static CardDisplay Capture(SceneObject character, Decocan canvas)
    {
        var parts = Parts(character);
        var shown = new bool[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            shown[i] = parts[i].ActiveSelf;
        }

        var lit = new List<(int, Rgba)>();
        var items = canvas.ItemButtons;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].GetComponent<Image>() is { } image && image.Color != canvas.Cdisselect)
            {
                lit.Add((i, image.Color));
            }
        }

        return new CardDisplay(shown, [.. lit], canvas.XQ09?.GetComponent<Image>()?.Sprite);
    }

    public void Restore(SceneObject character, Decocan canvas)
    {
        var parts = Parts(character);
        for (var i = 0; i < parts.Count && i < shown.Length; i++)
        {
            parts[i].SetActive(shown[i]);
        }

        var items = canvas.ItemButtons;
        var colours = new Rgba[items.Count];
        Array.Fill(colours, canvas.Cdisselect);
        foreach (var (index, colour) in highlights)
        {
            if (index < colours.Length)
            {
                colours[index] = colour;
            }
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].GetComponent<Image>() is { } image)
            {
                image.Color = colours[i];
            }
        }

        if (canvas.XQ09?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = framePicture;
        }
    }

    private static List<SceneObject> Parts(SceneObject character) => character.SelfAndDescendants().Skip(1).ToList();
}

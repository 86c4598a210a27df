namespace Lumadrift.Content.Ui.Skin;

/// <summary>The tab and tool icons from the hand-drawn icon sheet, in a plum ink that reads on every palette's tabs.</summary>
public static class UiIcons
{
    private static readonly Lazy<IReadOnlyDictionary<string, string[]>> Sheet = new(() => EmbeddedText.Blocks("ui/Skin/icons.txt"));

    private static readonly Dictionary<char, Rgba32> Palette = new()
    {
        ['x'] = Rgba32.Hex("5a3a5a"),
        ['o'] = Rgba32.White,
        ['a'] = Rgba32.Hex("ff8cc0"),
        ['s'] = Rgba32.Hex("b89ad8"),
    };

    /// <summary>The icon of that name; an empty 12 x 12 picture for a name the sheet does not have.</summary>
    public static Texture Make(string icon, string name)
    {
        var c = new PixelCanvas(12, 12);
        if (Sheet.Value.TryGetValue(icon, out var rows))
        {
            c.Map(0, 0, rows, Palette);
        }

        return c.ToTexture(name);
    }
}

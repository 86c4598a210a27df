namespace Lumadrift.Platform;

/// <summary>A box on a texture, in its pixels: top-left corner and size.</summary>
public readonly record struct CardTextBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}

/// <summary>What text that does not fit its box on one line does.</summary>
public enum CardTextFit
{
    /// <summary>One line; what passes the box is cut off, with an ellipsis where the font has room for one.</summary>
    Clip,

    /// <summary>Lines broken at spaces (a word wider than the box between characters); lines below the box are cut off.</summary>
    Wrap,
}

/// <summary>
/// Draws text into a texture on the CPU, in the card's pixel font: the captions of the frames, which become
/// part of the card and so of every saved image. Main thread only.
/// <para>Any text is accepted: line breaks and tabs count as spaces on one line (as breaks when wrapping),
/// other control and format characters are left out, and a character the font has no glyph for is drawn as
/// a small box. Nothing is drawn outside the box or the texture.</para>
/// </summary>
public interface ICardTextRenderer
{
    /// <summary>The height of one line in pixels.</summary>
    int LineHeight { get; }

    /// <summary>Draws <paramref name="text"/> centred in <paramref name="box"/> (left-aligned when it overflows), blended over what is there.</summary>
    void Draw(Texture target, string text, CardTextBox box, Rgba32 colour, CardTextFit fit = CardTextFit.Clip);

    /// <summary>The width of a text on one line, in pixels, as <see cref="Draw"/> would lay it out unclipped.</summary>
    int Measure(string text);
}

namespace Lumadrift.Gif.Frames;

/// <summary>
/// One frame decided but not yet compressed: where it is drawn, its colour table and a palette index per
/// pixel of its rectangle, with <see cref="TransparentIndex"/> for the pixels that keep what is shown.
/// </summary>
internal sealed class FramePlan(PixelRect rect, uint[] palette, int colours, int transparentIndex, Memory<byte> indices, bool isExact)
{
    /// <summary>True when the palette holds every colour drawn exactly, so the frame decodes to its source.</summary>
    public bool IsExact { get; } = isExact;

    public PixelRect Rect { get; } = rect;

    public uint[] Palette { get; } = palette;

    /// <summary>Palette entries holding colours; the transparent index, when there is one, follows them.</summary>
    public int Colours { get; } = colours;

    /// <summary>The index that leaves the pixel below showing, or -1 when every pixel is drawn.</summary>
    public int TransparentIndex { get; } = transparentIndex;

    public Memory<byte> Indices { get; } = indices;

    /// <summary>Entries the colour table must hold: the colours, and the transparent index after them.</summary>
    public int TableEntries => Colours + (TransparentIndex >= 0 ? 1 : 0);

    public bool IsEmpty => Rect.IsEmpty;
}

namespace Lumadrift.Gif.Frames;

/// <summary>
/// The smallest rectangle around the marked pixels of a picture <c>width</c> pixels wide, grown one row at a
/// time from each row's first and last marked column; empty while no row has any.
/// </summary>
internal struct RowBounds(int width)
{
    private int top = -1;
    private int bottom = -1;
    private int left = width;
    private int right = -1;

    public void Add(int y, int first, int last)
    {
        if (top < 0)
        {
            top = y;
        }

        bottom = y;
        left = Math.Min(left, first);
        right = Math.Max(right, last);
    }

    public readonly PixelRect Rect => top < 0 ? default : new PixelRect(left, top, right - left + 1, bottom - top + 1);
}

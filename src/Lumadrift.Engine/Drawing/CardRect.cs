namespace Lumadrift.Engine.Drawing;

/// <summary>A rectangle of whole card pixels, left and top inclusive.</summary>
public readonly record struct CardRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest rectangle holding every pixel whose alpha is not 0; empty when there is none.</summary>
    public static CardRect OpaqueBounds(Graphics.Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int left = texture.Width, top = -1, right = -1, bottom = -1;
        var px = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (px[(y * texture.Width) + x].A == 0)
                {
                    continue;
                }

                top = top < 0 ? y : top;
                bottom = y;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }

        return top < 0 ? default : new CardRect(left, top, right - left + 1, bottom - top + 1);
    }
}

using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class BagArt
{
    public static PixelCanvas Draw(int n) => Placeholder.Draw(74, 96, 12, 10, n);
}

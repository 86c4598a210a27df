using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class GloveArt
{
    public static PixelCanvas Draw(int n, bool second) => Placeholder.Draw(40, 100, 10, second ? 4 : 8, n);
}

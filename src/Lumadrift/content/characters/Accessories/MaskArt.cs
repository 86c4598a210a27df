using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class MaskArt
{
    public static PixelCanvas Draw(string type, int n) => Placeholder.Draw(50, 64, 28, 8, n);
}

using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class FaceAccessoryArt
{
    public static PixelCanvas Draw(string type, int n) => Placeholder.Draw(44, 57, 40, 3, n);
}

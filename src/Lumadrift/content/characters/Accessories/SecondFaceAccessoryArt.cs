using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class SecondFaceAccessoryArt
{
    public static PixelCanvas Draw(string type, int n) => Placeholder.Draw(44, 40, 40, 3, n);
}

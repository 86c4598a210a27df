using Lumadrift.Content.Art;

namespace Lumadrift.Content.Characters.Accessories;

public static class HandItemArt
{
    public static PixelCanvas DrawA(int n, bool left, bool hand) => Placeholder.Draw(left ? 36 : 84, hand ? 100 : 80, 8, hand ? 8 : 20, n);

    public static PixelCanvas DrawC(int n, bool hand) => Placeholder.Draw(80, hand ? 100 : 80, 10, hand ? 8 : 20, n);
}

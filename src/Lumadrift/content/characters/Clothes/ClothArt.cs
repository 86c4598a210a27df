namespace Lumadrift.Content.Characters.Clothes;

/// <summary>Clothes (slot "J") of the three types; type B's layers are "a" (inner), "b" (robe or coat) and "c" (cape).</summary>
public static class ClothArt
{
    public static PixelCanvas Draw(string type, int n, char layer) => type switch
    {
        "A" => ClothesA.Draw(n),
        "B" => ClothesB.Draw(n, layer),
        "C" => ClothesC.Draw(n),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no clothes for this type"),
    };
}

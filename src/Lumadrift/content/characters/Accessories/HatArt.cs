namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Hats (slot "O"). Types B and C give two-layer hats a back layer "a" and a front layer "b".</summary>
public static class HatArt
{
    public static PixelCanvas Draw(string type, int n, char layer) => type switch
    {
        "A" => HatsA.Draw(n),
        "B" => HatsB.Draw(n, layer),
        "C" => HatsC.Draw(n, layer),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no hats for this type"),
    };
}

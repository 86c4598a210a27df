namespace Lumadrift.Content.Characters.Body;

/// <summary>Marks painted on the skin (slot "Y"). They keep their own colours: the skin sliders do not reach them.</summary>
public enum SkinMark
{
    Freckles,
    BlushRound,
    BlushLines,
    HeartCheeks,
    Sunscreen,
    Bandage,
    TearMole,
    StarPaint,
    Sweat,
    NoseFlush,
    Glitter,
    Moon,
    Runes,
    DarkCircles,
    Scar,
    Tears,
    Raindrops,
}

namespace Lumadrift.Content.Characters.Face;

/// <summary>The brow designs (slot "B"); both brows in one texture.</summary>
public enum BrowStyle
{
    Soft,
    Straight,
    Round,
    Thick,
    Worried,
    Angry,
    Arch,
    Short,
    Raised,
    Dot,
    Thin,
    Split,
}

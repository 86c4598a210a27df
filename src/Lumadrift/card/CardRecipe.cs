namespace Lumadrift.Card;

/// <summary>A colour region's hue, saturation and luminance as its three sliders hold them.</summary>
public readonly record struct RecipeColour(float Hue, float Sat, float Lum);

/// <summary>A handle's local position in the character's own units.</summary>
public readonly record struct RecipePosition(float X, float Y);

/// <summary>One hair group of the gradient lab: switched on, which of the twelve gradients, and its hue in degrees.</summary>
public readonly record struct RecipeLabGroup(bool On, int Gradient, float Hue);

/// <summary>
/// Everything a card is made of, in the words of its controls: the type, the part code in each slot, every
/// region's colour and the two couplings, every handle, the effects and the filter, the frame with its
/// caption and numbers, and the hair lab. A recipe is a plain value: it is captured from the live card and
/// applied to it (<see cref="LiveCard"/>), written and read as JSON (<see cref="RecipeJson"/>). A part that a
/// recipe leaves out takes the value the type's reset gives it.
/// </summary>
public sealed record CardRecipe
{
    /// <summary>The recipe format this build writes, and the newest it reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>Longest caption kept; longer text is cut (the card draws far less).</summary>
    public const int CaptionLimit = 200;

    public required string Type { get; init; }

    /// <summary>Slot letter to part code ('F' to "AF02").</summary>
    public SortedDictionary<char, string> Items { get; init; } = [];

    /// <summary>Region name ("skin", "eyeL", "hairF", ...) to colour.</summary>
    public SortedDictionary<string, RecipeColour> Colours { get; init; } = new(StringComparer.Ordinal);

    public bool MasterHair { get; init; }

    public bool UnifyEye { get; init; }

    /// <summary>Handle name ("eye", "lhand", ...) to position.</summary>
    public SortedDictionary<string, RecipePosition> Positions { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Effect name ("bloom", "rain", ...) to on or off.</summary>
    public SortedDictionary<string, bool> Effects { get; init; } = new(StringComparer.Ordinal);

    public float FilterHue { get; init; }

    public float FilterLum { get; init; }

    /// <summary>The frame code shown ("XQ07"), or null for none.</summary>
    public string? Frame { get; init; }

    public string Caption { get; init; } = "";

    /// <summary>Number label ("XQ07a", ...) to the number it shows; a label showing none is left out.</summary>
    public SortedDictionary<string, int> FrameNumbers { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Hair group letter ("F", "S", "B", "P") to its lab settings.</summary>
    public SortedDictionary<string, RecipeLabGroup> Lab { get; init; } = new(StringComparer.Ordinal);
}

namespace Lumadrift.Content.Characters;

/// <summary>
/// The character canvas: every part texture of a type has this size and is drawn in place, so the
/// layers line up without offsets. The character stands centred with its feet near the bottom edge.
/// All three types share one size, so their part art shares one set of body coordinates.
/// </summary>
public static class CharacterCanvas
{
    public const int Width = 128;

    public const int Height = 148;

    /// <summary>The canvas size of a type letter ("A", "B" or "C"); the same for all three.</summary>
    public static (int Width, int Height) For(string type) => (Width, Height);
}

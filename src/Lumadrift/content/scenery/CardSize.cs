namespace Lumadrift.Content.Scenery;

/// <summary>The card's logical size in pixels; every background, frame and overlay is drawn at it.</summary>
public static class CardSize
{
    public const int Width = 270;

    public const int Height = 150;
}

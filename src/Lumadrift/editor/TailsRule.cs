namespace Lumadrift.Editor;

/// <summary>
/// How a type's tails item is shown: the display objects of static and pinned tails, the objects that carry
/// tails hanging behind the character (hidden first, shown for the <see cref="BehindCodes"/> instead of the
/// <see cref="FrontPins"/>), and the extra hair piece that the empty tails code also takes off.
/// </summary>
internal sealed record TailsRule(DisplayRule Display)
{
    public SceneObject?[] Back { get; init; } = [];

    public string[] BehindCodes { get; init; } = [];

    public SceneObject?[] FrontPins { get; init; } = [];

    public string? EmptyCode { get; init; }

    public Material? ExtraPiece { get; init; }
}

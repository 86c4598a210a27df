namespace Lumadrift.Layout;

/// <summary>
/// What a builder adds to its own object when the landscape arrangement needs more than new rectangles (a
/// backdrop drawn for the wide screen, say): <see cref="Apply"/> runs after every landscape layout pass and
/// <see cref="Restore"/> when the portrait one comes back.
/// </summary>
public sealed class LandscapeVariant : Component
{
    public Action? Apply { get; set; }

    public Action? Restore { get; set; }
}

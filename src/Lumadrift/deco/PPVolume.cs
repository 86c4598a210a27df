namespace Lumadrift.Deco;

/// <summary>
/// The card's post-processing volume: the bloom pass draws at <see cref="weight"/> (0 off, 1 full). The canvas's
/// bloom toggles write it; nothing else about the volume changes at run time.
/// </summary>
public sealed class PPVolume : Component
{
    /// <summary>How strongly the volume's passes apply, 0 to 1; a value outside that (or not a number) draws as the nearest end or off.</summary>
    public float weight;
}
